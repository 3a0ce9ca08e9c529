/*
 * Builds one row per duel grade: the grade's place, counted from the best, picks its image and
 * rank limit, while its level counts the other way and reads the point and reward curves.
 */
namespace Starspire.Balance;

/// <summary>The duel tiers, by level: 1 is the lowest bronze, 18 the highest star.</summary>
public static class Duels
{
    const int StepsPerLeague = 3;
    const int WinPoints = 20;

    static readonly string[] LeaguesFromTheTop = ["star", "diamond", "platinum", "gold", "silver", "bronze"];

    /// <summary>The best tiers have only so many places.</summary>
    static readonly int[] WorstRanksFromTheTop = [1, 3, 10, 20, 30, 50];

    static readonly Curve Points = new((1, 0), (4, 120), (7, 360), (10, 720), (13, 1200), (18, 2200));
    static readonly Curve LostPoints = new((1, 0), (4, 6), (10, 12), (18, 20));
    static readonly Curve Runes = new((1, 500), (10, 2_300), (13, 3_500), (18, 8_000));

    public static IEnumerable<PVPTable> Tiers()
    {
        // The grades' values must run from 0 without gaps, best first. Of 18 grades, place 0 is
        // level 18, star-1, rank 1; place 7 is level 11, platinum-2, with AnyRank, a MinPoint of
        // 880 and a Reward of 2,700.
        var grades = Enum.GetValues<PVPTable.GRADE_KIND>();
        return
            from grade in grades
            let place = (int)grade
            let level = grades.Length - place
            select new PVPTable
            {
                Level = level,
                Grade = $"{grade}",
                Image = $"{LeaguesFromTheTop[place / StepsPerLeague]}-{place % StepsPerLeague + 1}",
                Rank = place < WorstRanksFromTheTop.Length ? WorstRanksFromTheTop[place] : PVPTable.AnyRank,
                MinPoint = Points.Whole(level),
                WinPoint = WinPoints,
                LosePoint = LostPoints.Whole(level),
                Reward = Runes.Whole(level),
            };
    }
}
