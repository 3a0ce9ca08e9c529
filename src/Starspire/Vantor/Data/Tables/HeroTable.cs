namespace Starspire;

/// <summary>A kind of hero. Its four factors count as that many extra levels of growth.</summary>
public sealed class HeroTable : TableRow<HeroTable>
{
    [NameOf(typeof(UnitData.CLASS_KIND))]
    public string Class = "";
    public string Image = "";
    public long HP, ATK, SPD, DEF;
    public int Chance;

    public static HeroTable? Find(int index) => CSVData.HeroList.Find(row => row.Index == index);

    public static int GetHeroSummonIndex() => Weighted.Pick(CSVData.HeroList, row => row.Chance)?.Index ?? 0;

    public UnitData.CLASS_KIND GetClassKind() => Enum.Parse<UnitData.CLASS_KIND>(Class);
}
