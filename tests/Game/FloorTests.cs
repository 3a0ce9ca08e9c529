/*
 * Checks a tower floor's rewards, damage and speed on a real panel. Each test gets a panel already
 * in battle from one helper, sets the few static or team values it needs, calls the panel as the
 * game would and reads the result from the configuration or the teams.
 */
namespace Starspire.Tests;

public class FloorTests : GameTest
{
    /// <summary>
    /// Floors 99 and 101 pay the table's 7 gold. Floor 100 pays no gold but 1 key in the first
    /// tower and 5 in the second.
    /// </summary>
    [Theory]
    [InlineData(1, 99, 7, 0)]
    [InlineData(1, 100, 0, 1)]
    [InlineData(2, 100, 0, 5)]
    [InlineData(2, 101, 7, 0)]
    public void EveryHundredthFloorPaysKeysInPlaceOfGold(int tower, int floor, long gold, int keys)
    {
        var panel = Panel();
        (LobbyConfig.tower_level, GameConfig.floor) = (tower, floor);
        panel.VictoryReward();
        Assert.Equal((gold, keys, 1f), (GameConfig.gold, GameConfig.key, GameConfig.bless_value));
    }

    [Fact]
    public void TheJudgeLetsTheStrongerArmourTakeItsShareOffBeforeTheHitLands()
    {
        var panel = Panel();
        (panel.hero_team.defence, panel.monster_team.defence) = (20, 80);
        var hp = panel.monster_team.hp;
        panel.OnAttack(new AttackData(UnitData.KIND.HERO, UnitData.KIND.MONSTER, 100, false));
        // The monster's 80 beats the hero's 20, so a hit of 100 lands as 25, the same ratio as 20
        // to 80. The hero's weaker armour takes nothing off the hit below.
        Assert.Equal(hp - 25, panel.monster_team.hp);
        hp = panel.hero_team.hp;
        panel.OnAttack(new AttackData(UnitData.KIND.MONSTER, UnitData.KIND.HERO, 100, false));
        Assert.Equal(hp - 100, panel.hero_team.hp);
    }

    [Fact]
    public void TheSpeedButtonShowsTheSpeedAndTheFightRunsAtIt()
    {
        var panel = Panel();
        // With 3 as the player's speed, the button steps from 1 to 2 and 3, then wraps round to 1.
        UserData.Instance.game_speed = 3;
        foreach (var expected in new[] { 2f, 3f, 1f })
        {
            panel.ClickGameSpeed();
            Assert.Equal(expected, GameConfig.game_speed);
        }
        panel.ChangeSpeed(10);
        Step();
        Assert.Equal(("X10", 10f), (panel.speed_button.lb_game_speed.Text, Defines.gameTime));
        // The hero's death ends the battle and must also bring the clock back from 10 to 1.
        panel.ActionDeathHero();
        Assert.Equal((false, 1f), (GameConfig.is_battle, Defines.gameTime));
    }

    FloorUI Panel()
    {
        // Both towers share one row whose minimum and maximum are equal, so nothing is left to
        // chance: one monster, 1000 hit points and 7 gold on each floor up to 1000.
        CSVData.TowerList = CSVData.Tower2List = [new TowerTable { Floor_Min = 1, Floor_Max = 1000, Count_Min = 1, Count_Max = 1, HP_Min = 1000, HP_Max = 1000, Reward_Min = 7, Reward_Max = 7 }];
        GameConfig.Init();
        var panel = Show(FloorLayout.Floor());
        Step();
        GameMenu_Main.SetFloor(panel);
        panel.hero_team.SetHP(1000);
        panel.OnBattle();
        return panel;
    }
}
