namespace Starspire;

/// <summary>The gift of one day. Index is the day, counted from 1.</summary>
public sealed class DailyBonusTable : TableRow<DailyBonusTable>
{
    [NameOf(typeof(Starspire.Reward.KIND))]
    public string Kind = "";
    public int Reward;

    public static DailyBonusTable? Find(int day) => CSVData.DailyBonusList.Find(row => row.Index == day);

    public Starspire.Reward.KIND GetKind() => Enum.Parse<Starspire.Reward.KIND>(Kind);
}
