using Starspire.Backend;
using Starspire.Drive;

namespace Starspire.Tests;

public class DuelJourneys : Journey
{
    const int Points = 500;

    // The opponent is drawn among the team's neighbours on the board of team power; this draw is one it beats.
    const int WinningDraw = 3;

    /// <summary>From the hub to a duel's first frame, through the arena's entry and the versus.</summary>
    internal const string ToTheDuel = """
        until Menu_Main
        dismiss
        tap btn_pvp
        until Menu_PVP/go_enter
        tap Menu_PVP/btn_enter
        until Menu_PVPSelect/versus
        until ScenePVP/Menu_Main
        """;

    static PVPTable Tier => TierAt(Points);

    static PVPTable TierAt(int points) => PVPSeason.Tier(PVPSeason.NoRank, points)!;

    static int SeasonAt(DateTimeOffset time) => new StatisticRule(Reset: ResetPeriod.Weekly).VersionAt(time);

    /// <summary>In this season with 500 points unless told otherwise. A middle game, or one too weak for any rival when <paramref name="weak"/>.</summary>
    static SaveData Duelist(bool weak = false, int points = Points)
    {
        var save = SampleSaves.Middle();
        (save.pvp_version, save.pvp_ticket, save.pvp_point, save.pvp_charge_time) = (SeasonAt(Noon), 20, points, 86400);
        if (weak)
        {
            save.team_pvp = [.. Enumerable.Range(1, PlayerRecord.PVPSlots).Select(index => SampleSaves.AddHero(save, index, star: 1, level: 1))];
            SaveData.InitSlot(save.equip_list = [], PlayerRecord.EquipSlots);
        }
        return save;
    }

    /// <summary>The lowest tiers lose nothing: their defeat reads as no change, not as "-0".</summary>
    [Theory]
    [InlineData(false, "go_victory", Points)]
    [InlineData(true, "go_defeat", Points)]
    [InlineData(true, "go_defeat", 0)]
    public void ADuelFoughtToTheEndIsSettledAndLeadsBackToTheArena(bool weak, string outcome, int before)
    {
        Start(Duelist(weak, before).ToJson(), seed: WinningDraw);
        var seen = Play(ToTheDuel + $"""

            key back
            until Popup_PVPResult/{outcome} 60
            print Popup_PVPResult/lb_point_get
            print Popup_PVPResult/lb_point_total
            audit
            tap Popup_PVPResult/btn_close
            until Menu_PVP/go_enter
            """);
        var (won, tier) = (outcome == "go_victory", TierAt(before));
        var points = won ? before + tier.WinPoint : before - tier.LosePoint;
        Assert.Equal(won ? $"+{tier.WinPoint}" : tier.LosePoint == 0 ? "0" : $"-{tier.LosePoint}", seen[0]);
        Assert.Equal(Defines.ReplacePrice(points), seen[1]);
        Assert.Equal((19, won ? 1 : 0, won ? 0 : 1, points),
            ((int)Saved["pvp_ticket"]!, (int)Saved["pvp_win"]!, (int)Saved["pvp_lose"]!, (int)Saved["pvp_point"]!));
    }

    /// <summary>Every figure of both teams shows its level whole, above its team's bar.</summary>
    [Fact]
    public void EveryLevelInTheDuelStandsClearOfItsTeamsBar()
    {
        Start(Duelist().ToJson());
        Play(ToTheDuel + "\nuntil Popup_ReadyGo");
        var duel = Find<PVPMenu_Main>("ScenePVP/Menu_Main");
        foreach (var team in new OneFightSide[] { duel.hero_team, duel.enemy_team })
        {
            var bar = BoxOf(team.slider_hp.Object.Parent!.FindAll<Widget>().First());
            var levels = team.slots.Where(figure => figure.Object.IsActive).Select(figure => figure.lb_level).ToList();
            Assert.Equal(PlayerRecord.PVPSlots, levels.Count);
            Assert.All(levels, level => Assert.False(BoxOf(level).Overlaps(bar), $"{level.Text} of {level.Object} is cut by the bar"));
        }
    }

    static Box BoxOf(Widget widget) => widget.Box.Transformed(widget.Object.WorldMatrix);

    [Fact]
    public void ADuelLeftThroughThePauseStaysLost()
    {
        Start(Duelist().ToJson());
        Play(ToTheDuel + """

            until Popup_ReadyGo
            gone Popup_ReadyGo
            key back
            until Popup_Pause
            see Popup_Pause/btn_exit Leave the duel
            audit
            tap Popup_Pause/btn_music
            tap Popup_Pause/btn_music
            """);
        // The music switched back on is the duel's own.
        Assert.True(VantorDefines.IsPlayMusic(PVPConfig.music_name));
        Play("""
            tap Popup_Pause/btn_exit
            until Menu_PVP/go_enter
            absent Popup_PVPResult
            """);
        Assert.Equal((19, 0, 1, Points - Tier.LosePoint),
            ((int)Saved["pvp_ticket"]!, (int)Saved["pvp_win"]!, (int)Saved["pvp_lose"]!, (int)Saved["pvp_point"]!));
    }

    [Fact]
    public void ADuelAcrossMondayMidnightCountsForTheWeekItBegan()
    {
        // 590 points is gold 2, whose loss costs 10; a win makes 610, which is gold 1.
        var sunday = new DateTimeOffset(2026, 6, 14, 23, 59, 40, TimeSpan.Zero);
        var save = Duelist();
        (save.pvp_version, save.pvp_point) = (SeasonAt(sunday), 590);
        Start(save.ToJson(), now: sunday, seed: WinningDraw);
        var seen = Play(ToTheDuel + """

            until Popup_PVPResult/go_victory 60
            wait 30
            tap Popup_PVPResult/btn_close
            until Menu_PVP/go_season_end
            until Menu_PVP/btn_runereward
            print Menu_PVP/lb_rune_reward
            tap Menu_PVP/btn_runereward
            dismiss
            until Menu_PVP/go_enter
            see Menu_PVP/lb_stats_point 0 P
            """);
        Assert.True(Game.Calendar.GetUtcNow() > sunday.AddSeconds(20));
        Assert.Equal([$"X {PVPSeason.Tier(PVPSeason.NoRank, 610)!.Reward}"], seen);

        // The week after, in which the player fought nothing, pays what any idle week pays.
        Game.Restart(sunday.AddDays(7).AddMinutes(1));
        var idle = Play("""
            until Menu_Main
            dismiss
            tap btn_pvp
            until Menu_PVP/btn_runereward
            print Menu_PVP/lb_rune_reward
            """);
        Assert.Equal([$"X {PVPSeason.Tier(PVPSeason.NoRank, 0)!.Reward}"], idle);
    }
}
