namespace Starspire;

/// <summary>Two heroes of one star at its level cap become one of the next star, if the odds allow.</summary>
public static class Evolution
{
    static UserData Player => UserData.Instance;

    /// <summary>The prices and odds of a star, which are alike for every class.</summary>
    public static HeroStatTable? RuleOf(int star) => HeroStatTable.Find(star);

    /// <summary>Why the hero can't evolve, or null when it can.</summary>
    public static VantorDefines.CSV? Refusal(UnitData hero)
    {
        if (hero.star >= UnitCenter.star_max)
            return VantorDefines.CSV.Lobby_Evolution_Max;
        if (hero.level != RuleOf(hero.star)?.LV_MAX)
            return VantorDefines.CSV.Lobby_Evolution_WantLevelMax;
        if (!Player.unit_inventory.Exists(other => other.unique_no != hero.unique_no && other.level == hero.level && other.star == hero.star && UnitCenter.IsKnown(other)))
            return VantorDefines.CSV.Lobby_Evolution_WantHero;
        return null;
    }

    /// <summary>
    /// Rolls one try, which has been paid for. On success both heroes leave every team and the inventory, and the new
    /// hero, of the kind of one of them, is stored and returned. On failure, or when either hero has gone, nothing
    /// changes and the result is null.
    /// </summary>
    public static UnitData? Roll(UnitData first, UnitData second)
    {
        if (!AreOwned(first, second) || RuleOf(first.star) is not { } rule || !Dice.Percent(rule.Evolution_Chance))
            return null;
        var index = Dice.Range(0, 2) == 0 ? first.index : second.index;
        UnitCenter.RemoveUnit(first.unique_no);
        UnitCenter.RemoveUnit(second.unique_no);
        var hero = UnitCenter.MakeUnit(first.star + 1, index);
        UnitCenter.AddInventory(hero);
        return hero;
    }

    /// <summary>Both heroes are still there, as they were shown.</summary>
    public static bool AreOwned(UnitData first, UnitData second) =>
        first.unique_no != second.unique_no && IsAsShown(first) && IsAsShown(second);

    static bool IsAsShown(UnitData hero) => UnitCenter.GetInventoryFromUniqueNo(hero.unique_no) is { } stored && stored.star == hero.star && stored.level == hero.level;
}
