namespace Starspire;

/// <summary>A duel tier. The table lists the best one first.</summary>
public sealed class PVPTable : TableRow<PVPTable>
{
    public enum GRADE_KIND
    {
        MASTER1, MASTER2, MASTER3, DIAMOND1, DIAMOND2, DIAMOND3, PLATINUM1, PLATINUM2, PLATINUM3,
        GOLD1, GOLD2, GOLD3, SILVER1, SILVER2, SILVER3, BRONZE1, BRONZE2, BRONZE3,
    }

    public const int AnyRank = 999999;

    public int Level;
    public string Grade = "";
    public string Image = "";

    /// <summary>The worst rank that still qualifies.</summary>
    public int Rank;
    public int MinPoint;
    public int WinPoint, LosePoint;
    public int Reward;
    public int Add;

    public static PVPTable? Find(int level) => CSVData.PVPList.Find(row => row.Level == level);

    /// <summary>The tier that the picture shows: "gold-2" is GOLD2, and the masters wear the star.</summary>
    public GRADE_KIND GetID() => Enum.Parse<GRADE_KIND>(Image.Replace("star", "master").Replace("-", ""), ignoreCase: true);
}
