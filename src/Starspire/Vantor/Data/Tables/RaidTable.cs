namespace Starspire;

public sealed class RaidTable : TableRow<RaidTable>
{
    public int Floor;
    public string Image = "";
    public int Star;
    public long HP, ATK, SPD, DEF;
    public int LV;
    [NameOf(typeof(UnitData.CLASS_KIND))]
    public string Class = "";
    public int Reward_Gold;

    /// <summary>The chest's equipment grades, from 1 for C to 5 for SS.</summary>
    public int Reward_Grade_Min, Reward_Grade_Max;
    public int Key;

    /// <summary>For how many seconds the boss keeps its wounds.</summary>
    public int ChallengeTime;

    public static RaidTable? Find(int index) => CSVData.RaidList.Find(row => row.Index == index);

    public UnitData.CLASS_KIND GetClassKind() => Enum.Parse<UnitData.CLASS_KIND>(Class);
}
