namespace Starspire;

/// <summary>Heroes sent home for gold: one at a time, or every spare hero of a star.</summary>
public static class HeroSale
{
    /// <summary>Stars above this go home one at a time only.</summary>
    public const int BulkStarMax = 4;

    static UserData Player => UserData.Instance;

    public static int PriceOf(int star) => HeroStatTable.Find(star)?.Return_Price ?? 0;

    /// <summary>Sends the hero home and pays for it; false, and nothing paid, when it is no longer there.</summary>
    public static bool Return(UnitData hero, out int gold)
    {
        gold = 0;
        if (UnitCenter.GetInventoryFromUniqueNo(hero.unique_no) is not { } stored)
            return false;
        gold = PriceOf(stored.star);
        Player.Earn(Reward.KIND.GOLD, gold);
        UnitCenter.RemoveUnit(stored.unique_no);
        return true;
    }

    /// <summary>The heroes that a sale of the star would send home: those that stand in no team. One the tables don't know stays in the save.</summary>
    public static List<Unit> SpareOf(int star) =>
        Player.unit_inventory.FindAll(hero => hero.star == star && !UnitCenter.IsTeam(hero.unique_no) && UnitCenter.IsKnown(hero));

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
