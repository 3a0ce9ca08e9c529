namespace Starspire;

/// <summary>A hero's level, bought one at a time for gold up to the cap of its star and class.</summary>
public static class HeroLevel
{
    public static HeroStatTable? RowOf(UnitData hero) => HeroStatTable.Find(hero.star, hero.class_kind);

    public static int CapOf(UnitData hero) => RowOf(hero)?.LV_MAX ?? hero.level;

    /// <summary>The gold for the next level: the more levels, the dearer.</summary>
    public static int PriceOf(UnitData hero) => (int)Math.Min(int.MaxValue, (long)(RowOf(hero)?.LV_Price ?? 0) * hero.level);

    public static bool IsCapped(UnitData hero) => hero.level >= CapOf(hero);

    /// <summary>Pays for one level and stores it; false, and nothing paid, at the cap or without the gold. The caller saves.</summary>
    public static bool TryBuy(UnitData hero)
    {
        if (IsCapped(hero) || UnitCenter.GetInventoryFromUniqueNo(hero.unique_no) == null || !UserData.Instance.TryPay(Reward.KIND.GOLD, PriceOf(hero)))
            return false;
        hero.level++;
        UnitCenter.SetInventoryFromLevel(hero);
        return true;
    }
}
