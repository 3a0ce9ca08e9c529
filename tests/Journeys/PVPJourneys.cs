/*
 * Plays the arena from the hub: tickets and refills, the search for an opponent, the weekly season
 * with its rune reward, and the rune chest. Duelist builds a save that belongs to the season of a
 * given time, and the journeys then shift the clock, the save's season or the board's answer.
 * Results are checked twice, on screen through the script and in Saved, the stored save. Seasons
 * are compared through SeasonAt, so the start time and the season in the save have to be chosen
 * together.
 */
using Starspire.Backend;
using Starspire.Drive;
using static Starspire.LobbyManager;

namespace Starspire.Tests;

public class PVPJourneys : Journey
{
    /// <summary>
    /// Used for the failed search: under this title data the arena opens, but the search finds no
    /// opponent.
    /// </summary>
    const string Alone = """{ "titleData": { "PVP": "1" }, "statistics": { "N_PVP": { "keep": "last", "reset": "weekly" } } }""";

    /// <summary>A Sunday, two minutes before the arena's week ends.</summary>
    static readonly DateTimeOffset SundayNight = new(2026, 6, 14, 23, 58, 0, TimeSpan.Zero);

    /// <summary>
    /// Counts seasons with the weekly version rule of the board's statistic, so expected seasons
    /// follow from a time instead of being written down as numbers.
    /// </summary>
    static int SeasonAt(DateTimeOffset time) => new StatisticRule(Reset: ResetPeriod.Weekly).VersionAt(time);

    /// <summary>Grown teams, already in the season of that time.</summary>
    static SaveData Duelist(DateTimeOffset time, int tickets = 20, int points = 0)
    {
        // The season must match the time the game starts at. An older one opens the arena on its
        // season end, and a newer one is refused as ahead of the calendar.
        var save = SampleSaves.Middle();
        (save.pvp_version, save.pvp_ticket, save.pvp_point, save.pvp_charge_time) = (SeasonAt(time), tickets, points, 86400);
        return save;
    }

    // The duel itself is a scene of its own; here it is only the place the lobby leaves for.
    static void StandInForTheDuel() => Scenes.Register(nameof(Vantor_Scene.SceneName.ScenePVP), FrameworkLayout.Blank);

    /// <summary>From the hub to the arena of a player out of tickets.</summary>
    const string ToTheRefill = """
        until Menu_Main
        dismiss
        tap btn_pvp
        until Menu_PVP/go_charge

        """;

    /// <summary>From the hub to the arena of a player in the board's season, once its answers have come.</summary>
    internal const string ToTheSeason = """
        until Menu_Main
        dismiss
        tap btn_pvp
        until Menu_PVP/go_enter
        wait 3
        absent Menu_PVP/btn_runereward

        """;

    [Fact]
    public void TicketsRunOutAndAreBoughtOrRefillBySelf()
    {
        // No tickets, and 40 gems against a refill price of 60, so agreeing to the purchase must
        // lead to the gem shop with nothing spent.
        var save = Duelist(Noon, tickets: 0);
        (save.gem, save.pvp_charge_time) = (40, 5 * 3600 + 59 * 60);
        Start(save.ToJson());
        // The shared opening ends in an empty line, which puts the first appended command on a
        // line of its own.
        Play(ToTheRefill + """
            see Menu_PVP/lb_charge_gem 60
            tap Menu_PVP/btn_enter
            see NoticePopup/lb_text You need more gems. Visit the gem shop?
            tap NoticePopup/buttonYes
            until Popup_GemShop
            """);
        Assert.Equal((0, 40), ((int)Saved["pvp_ticket"]!, (int)Saved["gem"]!));

        save.gem = 1000;
        Start(save.ToJson(), player: "rich");
        Play(ToTheRefill + """
            tap Menu_PVP/btn_enter
            tap NoticePopup/buttonYes
            until Popup_Reward
            expect pvp_ticket 20
            dismiss
            until Menu_PVP/go_enter
            """);
        // The refill costs the 60 gems shown before: 1000 - 60 = 940.
        Assert.Equal(940, (int)Saved["gem"]!);

        // A refill that is asked for while the countdown runs out is not sold: the stock has refilled by itself.
        save.pvp_charge_time = 20;
        Start(save.ToJson(), player: "patient");
        // The question is opened while seconds are left and answered after the countdown of 20 has
        // run out, so the sale has to be checked again at the tap on Yes.
        Play(ToTheRefill + """
            tap Menu_PVP/btn_enter
            until NoticePopup/buttonYes
            wait 20
            tap NoticePopup/buttonYes
            until Menu_PVP/go_enter
            see Menu_PVP/lb_enter_ticket (20 / 20)
            """);
        // A full stock with all 1000 gems left shows that the tickets came from the countdown and
        // not from the purchase.
        Assert.Equal((20, 1000), ((int)Saved["pvp_ticket"]!, (int)Saved["gem"]!));
    }

    [Fact]
    public void ASeasonEndsAtMondayMidnightAndPaysItsRunes()
    {
        Start(Duelist(SundayNight, points: 500).ToJson(), now: SundayNight, prepare: StandInForTheDuel);
        var left = Play("""
            until Menu_Main
            dismiss
            tap btn_pvp
            until Menu_PVP/go_enter
            print Menu_PVP/lb_season_time
            tap Menu_PVP/btn_enter
            until Menu_PVPSelect/versus
            until ScenePVP
            """);
        // The season had two minutes left at the start and the lobby took some of them to open, so
        // the minutes read 00 or 01.
        Assert.Matches(@"^Time left 0d 00:0[01]:\d\d$", left[0]);
        // The match is booked as lost before it is fought: gold 2 loses 10 of its points.
        Assert.Equal((19, 1, 490, SeasonAt(SundayNight)), ((int)Saved["pvp_ticket"]!, (int)Saved["pvp_lose"]!, (int)Saved["pvp_point"]!, (int)Saved["pvp_version"]!));

        // Read before the restart, as the base to which the season's reward is added below.
        var runes = (int)Saved["pvp_rune"]!;
        // 23:58 on Sunday plus five minutes is 00:03 on Monday, just inside the next season.
        var monday = SundayNight.AddMinutes(5);
        Game.Restart(monday);
        var shown = Play("""
            until Menu_Main
            dismiss
            tap btn_pvp
            until Menu_PVP/go_season_end
            until Menu_PVP/btn_runereward
            absent Menu_PVP/btn_runepick
            print Menu_PVP/lb_rune_reward
            tap Menu_PVP/btn_enter
            see NoticePopup/lb_text Collect last season's reward first.
            tap NoticePopup/buttonOk
            tap Menu_PVP/btn_runereward
            until Popup_Reward/btn_ok
            audit
            dismiss
            until Menu_PVP/btn_runepick
            until Menu_PVP/go_enter
            """);
        // Worked out from the 490 points left after the booked loss, not from the 500 of the
        // start, and without a rank on the board.
        var reward = PVPSeason.Tier(PVPSeason.NoRank, 490)!.Reward;
        Assert.Equal([$"X {reward}"], shown);
        // Collecting the reward is what moves the save into the new season: runes are added,
        // points and losses return to 0 and the tickets are full again.
        Assert.Equal((runes + reward, SeasonAt(monday), 0, 0, 20), ((int)Saved["pvp_rune"]!, (int)Saved["pvp_version"]!, (int)Saved["pvp_point"]!, (int)Saved["pvp_lose"]!, (int)Saved["pvp_ticket"]!));

        // The count before the chest is opened is also the index of the new item, as gear is added
        // at the end: with 12 items held, the new one is at [12].
        var items = Saved["equip_inventory"]!.AsArray().Count;
        Play("""
            tap Menu_PVP/btn_runepick
            until Popup_PickEquipments/btn_close
            audit
            tap Popup_PickEquipments/btn_close
            gone Popup_PickEquipments
            """);
        var picked = EquipmentsTable.Find((int)Saved["equip_inventory"]![items]!["index"]!)!.GetKind();
        // The chest costs 500 runes, so the season's reward and the runes held before must come to
        // at least that.
        Assert.Equal(runes + reward - 500, (int)Saved["pvp_rune"]!);
        Assert.Contains(picked, new[] { EquipmentsTable.KIND.Ring, EquipmentsTable.KIND.Necklace });
    }

    [Fact]
    public void AFailedSearchSpendsNothingAndLeadsBackToTheHub()
    {
        Start(Duelist(Noon, tickets: 5).ToJson(), title: Alone);
        Play("""
            until Menu_Main
            dismiss
            tap btn_pvp
            until Menu_PVP/go_enter
            tap Menu_PVP/btn_enter
            until Menu_PVPSelect/searching
            see NoticePopup/lb_text No opponent was found. Please try again in a moment.
            tap NoticePopup/buttonOk
            until Menu_PVP/go_enter
            tap Menu_PVP/btn_back
            until Menu_Main
            """);
        // The ticket and the loss are booked only when a match goes ahead, so a search without a
        // result leaves both alone.
        Assert.Equal((5, 0), ((int)Saved["pvp_ticket"]!, (int)Saved["pvp_lose"]!));
    }

    [Fact]
    public void LeavingDuringTheVersusSpendsNothing()
    {
        // The duel scene is registered although it must not open, so that its absence below says
        // something about the player leaving.
        Start(Duelist(Noon, tickets: 5).ToJson(), prepare: StandInForTheDuel);
        Play("""
            until Menu_Main
            dismiss
            tap btn_pvp
            until Menu_PVP/go_enter
            tap Menu_PVP/btn_enter
            until Menu_PVPSelect/versus
            key back
            until Menu_PVP/go_enter
            wait 3
            absent ScenePVP
            """);
        // Back during the versus comes before the booking, so all 5 tickets remain. The arena's
        // own way back must still lead to the hub, which prev_menu shows.
        Assert.Equal((5, 0, MENU_LIST.Menu_Main), ((int)Saved["pvp_ticket"]!, (int)Saved["pvp_lose"]!, LobbyConfig.prev_menu));
        Assert.True(VantorDefines.IsPlayMusic(LobbyConfig.music_name));
    }

    /// <summary>
    /// A higher number is a better tier. From 3, 200 points give 5 and a popup; from 5, 80 points
    /// drop the player to 3 without one; 5000 points reach 12.
    /// </summary>
    [Theory]
    [InlineData(3, 200, 5, true)]
    [InlineData(5, 80, 3, false)]
    [InlineData(5, 5000, 12, true)]
    public void TheTierFollowsTheBoardAndARiseIsCelebrated(int grade, int score, int level, bool isCelebrated)
    {
        OpenTheArena(Duelist(Noon));
        // Lets the arena's own opening finish first, so that it does not disturb the grade set by
        // hand on the next line.
        Play("wait 5\ndismiss");
        UserData.Instance.pvp_grade = grade;

        // A board answer with no rank: the tier comes from the points alone.
        Find<LobbyMenu_PVP>("Menu_PVP").GetLeaderBoardAroundForVersion(new([new("someone", "Aster", PVPSeason.NoRank - 1, score)], SeasonAt(Noon)));
        // The celebration must also close by itself within the limit, as the script only waits for
        // it to be gone.
        Play(isCelebrated ? "until Popup_PVPGradeUp\naudit\ngone Popup_PVPGradeUp 6" : "wait 1\nabsent Popup_PVPGradeUp");
        Assert.Equal(level, UserData.Instance.pvp_grade);
    }

    [Fact]
    public void ASeasonThatEndedWithoutATierStillLeadsToTheNext()
    {
        // The save is put one season back with 7 runes, so the arena opens on the season end and
        // any payment would show.
        var save = Duelist(Noon);
        (save.pvp_version, save.pvp_grade, save.pvp_rune) = (SeasonAt(Noon) - 1, 1, 7);
        OpenTheArena(save);
        Play("until Menu_PVP/btn_runereward\nwait 1");

        // With -5 points no tier fits and the reward is 0. Collecting it must still move the
        // player on, without a reward popup, or the arena would stay shut.
        Find<LobbyMenu_PVP>("Menu_PVP").GetLeaderBoardAroundForVersion(new([new("someone", "Aster", PVPSeason.NoRank - 1, -5)], SeasonAt(Noon) - 1));
        Play("""
            see Menu_PVP/lb_rune_reward X 0
            tap Menu_PVP/btn_runereward
            until Menu_PVP/go_enter
            wait 1
            absent Popup_Reward
            """);
        Assert.Equal((7, SeasonAt(Noon), 20), ((int)Saved["pvp_rune"]!, (int)Saved["pvp_version"]!, (int)Saved["pvp_ticket"]!));
    }

    [Fact]
    public void AFirstVisitJoinsTheCurrentSeason()
    {
        var save = Duelist(Noon, tickets: 3, points: 900);
        // With -1 for the season, the 3 tickets and 900 points of the save belong to no season.
        // They are replaced by 20 and 0, and there is no reward to collect first.
        save.pvp_version = -1;
        OpenTheArena(save);
        Play("until Menu_PVP/go_enter\nsee Menu_PVP/lb_enter_ticket (20 / 20)\nuntil Menu_PVP/btn_runepick\nabsent Menu_PVP/btn_runereward");
        // The runes are compared with the save's own, as joining a season neither pays nor takes
        // any.
        Assert.Equal((SeasonAt(Noon), 0, save.pvp_rune), ((int)Saved["pvp_version"]!, (int)Saved["pvp_point"]!, (int)Saved["pvp_rune"]!));
    }

    [Fact]
    public void TheTabReadsTheSeasonAgainWhenItsWeekRunsOut()
    {
        // 590 points in a week with 25 s left, and the tab left open across its end.
        var late = new DateTimeOffset(2026, 6, 14, 23, 59, 35, TimeSpan.Zero);
        // The start lies 25 seconds before midnight, so the wait of 25 in the script crosses the
        // end of the week with the tab open.
        Start(Duelist(late, points: 590).ToJson(), now: late, prepare: StandInForTheDuel);
        Play("""
            until Menu_Main
            dismiss
            tap btn_pvp
            until Menu_PVP/go_enter
            wait 25
            until Menu_PVP/go_season_end 5
            until Menu_PVP/btn_runereward
            tap Menu_PVP/btn_enter
            see NoticePopup/lb_text Collect last season's reward first.
            tap NoticePopup/buttonOk
            wait 3
            absent ScenePVP
            """);
        // The old season and its 590 points stay in the save until the reward is collected, and
        // the refused tap on enter costs no ticket and books no loss.
        Assert.Equal((20, 590, 0, SeasonAt(late)), ((int)Saved["pvp_ticket"]!, (int)Saved["pvp_point"]!, (int)Saved["pvp_lose"]!, (int)Saved["pvp_version"]!));
    }

    // A clock put back a week, or to a dead battery's 1970: the board's season is behind the player's.
    [Theory]
    [InlineData("2026-06-03T12:00:00Z")]
    [InlineData("1970-01-01T00:00:00Z")]
    public void ASeasonAheadOfTheBoardsKeepsTheRecordUntilTheClocksAgree(string wrong)
    {
        var save = Duelist(Noon, tickets: 3, points: 900);
        (save.pvp_win, save.pvp_lose) = (40, 12);
        OpenTheArena(save);
        var runes = (int)Saved["pvp_rune"]!;
        // The second round repeats the wrong clock after a visit with the right one, so the record
        // has to survive going back and forth.
        for (var round = 0; round < 2; round++)
        {
            // The restart keeps the save and changes only the clock. The player's season is then
            // ahead, and entering is refused without a reset of points or tickets.
            Game.Restart(DateTimeOffset.Parse(wrong, System.Globalization.CultureInfo.InvariantCulture));
            Play("""
                until Menu_Main
                dismiss
                tap btn_pvp
                until Menu_PVP/btn_enter
                wait 3
                absent Menu_PVP/btn_runereward
                see Menu_PVP/lb_stats_point 900 P
                tap Menu_PVP/btn_enter
                see NoticePopup/lb_text Your season is ahead of the arena's calendar. Check the date and time, then come back to the arena.
                tap NoticePopup/buttonOk
                absent Menu_PVPSelect
                """);

            // Noon, then Noon a day later: both must lie in the same week, because the season
            // expected below is that of Noon in each round.
            Game.Restart(Noon.AddDays(round));
            Play(ToTheSeason + "see Menu_PVP/lb_enter_ticket (3 / 20)");
            Assert.Equal((SeasonAt(Noon), 900, 40, 12, runes),
                ((int)Saved["pvp_version"]!, (int)Saved["pvp_point"]!, (int)Saved["pvp_win"]!, (int)Saved["pvp_lose"]!, (int)Saved["pvp_rune"]!));
        }
    }

    /// <summary>
    /// 500 runes are just enough and 499 are not. A full bag is refused even when the runes
    /// suffice.
    /// </summary>
    [Theory]
    [InlineData(499, false, "You need more runes. Earn them from your tier when the duel season ends.")]
    [InlineData(500, false, "")]
    // Yes opens the gear tab, and the question says so.
    [InlineData(500, true, "There isn't enough room for gear in your bag. Open your gear to make room?")]
    public void TheRuneChestAsksForRunesAndRoomInTheBag(int runes, bool isBagFull, string refusal)
    {
        // The bag's size is set from the gear already held: one more leaves a single free place,
        // and the same number leaves none.
        var save = Duelist(Noon);
        (save.pvp_rune, save.equipment_bag) = (runes, save.equip_inventory.Count + (isBagFull ? 0 : 1));
        OpenTheArena(save);
        Play("wait 5\ndismiss\ntap Menu_PVP/btn_runepick");
        if (refusal == "")
            Play("until Popup_PickEquipments");
        else
            Play($"see NoticePopup/lb_text {refusal}");
        // Only an opened chest takes its 500 runes; either refusal leaves the amount as it was.
        Assert.Equal(refusal == "" ? runes - 500 : runes, (int)Saved["pvp_rune"]!);
    }

    /// <summary>
    /// Waits for the enter button and not for go_enter, because some callers open the arena on a
    /// season that has ended, where go_enter is not shown yet.
    /// </summary>
    void OpenTheArena(SaveData save)
    {
        Start(save.ToJson());
        Play("until Menu_Main\ndismiss\ntap btn_pvp\nuntil Menu_PVP/btn_enter");
    }
}
