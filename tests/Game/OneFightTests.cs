/*
 * Checks how duels are settled, which team a rival brings, and how a side of a fight takes damage.
 * The settlement and team tests work on the static player and configuration with the loaded
 * tables. The others build a side from a layout, step a frame, give it units and totals,
 * initialise it and mark the battle as on before they hit it, then look at the sounds, bars or
 * effects that result.
 */
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>The rules of the raid's and the duel's fights, apart from their scenes.</summary>
public class OneFightTests : GameTest
{
    public OneFightTests() => CSVData.LoadDataAll();

    static UserData Player => UserData.Instance;

    [Theory]
    // Gold 2 at 500 points: a win brings its 20 and takes back the 10 booked at the start.
    [InlineData(true, 500, 20, 530, 1, -1)]
    [InlineData(false, 500, -10, 500, 0, 0)]
    // Below every tier nothing is settled.
    [InlineData(true, -1, null, 500, 0, 0)]
    public void AMatchBookedAsLostIsSettledByItsOutcome(bool is_victory, int judged_points, int? shown, int points, int wins, int losses)
    {
        (PVPConfig.pvp_rank, PVPConfig.pvp_point) = (PVPSeason.NoRank, judged_points);
        (Player.pvp_point, Player.pvp_win, Player.pvp_lose) = (500, 0, 0);
        // The tier is judged by PVPConfig's points, but the change goes to the player's own. For
        // the win that is 500 + 20 + 10 = 530.
        Assert.Equal(shown, PVPSeason.Settle(is_victory));
        // The counters start at 0, without the loss that booking would have added, so taking it
        // back reads as -1. A defeat returns -10 for display but changes nothing, as booking has
        // already charged it.
        Assert.Equal((points, wins, losses), (Player.pvp_point, Player.pvp_win, Player.pvp_lose));
    }

    [Fact]
    public void ARivalFightsWithTheTowerTeamWhenTheDuelTeamHasNoHitPointsAndWithAllItWears()
    {
        var rival = new UserData();
        SampleSaves.Middle().CopyTo(rival);
        var tower = rival.team_tower.ToList();
        // 999,999 is a number no hero in the inventory has, so the team has a filled slot and
        // still no hit points.
        rival.team_pvp = [-1, 999_999, -1, -1];
        Assert.Equal(tower, PVPMenu_Main.EnemyTeam(rival));

        var side = PVPConfig.GetTeamTotal(rival, PVPMenu_Main.EnemyTeam(rival));
        var heroes = UnitCenter.GetHeroTeamTotal(UnitCenter.GetHeroTeamBase(rival.unit_inventory, tower));
        var gear = EquipCenter.GetEquipTotal(rival.equip_inventory, rival.equip_list);
        // Without this the sums below would hold even if the gear were left out.
        Assert.True(gear.attack > 0);
        Assert.Equal((heroes.hp + gear.hp, heroes.attack + gear.attack, heroes.defence + gear.defence), (side.hp, side.attack, side.defence));
        Assert.Equal(gear.critical_chance, side.critical_chance);

        // Two heroes are enough: a short duel team with hit points is kept as it is and not filled
        // up from the tower team.
        rival.team_pvp = [.. tower.Take(2)];
        Assert.Equal(rival.team_pvp, PVPMenu_Main.EnemyTeam(rival));
    }

    /// <summary>
    /// From a base of 1000, 300, 200 and 100, each known class doubles one stat: hit points,
    /// attack, speed or defence. An unknown class such as Dragon doubles none.
    /// </summary>
    [Theory]
    [InlineData("Warrior", 2000, 300, 200, 100)]
    [InlineData("Wizard", 1000, 600, 200, 100)]
    [InlineData("Rogue", 1000, 300, 400, 100)]
    [InlineData("Knight", 1000, 300, 200, 200)]
    [InlineData("Dragon", 1000, 300, 200, 100)]
    public void ABossHasTheStatOfItsClassDoubled(string kind, long hp, long attack, long speed, long defence)
    {
        var row = CSVData.RaidList[0];
        // The row is changed in place inside the static table, so its values are saved here and
        // put back in the finally block even when the assertion fails.
        var saved = (row.Class, row.HP, row.ATK, row.SPD, row.DEF);
        (row.Class, row.HP, row.ATK, row.SPD, row.DEF) = (kind, 1000, 300, 200, 100);
        Player.raid_index = row.Index;
        try
        {
            var boss = RaidConfig.GetBoss();
            Assert.Equal((UnitData.KIND.BOSS, hp, attack, speed, defence), (boss.kind, boss.hp, boss.attack, boss.speed, boss.defence));
        }
        finally
        {
            (row.Class, row.HP, row.ATK, row.SPD, row.DEF) = saved;
        }
    }

    [Theory]
    [InlineData(UnitData.KIND.HERO, "EnemyAttack")]
    [InlineData(UnitData.KIND.ENEMY, "EnemyAttack")]
    [InlineData(UnitData.KIND.BOSS, "Sword")]
    public void AStruckBossIsCutAndStruckHeroesOfEitherPlayerAreHit(UnitData.KIND kind, string sound)
    {
        var heard = new List<string>();
        var side = RaidSide(kind, hp: 1000);
        // Listening starts after the side is built, so the list holds just the sound of the hit.
        Mixer.Current!.Played += heard.Add;
        side.OnDamage(1, false);
        Assert.Equal([sound], heard);
    }

    [Fact]
    public void ANewSizeOfPoolKeepsTheHitPointsLeftAndRedrawsTheBars()
    {
        var side = RaidSide(UnitData.KIND.BOSS, hp: 1000);
        side.SetRemainHP(600);
        side.SetMaxHP(2000);
        // The bars stood for 600 of 1000 and must now show 600 / 2000 = 0.3, the trailing bar as
        // well as the main one.
        Assert.Equal((2000L, 600L, 0.3f, 0.3f), (side.hp_max, side.hp, side.slider_hp.Value, side.slider_hp_react.Value));
    }

    [Fact]
    public void AtFullSpeedASideHitEveryFrameShowsAFewSlashesAtTheBattlesPace()
    {
        Show(new EffectManager());
        var parts = SideLayout.Build([(SideLayout.Figure(100), Vector2.Zero)], 300, -100, 0);
        var side = Show(parts.Wire<PVPTeamUI>());
        Step();
        side.SetUnitSlots([new UnitData(UnitData.KIND.HERO, 1, 1, CSVData.HeroList[0].Index)]);
        // Far more hit points than the 60 hits of 1 can take, so the side lives through the whole
        // loop.
        side.SetUnitDataTotal(new UnitData { hp = 1_000_000 });
        side.Init(UnitData.KIND.ENEMY);
        (Player.is_high_quaility, PVPConfig.is_battle, Defines.timeScale) = (true, true, 10);

        for (var frame = 0; frame < 60; frame++)
        {
            side.OnDamage(1, false);
            Step();
        }
        // Those that the pool had ready beforehand play at the clock's pace.
        var paced = Stage.Root.FindAll<EffectObject>().Count(slash => slash.Object.FindAll<Particles>().All(particles => Math.Abs(particles.Pace - 10) < 0.01f));
        // At least 2 shows that slashes keep coming, and the upper bound that they are spaced out:
        // a spacing of 0.25, for instance, would allow 5 for the 60 hits.
        Assert.InRange(paced, 2, 1 / OneFightSide.EffectSpacing + 1);
    }

    /// <summary>
    /// Builds a side ready to be struck. The unit in the slot gives it a figure, while its hit
    /// points come from the separate total. The battle is marked as on last, once the side is
    /// complete.
    /// </summary>
    RaidTeamUI RaidSide(UnitData.KIND kind, long hp)
    {
        var side = Show(SideLayout.Build([(SideLayout.Figure(100), Vector2.Zero)], 300, -100, 0).Wire<RaidTeamUI>());
        Step();
        side.SetUnitSlots([new UnitData(kind, 1, 1, CSVData.HeroList[0].Index)]);
        side.SetUnitDataTotal(new UnitData { hp = hp });
        side.Init(kind);
        RaidConfig.is_battle = true;
        return side;
    }
}
