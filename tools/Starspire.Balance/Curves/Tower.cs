namespace Starspire.Balance;

/// <summary>
/// A tower, by floor. A team stops about where the monsters' might passes its own times its blessings,
/// which come to 1.15 on floor 10, 1.65 on floor 100, 2.6 on floor 500 and 3.3 on floor 1,000.
/// </summary>
/// <param name="Monsters">The newest monster picture met on a floor.</param>
public sealed record Tower(Curve Strength, Curve Gold, Curve Stars, Curve Monsters, int FirstMonster)
{
    const int TopFloor = 2000;

    /// <summary>How far a monster's stats may stray from the curve, either way.</summary>
    const double Spread = 0.08;

    /// <summary>How many kinds of monster roam a floor.</summary>
    const int Variety = 5;

    public static readonly Tower First = new(
        Strength: new((1, 0.4), (15, 1.05), (40, 6), (100, 32), (250, 88), (500, 220), (1000, 1000), (1500, 2900), (TopFloor, 6000)),
        Gold: new((1, 16), (100, 110), (300, 330), (500, 480), (1000, 1100), (TopFloor, 3200)),
        Stars: new((1, 1), (60, 2), (200, 3), (400, 4), (700, 5), (1000, 6), (1400, 7)),
        Monsters: new((1, 3), (100, 11), (500, 24), (1000, 32)),
        FirstMonster: 1);

    public static readonly Tower Second = new(
        Strength: new((1, 100), (100, 400), (500, 1500), (1000, 3000), (TopFloor, 8000)),
        Gold: new((1, 400), (100, 600), (500, 1400), (TopFloor, 5000)),
        Stars: new((1, 5), (200, 6), (600, 7)),
        Monsters: new((1, 36), (200, 42), (700, 48)),
        FirstMonster: 33);

    static readonly Curve FewestMonsters = new((1, 1), (60, 1), (100, 2));
    static readonly Curve MostMonsters = new((1, 1), (6, 2), (20, 3), (50, 4));

    public IEnumerable<TowerTable> Bands()
    {
        for (var floor = 1; floor <= TopFloor; floor += BandLength(floor))
            yield return Band(floor, floor + BandLength(floor) - 1);
    }

    // Short bands at the bottom, where the curve is steepest.
    static int BandLength(int floor) => floor switch
    {
        <= 20 => 2,
        <= 100 => 5,
        <= 500 => 10,
        _ => 25,
    };

    TowerTable Band(int first, int last)
    {
        var middle = (first + last) / 2.0;
        var weakest = Might.Even(Strength[middle] * (1 - Spread));
        var strongest = Might.Even(Strength[middle] * (1 + Spread));
        var most = MostMonsters.Whole(first);
        return new()
        {
            Floor_Min = first,
            Floor_Max = last,
            Index_Min = Math.Max(FirstMonster, Monsters.Whole(first) - Variety + 1),
            Index_Max = Monsters.Whole(first),
            Count_Min = FewestMonsters.Whole(first),
            Count_Max = most,
            Star_Min = (int)Stars[first],
            Star_Max = Stars.Whole(last),
            HP_Min = weakest.HP,
            HP_Max = strongest.HP,
            ATK_Min = weakest.ATK,
            ATK_Max = strongest.ATK,
            SPD_Min = weakest.SPD,
            SPD_Max = strongest.SPD,
            DEF_Min = weakest.DEF,
            DEF_Max = strongest.DEF,
            // The level is shared out too, and no monster should show level 0.
            LV_Min = Math.Max(first, most),
            LV_Max = Math.Max(last, most),
            Reward_Min = Curve.Tidy(Gold[first] * 0.8),
            Reward_Max = Curve.Tidy(Gold[last] * 1.2),
        };
    }
}
