/*
 * Checks the rules for evolving heroes and for buying levels. The constructor replaces the hero
 * tables with a few rows and resets the player, so each test starts from known caps and prices.
 * The tests put heroes into the player's inventory, call the rule and then read the inventory,
 * teams and gold, since the rules change the shared player as well as returning a result.
 */
namespace Starspire.Tests;

public sealed class HeroRulesTests : GameTest
{
    public HeroRulesTests()
    {
        CSVData.HeroList = [new() { Index = 1, Class = "Rogue" }, new() { Index = 2, Class = "Knight" }];
        // An Evolution_Chance of 100 takes luck out of the roll. Star 1 is capped at level 10, and
        // star 7 is the highest with a row.
        CSVData.HeroStatList =
        [
            new() { Class = "Rogue", Star = 1, LV_MAX = 10, LV_Price = 100, Evolution_Chance = 100, Return_Price = 7 },
            new() { Class = "Knight", Star = 1, LV_MAX = 10, LV_Price = 100, Evolution_Chance = 100, Return_Price = 7 },
            new() { Class = "Rogue", Star = 2, LV_MAX = 20 },
            new() { Class = "Knight", Star = 2, LV_MAX = 20 },
            new() { Class = "Rogue", Star = 7, LV_MAX = 70 },
        ];
        Player.ResetData();
    }

    static UserData Player => UserData.Instance;

    /// <summary>
    /// The refusals come in order: the top star, then the hero's own level (5 of 10), then the lack
    /// of a partner. Level 9 or another star does not make a partner; null means the evolution may
    /// go on.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 7, 5, VantorDefines.CSV.Lobby_Evolution_Max)]
    [InlineData(1, 5, 1, 5, VantorDefines.CSV.Lobby_Evolution_WantLevelMax)]
    [InlineData(1, 10, 1, 9, VantorDefines.CSV.Lobby_Evolution_WantHero)]
    [InlineData(1, 10, 2, 10, VantorDefines.CSV.Lobby_Evolution_WantHero)]
    [InlineData(1, 10, 1, 10, null)]
    public void OnlyTwoHeroesAtTheCapOfOneStarMayEvolve(int star, int level, int otherStar, int otherLevel, VantorDefines.CSV? refusal)
    {
        var hero = Owned(star, level, index: 1);
        Owned(otherStar, otherLevel, index: 2);
        Assert.Equal(refusal, Evolution.Refusal(hero));
    }

    [Fact]
    public void ASuccessMakesANewHeroOfTheNextStarOfOneOfTheTwoKinds()
    {
        var (first, second) = (Owned(1, 10, index: 1), Owned(1, 10, index: 2));
        // The second hero is put in a team so that using it up must also clear its slot; otherwise
        // the team would name a hero who is gone.
        UnitCenter.SetHeroSlot(UnitCenter.TEAM_KIND.RAID, 3, second.unique_no);

        var made = Evolution.Roll(first, second)!;

        Assert.Equal((2, 1), (made.star, made.level));
        Assert.Contains(made.index, new[] { 1, 2 });
        Assert.Equal([made.unique_no], Player.unit_inventory.Select(hero => hero.unique_no));
        Assert.DoesNotContain(second.unique_no, Player.team_raid);
        // Both heroes have left the inventory, so rolling them again must yield nothing.
        Assert.Null(Evolution.Roll(first, second));
    }

    [Fact]
    public void EachLevelCostsThePriceTimesTheLevelItStartsFrom()
    {
        var hero = UnitCenter.GetUnitStats(Owned(1, 5, index: 1));
        // Exactly enough for two levels: 100 × 5 and 100 × 6. The third purchase is refused with
        // no gold left and changes nothing.
        Player.gold = 1100;

        Assert.Equal(500, HeroLevel.PriceOf(hero));
        Assert.True(HeroLevel.TryBuy(hero));
        Assert.Equal(600, HeroLevel.PriceOf(hero));
        Assert.True(HeroLevel.TryBuy(hero));
        Assert.False(HeroLevel.TryBuy(hero));
        // The level is read from the inventory, not from the hero passed to TryBuy, to show that
        // the purchase reaches what the player owns.
        Assert.Equal((0, 7), (Player.gold, Player.unit_inventory[0].level));
    }

    UnitData Owned(int star, int level, int index)
    {
        var hero = UnitCenter.MakeUnit(star, index);
        hero.level = level;
        UnitCenter.AddInventory(hero);
        return hero;
    }
}
