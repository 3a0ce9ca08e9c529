/*
 * Builds two fixed tables: a jewel per colour, each with a might of 2 in a single stat, and ten
 * jewel levels.
 */
namespace Starspire.Balance;

/// <summary>The game doesn't load these tables.</summary>
public static class Jewels
{
    public static IEnumerable<JewelTable> Kinds() =>
    [
        Jewel(JewelTable.KIND.Red, new(0, 2, 0, 0)),
        Jewel(JewelTable.KIND.Blue, new(0, 0, 0, 2)),
        Jewel(JewelTable.KIND.Yellow, new(0, 0, 2, 0)),
        Jewel(JewelTable.KIND.Purple, new(2, 0, 0, 0)),
    ];

    /// <summary>
    /// Two levels share a grade and the gold doubles with each level: level 9 is grade 5, 512,000
    /// gold and an AddRate of 225.
    /// </summary>
    public static IEnumerable<JewelLevelTable> Levels() =>
        from level in Enumerable.Range(0, 10)
        select new JewelLevelTable { Level = level, Grade = level / 2 + 1, Gold = 1_000 << level, AddRate = 25 * level };

    static JewelTable Jewel(JewelTable.KIND kind, Might might) =>
        new() { Kind = $"{kind}", Image = $"jewel_{kind}".ToLowerInvariant(), HP = might.HP, ATK = might.ATK, SPD = might.SPD, DEF = might.DEF };
}
