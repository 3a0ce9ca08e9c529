/*
 * Pins the arithmetic of a fight by calling static rules with fixed numbers and comparing the
 * answers. The tests of strikes, armour, blessings and the speed button pass everything in as
 * arguments. Those of a floor's monsters and of the rebirth offer work through shared statics
 * instead: they first write the tables and config fields, then ask GameMenu_Main, which reads
 * them.
 */
namespace Starspire.Tests;

public class BattleRulesTests : GameTest
{
    const float Never = BattleRules.NeverStrikes;

    [Theory]
    [InlineData(300, 100, 1 / 3f, 1)]
    [InlineData(5000, 100, 0.1f, 1)]
    [InlineData(100, 100, 1, 1)]
    [InlineData(100, 300, 1, 1 / 3f)]
    [InlineData(100, 0, 0.1f, Never)]
    [InlineData(0, 100, Never, 0.1f)]
    [InlineData(0, 0, Never, Never)]
    public void TheFasterSideStrikesMoreOftenAndASideWithoutSpeedNever(long first, long second, float firstInterval, float secondInterval)
    {
        // The slower side strikes once per unit of time and the faster one at slower / faster, but
        // not below 0.1: 100 / 300 gives a third, while 100 / 5000 = 0.02 is raised to 0.1.
        var (a, b) = BattleRules.Intervals(first, second);
        Assert.Equal(firstInterval, a, 5);
        Assert.Equal(secondInterval, b, 5);
    }

    /// <summary>
    /// Damage is scaled by attacker / target only when the target's figure is the larger: 100 * 20
    /// / 80 = 25. The result does not drop below 1. The last target is 2^32 + 100; cut to 32 bits
    /// it would read as 100 and let 50 through instead of 1.
    /// </summary>
    [Theory]
    [InlineData(100, 80, 20, 25)]
    [InlineData(100, 20, 80, 100)]
    [InlineData(100, 50, 50, 100)]
    [InlineData(1, 1_000_000, 0, 1)]
    [InlineData(5_000, 2_000_000_000, 1, 1)]
    [InlineData(5_000, 4_294_967_396, 1, 1)]
    public void AStrongerArmourTakesOffItsShareAndEveryHitLands(int damage, long target, long attacker, int dealt) =>
        Assert.Equal(dealt, BattleRules.Defend(damage, target, attacker));

    [Fact]
    public void AStrikeIsTheAttackGiveOrTakeATenthAndACriticalAddsItsBonus()
    {
        // With 2000 rolls the extremes should come within two of 90 and 110, so both the width and
        // the limits of the spread are checked without fixing a seed.
        var rolls = Enumerable.Range(0, 2000).Select(_ => BattleRules.RollDamage(100)).ToList();
        Assert.InRange(rolls.Min(), 90, 92);
        Assert.InRange(rolls.Max(), 108, 110);
        Assert.Equal(150, BattleRules.AddCritical(100, 50));
        // The bonus is reckoned in single precision: past 2^24 it loses its last digit.
        Assert.Equal(33_554_433, BattleRules.AddCritical(16_777_217, 100));
        // Past what a strike can hold, it stays the hardest strike there is rather than turning round.
        Assert.Equal(int.MaxValue, BattleRules.AddCritical(3_000_000, 400_000));
        Assert.True(Enumerable.Range(0, 100).All(_ => BattleRules.RollCritical(101)));

        // A chance of 0 must be refused without drawing from the dice: the number drawn after it
        // has to equal the first one drawn from the same seed.
        Dice.Seed(7);
        Assert.False(BattleRules.RollCritical(0));
        var next = Dice.Range(0, 1000);
        Dice.Seed(7);
        Assert.Equal(next, Dice.Range(0, 1000));
    }

    /// <summary>
    /// A highest of 8 still lets 7 step to 10, and a speed that is no step of the cycle, such as 8,
    /// stays where it is.
    /// </summary>
    [Theory]
    [InlineData(2, new float[] { 1, 2, 1 })]
    [InlineData(10, new float[] { 1, 2, 3, 4, 5, 6, 7, 10, 1 })]
    [InlineData(8, new float[] { 1, 2, 3, 4, 5, 6, 7, 10, 1 })]
    [InlineData(10, new float[] { 8, 8 })]
    public void TheSpeedButtonStepsUpToTheHighestAllowedAndBack(float highest, float[] cycle)
    {
        for (var i = 1; i < cycle.Length; i++)
            Assert.Equal(cycle[i], BattleSpeed.Next(cycle[i - 1], highest));
        Assert.Equal(("loading_rotate_08", "X10", null), (BattleSpeed.Icon(10), BattleSpeed.Caption(10), BattleSpeed.Icon(8)));
    }

    [Fact]
    public void ABlessingAddsWholePercentsOfTheTeamsOwnStat()
    {
        // Ten percent of 1005 is 100.5, of which only 100 is added.
        Assert.Equal(1105, BattleRules.AddPercent(1005, 10));
        Assert.Equal(1005, BattleRules.AddPercent(1005, 0));
        Assert.Equal(0, BattleRules.AddPercent(0, 30));
        // The bonus is held to int.MaxValue before it is added, as 1290 percent of a billion would
        // be 12.9 billion. The sum then stops at long.MaxValue.
        Assert.Equal(1_000_000_000L + int.MaxValue, BattleRules.AddPercent(1_000_000_000, 1290));
        Assert.Equal(long.MaxValue, BattleRules.AddPercent(long.MaxValue - 5, 50));
    }

    [Fact]
    public void AFloorsMonstersShareOneDrawOfTheirBand()
    {
        CSVData.TowerList = [new TowerTable
        {
            Floor_Min = 1, Floor_Max = 10, Count_Min = 3, Count_Max = 3, LV_Min = 8, LV_Max = 8, HP_Min = 1000, HP_Max = 1000,
            ATK_Min = 90, ATK_Max = 90, SPD_Min = 30, SPD_Max = 30, DEF_Min = 7, DEF_Max = 7, Index_Min = 12, Index_Max = 12, Star_Min = 2, Star_Max = 2,
        }];
        LobbyConfig.tower_level = 1;
        // Floor 12 lies outside the only band, 1 to 10. The empty answer is checked before any
        // floor inside the band has been asked for.
        GameConfig.floor = 12;
        Assert.Empty(GameMenu_Main.GetMonsterDataList());

        GameConfig.floor = 5;
        var monsters = GameMenu_Main.GetMonsterDataList();
        // The band's totals are split among the three monsters in whole numbers: 1000 / 3 = 333
        // hit points, 7 / 3 = 2 defence, 8 / 3 = 2 for the level. The index is not divided.
        Assert.All(monsters, monster => Assert.Equal((2, 333L, 30L, 10L, 2L, 12), (monster.level, monster.hp, monster.attack, monster.speed, monster.defence, monster.index)));
        Assert.Equal(3, monsters.Count);

        // Past the table's end the last band holds.
        GameConfig.floor = 99;
        Assert.Equal(3, GameMenu_Main.GetMonsterDataList().Count);
    }

    [Theory]
    [InlineData(0, false, 1, true)]
    [InlineData(4, false, 1, true)]
    [InlineData(5, false, 1, false)]
    [InlineData(0, true, 1, false)]
    [InlineData(0, false, 2, false)]
    public void ALostFightIsUndoneOnlyInTheFirstTowerByHandAndFiveTimes(int rebirths, bool automatic, int tower, bool offered)
    {
        (GameConfig.rebirth_count, LobbyConfig.is_auto_enter, LobbyConfig.tower_level) = (rebirths, automatic, tower);
        Assert.Equal(offered, GameMenu_Main.OffersRebirth);
    }
}
