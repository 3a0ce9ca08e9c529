/*
 * Puts one side of a battle on the stage and strikes it directly, without an opponent. Side builds
 * the team from the layout, gives it units and opens the battle; the tests then call OnDamage or
 * run frames with Step. What they read back is the side's own state, its callbacks and the static
 * GameConfig, which holds the count of fallen monsters.
 */
namespace Starspire.Tests;

public class BattleSideTests : GameTest
{
    [Fact]
    public void TheShieldTakesWholeHitsThenHitPointsUntilTheSideFallsOnce()
    {
        var side = Side(UnitData.KIND.HERO, hp: 100);
        var deaths = 0;
        side.ActionDeath = () => deaths++;
        side.SetShield(5);

        // A shield of 5 swallows the whole hit of 1000; the excess does not reach the hit points.
        side.OnDamage(1000, false);
        Assert.Equal((0L, 100L), (side.shield, side.hp));
        side.OnDamage(30, true);
        Assert.Equal((0L, 70L), (side.shield, side.hp));
        side.OnDamage(500, false);
        Assert.Equal((0L, false, 1), (side.hp, side.is_live, deaths));
        Assert.Equal(0, side.hp_rate);
        Assert.True(side.slot_pos.IsActive);
        Assert.True(side.slots[0].spr_unit.Grey);

        // The side is already down and the battle closed, so another hit must not report a second
        // death. A fallen hero also adds nothing to the monster count.
        GameConfig.is_battle = false;
        side.OnDamage(10, false);
        Assert.Equal(1, deaths);
        Assert.Equal(0, GameConfig.monster);

        GameConfig.is_battle = true;
        side.OnRebirth();
        Step();
        Assert.Equal((100L, true, "100", false), (side.hp, side.is_live, side.n_hp.Object.Get<Label>()!.Text, side.slots[0].spr_unit.Grey));
    }

    [Fact]
    public void FallenMonstersCountAsManyAsTheyWereAndLeave()
    {
        var side = Side(UnitData.KIND.MONSTER, hp: 10, count: 3);
        // The total is 9, since each of the three gets 10 / 3 = 3, so a hit of 11 fells them all
        // at once.
        side.OnDamage(11, false);
        Assert.Equal(3, GameConfig.monster);
        Assert.False(side.slot_pos.IsActiveSelf);
    }

    [Fact]
    public void AnEmptySideHasAnEmptyBarAndDiesAtItsFirstHit()
    {
        var side = Side(UnitData.KIND.MONSTER, hp: 0, count: 0);
        Assert.Equal((0, 0f), (side.unit_count, side.hp_rate));
        Assert.All(side.slots, slot => Assert.False(slot.Object.IsActiveSelf));
        side.OnDamage(1, false);
        Assert.False(side.is_live);
    }

    [Fact]
    public void AtSpeedTenASideOfATenthOfASecondStrikesEveryFrame()
    {
        var side = Side(UnitData.KIND.HERO, hp: 100);
        var strikes = 0;
        side.ActionAttack = _ => strikes++;
        side.attack_speed = 0.1f;
        Defines.timeScale = 10;
        Step(11);
        // Eleven frames may leave out one strike at most.
        Assert.InRange(strikes, 10, 11);
    }

    [Fact]
    public void FiguresStandInTheTableOfPlaces()
    {
        // Places are counted from 1 and depend on how many stand together; a fifth figure has
        // none.
        Assert.Equal([new(-105, 0), new(105, 105), new(105, -105)], Enumerable.Range(1, 3).Select(i => BattleUnitUI.Place(i, 3)!.Value));
        Assert.Equal(new(0, 0), BattleUnitUI.Place(1, 1));
        Assert.Null(BattleUnitUI.Place(5, 5));
    }

    BattleTeamUI Side(UnitData.KIND kind, long hp, int count = 1)
    {
        var side = Show(BattleLayout.Team(-200, kind == UnitData.KIND.HERO));
        Step();
        // Whole division drops the remainder. With a count of 0 the lambda does not run, so
        // nothing is divided by zero.
        var units = Enumerable.Range(0, count).Select(_ => new UnitData(UnitData.KIND.MONSTER, 1, 1, 1) { hp = hp / count }).ToList();
        side.SetUnit(units);
        side.Init(kind);
        GameConfig.is_battle = true;
        return side;
    }
}
