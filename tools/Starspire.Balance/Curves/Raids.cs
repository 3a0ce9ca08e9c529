/*
 * Builds one table row for each boss from 1 to Count. Bosses hands each number to Boss, which
 * scales its class's might by the strength curve and reads pay, grades, keys and window off the
 * other curves. Nothing is stored, so each enumeration builds new rows.
 */
namespace Starspire.Balance;

/// <summary>The bosses, by number. A raid team has up to ten heroes and no blessings.</summary>
public static class Raids
{
    const int Count = 120;
    /// <summary>
    /// The pictures repeat: boss 12 shows boss_12, and boss 13 starts again at boss_01.
    /// </summary>
    const int Pictures = 12;

    /// <summary>A team of the boss's own might needs this many fights to bring it down.</summary>
    const double Fights = 3;

    static readonly Curve Strength = new((1, 8), (10, 28), (30, 100), (60, 300), (100, 600), (Count, 1000));
    static readonly Curve Gold = new((1, 2_000), (10, 6_000), (30, 25_000), (60, 80_000), (Count, 400_000));
    static readonly Curve Keys = new((1, 1), (15, 1), (60, 4), (Count, 10));
    static readonly Curve WindowHours = new((1, 6), (60, 12), (Count, 20));
    /// <summary>
    /// Boss cuts stars and grades down to whole numbers, so a value steps up only once its curve
    /// reaches the next one.
    /// </summary>
    static readonly Curve Stars = new((1, 2), (100, 7));
    static readonly Curve LowestGrade = new((1, 1), (20, 2), (50, 3), (90, 4));
    static readonly Curve HighestGrade = new((1, 2), (8, 3), (25, 4), (55, 5));

    public static IEnumerable<RaidTable> Bosses() => Enumerable.Range(1, Count).Select(Boss);

    static RaidTable Boss(int number)
    {
        // The classes take turns, which needs the enum's values to run from 0 without gaps.
        var kind = (UnitData.CLASS_KIND)((number - 1) % Enum.GetValues<UnitData.CLASS_KIND>().Length);
        var might = Might.Of(kind) * Strength[number];
        return new()
        {
            Floor = number,
            Image = $"boss_{(number - 1) % Pictures + 1:D2}",
            Star = (int)Stars[number],
            HP = (might * Fights).HP,
            ATK = might.ATK,
            SPD = might.SPD,
            DEF = might.DEF,
            LV = number,
            Class = $"{kind}",
            Reward_Gold = Gold.Whole(number),
            Reward_Grade_Min = (int)LowestGrade[number],
            Reward_Grade_Max = (int)HighestGrade[number],
            Key = Keys.Whole(number),
            ChallengeTime = WindowHours.Whole(number) * 3600,
        };
    }
}
