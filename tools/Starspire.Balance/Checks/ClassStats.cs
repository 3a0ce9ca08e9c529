namespace Starspire.Balance;

/// <summary>Each class's stats through the game's own stat code, and that none of them leads on every stat.</summary>
public static class ClassStats
{
    static readonly int[] Stars = [1, 4, 7];

    static readonly (string Name, Func<UnitData, double> Of)[] Stats =
    [
        ("hp", hero => hero.hp), ("attack", hero => hero.attack), ("speed", hero => hero.speed), ("defence", hero => hero.defence),
    ];

    /// <summary>Prints the table; true when no class leads on every stat at any star and level shown.</summary>
    public static bool Print()
    {
        Console.WriteLine("| Class | star | level | hp | attack | speed | defence | leads on |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|");
        var good = true;
        foreach (var star in Stars)
        {
            foreach (var top in new[] { false, true })
            {
                var heroes = Enum.GetValues<UnitData.CLASS_KIND>().Select(kind => Hero(kind, star, top)).ToList();
                foreach (var hero in heroes)
                {
                    var leads = Stats.Where(stat => heroes.All(other => stat.Of(other) <= stat.Of(hero))).Select(stat => stat.Name).ToList();
                    good &= leads.Count < Stats.Length;
                    Console.WriteLine($"| {hero.class_kind} | {star} | {hero.level} | {hero.hp:N0} | {hero.attack:N0} | {hero.speed:N0} | {hero.defence:N0} | {string.Join(", ", leads)} |");
                }
            }
        }
        Console.WriteLine($"No class leads on every stat: {(good ? "ok" : "MISSED")}");
        return good;
    }

    // The first hero of each class in the heroes' table, which carries no bonus of its own.
    static UnitData Hero(UnitData.CLASS_KIND kind, int star, bool top)
    {
        var index = (int)kind + 1;
        var level = top ? UnitCenter.FindStatRow(index, star)!.LV_MAX : 1;
        return UnitCenter.GetUnitStats(new(level, star, index, 0));
    }
}
