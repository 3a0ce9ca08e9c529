namespace Starspire;

public sealed class SummonTable : TableRow<SummonTable>
{
    [NameOf(typeof(Reward.KIND))]
    public string Cost_Kind = "";
    public int Count;
    public int Cost;
    public int Star_Min, Star_Max;
    public int Chance_1, Chance_2, Chance_3, Chance_4, Chance_5, Chance_6;
    public string Key_Title = "";
    public string Key_Count = "";

    /// <summary>The weights of stars 1 to 6.</summary>
    public int[] Chances => [Chance_1, Chance_2, Chance_3, Chance_4, Chance_5, Chance_6];

    public static SummonTable? Find(int index) => CSVData.SummonList.Find(row => row.Index == index);

    public Reward.KIND GetCostKind() => Enum.Parse<Reward.KIND>(Cost_Kind);

    /// <summary>A star of weight 0 never comes up; with no weight at all the result is 0.</summary>
    public int GetResultStar()
    {
        var chances = Chances;
        return Weighted.Pick(Enumerable.Range(1, chances.Length).Where(star => chances[star - 1] != 0), star => chances[star - 1]);
    }
}
