namespace Starspire;

/// <summary>Heroes sent home for gold: one at a time, or every spare hero of a star.</summary>
public static class HeroSale
{
    /// <summary>Stars above this go home one at a time only.</summary>
    public const int BulkStarMax = 4;

    static UserData Player => UserData.Instance;

    public static int PriceOf(int star) => HeroStatTable.Find(star)?.Return_Price ?? 0;

    /// <summary>
    /// The player always keeps one hero, whichever way they go home: a player with none is taken for a new one,
    /// and the first run, with its free hero and a new name, would begin again.
    /// </summary>
    public static bool IsLastOne => UnitCenter.GetInventoryCount() < 2;

    /// <summary>Sends the hero home and pays for it; false, and nothing paid, when it is no longer there or is the last.</summary>
    public static bool Return(UnitData hero, out int gold)
    {
        gold = 0;
        if (IsLastOne || UnitCenter.GetInventoryFromUniqueNo(hero.unique_no) is not { } stored)
            return false;
        gold = PriceOf(stored.star);
        Player.Earn(Reward.KIND.GOLD, gold);
        UnitCenter.RemoveUnit(stored.unique_no);
        return true;
    }

    /// <summary>
    /// The heroes that a sale of the star would send home: those that stand in no team, less the one of the highest
    /// level when they are all the player has. One the tables don't know stays in the save.
    /// </summary>
    public static List<Unit> SpareOf(int star)
    {
        var spare = Player.unit_inventory.FindAll(hero => hero.star == star && !UnitCenter.IsTeam(hero.unique_no) && UnitCenter.IsKnown(hero));
        if (spare.Count > 0 && spare.Count == UnitCenter.GetInventoryCount())
            spare.Remove(spare.MaxBy(hero => hero.level)!);
        return spare;
    }

    /// <summary>Whether the star's sale would send nothing home only because the last hero stays.</summary>
    public static bool KeepsTheLastOf(int star) =>
        IsLastOne && Player.unit_inventory.Any(hero => hero.star == star && !UnitCenter.IsTeam(hero.unique_no) && UnitCenter.IsKnown(hero));

    /// <summary>Sends home every spare hero of the star, pays for them, and tells how many went.</summary>
    public static int SellAll(int star, out long gold)
    {
        var leaving = SpareOf(star);
        gold = leaving.Sum(hero => (long)PriceOf(hero.star));
        foreach (var hero in leaving)
            UnitCenter.RemoveUnit(hero.unique_no);
        Player.Earn(Reward.KIND.GOLD, gold);
        return leaving.Count;
    }
}
