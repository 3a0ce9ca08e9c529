/*
 * Plays the lobby from sample saves and checks what the player meets there: which popup greets,
 * where a return or a step back leads, and how bonuses, missions, rewards, names and the automatic
 * tower entry behave. A test typically alters a save, hands its JSON to Start, then runs scripts
 * of one command per line through Play. What a save should hold has to be set before Start,
 * because the game gets only the serialised text; later changes go through Player. The asserts
 * read the live state, the stored save in Saved, or the screen through OpenPopups, Backdrop and
 * SeeNotice. ReturnFrom stands for coming back from a battle by loading the lobby scene again.
 */
using Starspire.Desktop;
using Starspire.Drive;
using static Starspire.LobbyManager;

namespace Starspire.Tests;

public class HubJourneys : Journey
{
    /// <summary>
    /// Asks for the instance at each use, so that nothing is held over from before a Start or a
    /// restart.
    /// </summary>
    static UserData Player => UserData.Instance;

    /// <summary>A due bonus comes before the rating prompt, which comes once in a life, and a return from a battle asks nothing.</summary>
    [Theory]
    [InlineData(true, false, MENU_LIST.Menu_Main, "Popup_DailyBonus")]
    [InlineData(false, false, MENU_LIST.Menu_Main, "Popup_RateUs")]
    [InlineData(true, false, MENU_LIST.Menu_Tower, null)]
    [InlineData(false, true, MENU_LIST.Menu_Raid, null)]
    [InlineData(false, true, MENU_LIST.Menu_Main, null)]
    public void TheHubGreetsWithOnePopupAtMost(bool isBonusDue, bool isReviewed, MENU_LIST left, string? greeting)
    {
        // Day 1 leaves a bonus due in this save and day 2 does not. The key is for the Menu_Raid
        // row, as the hub refuses that tab to a player without one.
        var save = SampleSaves.Beginner();
        (save.daily_get_day, save.is_review, save.key) = (isBonusDue ? 1 : 2, isReviewed, 1);
        Start(save.ToJson());
        Play("until Menu_Main\nwait 2");
        if (left != MENU_LIST.Menu_Main)
        {
            // Clears the greeting of the first entry, so that a popup found later can only come
            // from the return.
            Play("dismiss");
            ReturnFrom(left);
        }
        Assert.Equal(left, Instance!.currentMenu);
        // The lobby has to put prev_menu back once it has used it, or the next load would open the
        // battle tab again.
        Assert.Equal(MENU_LIST.Menu_Main, LobbyConfig.prev_menu);
        // Compares the whole list, so a second popup behind the expected one fails too; a null
        // greeting means that none may be open.
        Assert.Equal(greeting == null ? [] : [greeting], OpenPopups);
        // Read before the popup is dismissed: showing the rating prompt is enough to set
        // is_review, whatever the player answers. In the Menu_Tower row the prompt has not been
        // shown, so the flag must still be false.
        Assert.Equal(isReviewed || greeting == "Popup_RateUs", (bool)Saved["is_review"]!);

        // Once asked, never again; a bonus left unclaimed waits for the next ordinary entry.
        Play("dismiss");
        // Taken just before the restart, so that the stored quit_time can be compared with it to
        // within 1.
        var quitting = Defines.GetTimeNow();
        Play("restart\nuntil Menu_Main\nwait 2");
        // With no bonus due nothing opens, whether is_review was set in the save or only by the
        // prompt a moment ago.
        Assert.Equal(isBonusDue ? ["Popup_DailyBonus"] : [], OpenPopups);
        Assert.Equal(quitting, (double)Saved["quit_time"]!, 1.0);
    }

    /// <summary>
    /// ReturnFrom asks for the arena tab, but the title data closes it, so the lobby has to explain
    /// itself with a notice and leave currentMenu on the hub.
    /// </summary>
    [Fact]
    public void AReturnToAClosedArenaStaysOnTheHub()
    {
        Start(SampleSaves.Beginner().ToJson(), title: ArenaClosed);
        Play("until Menu_Main\nwait 1");
        ReturnFrom(MENU_LIST.Menu_PVP);
        SeeNotice(VantorDefines.CSV.Lobby_PVP_Status_Closed);
        Play("tap buttonOk\nwait 1\naudit");
        Assert.Equal(MENU_LIST.Menu_Main, Instance!.currentMenu);
    }

    /// <summary>
    /// The two btn_pvp rows fix the order of the checks: the arena is closed in both, yet without a
    /// network the internet notice wins. The raid row relies on the beginner's save having no key.
    /// </summary>
    [Theory]
    [InlineData("btn_raid", true, VantorDefines.CSV.Lobby_Raid_WantKey)]
    [InlineData("btn_rank", false, VantorDefines.CSV.Base_Internet_Check)]
    [InlineData("btn_pvp", false, VantorDefines.CSV.Base_Internet_Check)]
    [InlineData("btn_pvp", true, VantorDefines.CSV.Lobby_PVP_Status_Closed)]
    public void TheHubSaysWhyADoorIsShut(string button, bool isOnline, VantorDefines.CSV refusal)
    {
        Start(SampleSaves.Beginner().ToJson(), title: ArenaClosed);
        // The network goes only once the hub is up, so the start itself still runs online and just
        // the tap meets the lost connection.
        Play($"until Menu_Main\nwait 1\n{(isOnline ? "" : "network off\n")}tap {button}");
        SeeNotice(refusal);
        Play("tap buttonOk\nwait 1");
        Assert.Equal(MENU_LIST.Menu_Main, Instance!.currentMenu);
    }

    /// <summary>Back goes to the tab before the last switch, never into the opponent search, which would spend a ticket, and always ends on the hub.</summary>
    [Theory]
    [InlineData(new[] { MENU_LIST.Menu_PVP, MENU_LIST.Menu_PVPSelect }, new[] { MENU_LIST.Menu_PVP, MENU_LIST.Menu_Main })]
    [InlineData(new[] { MENU_LIST.Menu_PVP, MENU_LIST.Menu_PVPSelect, MENU_LIST.Menu_PVP }, new[] { MENU_LIST.Menu_Main })]
    [InlineData(new[] { MENU_LIST.Menu_Tower, MENU_LIST.Menu_PVP, MENU_LIST.Menu_PVPSelect, MENU_LIST.Menu_Raid }, new[] { MENU_LIST.Menu_Main })]
    [InlineData(new[] { MENU_LIST.Menu_Tower, MENU_LIST.Menu_Raid, MENU_LIST.Menu_Tower, MENU_LIST.Menu_Ranking }, new[] { MENU_LIST.Menu_Tower, MENU_LIST.Menu_Main })]
    public void GoingBackAvoidsTheSearchAndEndsOnTheHub(MENU_LIST[] path, MENU_LIST[] backs)
    {
        var save = SampleSaves.Beginner();
        // Two of the paths open Menu_Raid, which needs a key.
        save.key = 1;
        Start(save.ToJson());
        Play("until Menu_Main\nwait 1");
        // Opens the tabs straight after one another; only the order of the calls makes the history
        // that BackMenu works from.
        Array.ForEach(path, Instance!.OpenMenu);
        var visited = new List<MENU_LIST>();
        // The bound turns a circle between two tabs into a failed assert instead of an endless
        // loop: a path of 2 tabs allows 4 steps back.
        while (Instance.currentMenu != MENU_LIST.Menu_Main && visited.Count < 2 * path.Length)
        {
            Instance.BackMenu();
            Play("wait 1");
            visited.Add(Instance.currentMenu);
        }
        // Only one step is remembered. After Tower, Raid, Tower, Ranking the first step back gives
        // Tower and the second the hub, not Raid. After Tower, PVP, PVPSelect, Raid the remembered
        // tab is the search, so the first step already ends on the hub.
        Assert.Equal(backs, visited);
    }

    /// <summary>
    /// The limit itself is shut out: a play_time of 9,999 still shows the button, 10,000 no longer
    /// does.
    /// </summary>
    [Theory]
    [InlineData(9_999, true)]
    [InlineData(10_000, false)]
    public void OnlyANewcomerIsInvitedToShare(double playTime, bool isInvited)
    {
        var save = SampleSaves.Beginner();
        save.play_time = playTime;
        Start(save.ToJson());
        Play($"until Menu_Main\nwait 1\n{(isInvited ? "until" : "absent")} btn_share");
    }

    /// <summary>A save from a version that left the day out, or wrote it back as 0, begins the bonus at its first day.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    public void ASaveWithoutTheBonusDayStartsAtTheFirst(int? day)
    {
        // With daily_get_time at 0 and total_time at 200,000 a bonus is due, which leaves the odd
        // day as the only thing under test.
        var save = SampleSaves.Beginner();
        (save.total_time, save.daily_get_time) = (200_000, 0);
        // The text is edited rather than the save object, because only there can the member be
        // missing altogether.
        var text = System.Text.Json.Nodes.JsonNode.Parse(save.ToJson())!.AsObject();
        // A null day is first written as a JSON null, which is not the same as an absent member,
        // so the lines below take it out.
        text["daily_get_day"] = day;
        if (day == null)
            text.Remove("daily_get_day");
        Start(text.ToJsonString());
        // Play returns what the two state commands report, so gems[0] is the count before the
        // claim and gems[1] the one after. The claim has to move daily_get_day from the first day
        // to 2.
        var gems = Play("""
            until Popup_DailyBonus/btn_get
            state gem
            tap Popup_DailyBonus/btn_get
            expect daily_get_day 2
            state gem
            """);
        // Entry 0 of the table is the first day's reward; a start at another day would pay by
        // another entry.
        Assert.Equal(int.Parse(gems[0]) + CSVData.DailyBonusList[0].Reward, int.Parse(gems[1]));
        // Shows that the claim was stored: the same bonus must not be offered again by the next
        // run.
        Play("restart\nuntil Menu_Main\nwait 2");
        Assert.DoesNotContain("Popup_DailyBonus", OpenPopups);
    }

    /// <summary>The running offer opens by itself once in a run of the program, not at every return to the lobby.</summary>
    [Fact]
    public void TheOfferOpensByItselfOncePerRun()
    {
        var save = SampleSaves.Middle();
        // One past the last day in the table means that the bonuses are used up, so neither their
        // popup nor their button comes before the offer.
        save.daily_get_day = CSVData.DailyBonusList[^1].Index + 1;
        Start(save.ToJson());
        Play("until Popup_VIPPackage/btn_buy\nabsent Menu_Main/btn_dailybonus\ndismiss");
        // Loads the lobby scene again within the same run; a restart would begin a new run, in
        // which the offer may open again.
        VantorDefines.Go(Vantor_Scene.SceneName.SceneLobby);
        // Waiting for btn_vip first shows that the offer is still running, so the popup stays away
        // because it was seen and not because the offer ended.
        Play("until Menu_Main/btn_vip\nwait 2\nabsent Popup_VIPPackage");
    }

    [Theory]
    [InlineData(37, false)]
    [InlineData(100, true)]
    public void TheGateShowsTheRecordsOfItsTower(int cards, bool isSecondTower)
    {
        // The gold total is larger than an int can hold, so a narrowing on its way to the label
        // would show up as a wrong number.
        var save = SampleSaves.Late();
        (save.is_card_100, save.stats_monster_count, save.stats_totalgold) = (isSecondTower, 12_345_678, 9_876_543_210);
        // Takes the first entries of the card table, so the length of the list is the number that
        // the gate shows out of 100.
        save.card_list = [.. CSVData.CardList.Take(cards).Select(card => card.Index)];
        Start(save.ToJson());
        Play("until Menu_Main\ndismiss\nwait 1");
        Assert.Equal(Background.PathOf(isSecondTower ? Background.KIND.L_MAIN_2 : Background.KIND.L_MAIN), Backdrop);
        Play($"""
            tap btn_spire
            see Menu_Tower/lb_title {Localization.Get(isSecondTower ? "Lobby_Tower2" : "Lobby_Tower1")}
            see lb_stats_card_count {cards}/100
            see lb_stats_monster_count 12,345,678
            see lb_stats_totalgold_count 9,876,543,210
            audit
            """);
        Assert.Equal(Background.PathOf(isSecondTower ? Background.KIND.L_TOWER_2 : Background.KIND.L_TOWER), Backdrop);
    }

    /// <summary>The material of an evolution matches in level and star; one in the tower or raid team is marked, and is taken at once all the same.</summary>
    [Fact]
    public void TheEvolutionPickerOffersOnlyMatchingHeroes()
    {
        var save = SampleSaves.Beginner();
        // Sets the measure, star 2 and level 10. The heroes of index 5, 6 and 7 match it; index 3
        // fails by its star and index 4 by its level. AddHero returns the unique_no by which the
        // heroes are told apart below.
        var evolving = SampleSaves.AddHero(save, index: 2, star: 2, level: 10);
        var twin = SampleSaves.AddHero(save, index: 5, star: 2, level: 10);
        SampleSaves.AddHero(save, index: 3, star: 3, level: 10);
        SampleSaves.AddHero(save, index: 4, star: 2, level: 9);
        var raider = SampleSaves.AddHero(save, index: 6, star: 2, level: 10);
        var duellist = SampleSaves.AddHero(save, index: 7, star: 2, level: 10);
        (save.team_raid, save.team_pvp) = ([raider], [duellist]);
        Start(save.ToJson());
        Play("until Menu_Main\nwait 1");

        int? chosen = null;
        PopupTeamFormation.Pick(PopupTeamFormation.KIND.EVOLUTION, UnitCenter.GetInventory().Find(hero => hero.unique_no == evolving), number => chosen = number);
        // Three heroes match, and the evolving one is not counted as its own material. Entry 1 is
        // the raider and bears the mark; entry 0 is the duellist, whose arena team does not count
        // for it.
        Play("see Popup_TeamFormation/lb_hero_count (Heroes : 3)\nuntil Popup_TeamFormation/1/go_selected\nabsent Popup_TeamFormation/0/go_selected\naudit");
        var picker = Instance!.GetPopup<PopupTeamFormation>(POPUP_LIST.Popup_TeamFormation);
        // The order matters as much as the content, since the script addresses the entries by
        // their position.
        Assert.Equal([duellist, raider, twin], picker.list_data.Select(hero => hero.unique_no));

        // The marked hero is taken without a question, and the picker is still open afterwards.
        Play("tap Popup_TeamFormation/1\nwait 0.5\nabsent NoticePopup\nuntil Popup_TeamFormation");
        Assert.Equal(raider, chosen);
    }

    /// <summary>The collection's badge stays until the book has noted what there is to see.</summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void TheCollectionsBadgeWaitsForTheBook(int? fewerSeen, bool isShown)
    {
        // With nothing stored, or one less than CollectionSize, there is something left to see; a
        // stored number equal to the size clears the badge.
        var save = SampleSaves.Beginner();
        var size = NewAlert.CollectionSize;
        // The preference is written in prepare so that it is already there when the hub decides
        // about the badge.
        Start(save.ToJson(), prepare: () =>
        {
            if (fewerSeen is { } fewer)
                Preferences.SetInt(NewAlert.CollectionKey, size - fewer);
        });
        Play($"until Menu_Main\nwait 1\n{(isShown ? "until" : "absent")} btn_collection/go_new");
    }

    /// <summary>Each currency shows alone; a second reward while the popup is up takes its place.</summary>
    [Theory]
    [InlineData(Reward.KIND.GOLD)]
    [InlineData(Reward.KIND.KEY)]
    [InlineData(Reward.KIND.STONE)]
    [InlineData(Reward.KIND.RUNE)]
    [InlineData(Reward.KIND.TICKET)]
    public void ARewardShowsItsOwnCurrencyOnly(Reward.KIND kind)
    {
        Start(SampleSaves.Beginner().ToJson());
        Play("until Menu_Main\nwait 1");
        // Seven digits make the label prove its thousands separators as well.
        EventManager.Broadcast(EVENT.REWARD, new Reward(kind, 1_234_567));
        var name = kind.ToString().ToLowerInvariant();
        Play($"see Popup_Reward/lb_{name} 1,234,567\nwait 0.5\naudit");
        // Looks for the group of every reward kind and expects to find just one, so a group left
        // switched on for another currency fails.
        Assert.Equal([$"go_{name}"], Enum.GetNames<Reward.KIND>().Select(other => $"go_{other.ToLowerInvariant()}").Where(group => Sight.Find($"Popup_Reward/{group}") != null));

        // GEM is not among the rows, so the second reward differs from the first each time and the
        // first one's group has to vanish.
        EventManager.Broadcast(EVENT.REWARD, new Reward(Reward.KIND.GEM, 5));
        Play("see Popup_Reward/lb_gem 5");
        Assert.Equal(["Popup_Reward"], OpenPopups);
        // A single tap on the button must close the popup for good: the first reward is replaced,
        // not queued behind the second.
        Play($"absent Popup_Reward/go_{name}\ntap Popup_Reward/btn_ok\ngone Popup_Reward");
    }

    /// <summary>A mission reached yesterday pays nothing once the day's set has run out, though its popup still showed it.</summary>
    [Fact]
    public void AMissionPaysNothingOnceItsDayHasRunOut()
    {
        Start(SampleSaves.Middle().ToJson());
        Play("until Menu_Main\ndismiss\ntap btn_mission\nuntil Popup_Mission/btn_close");
        // Keeps the mission object itself, so that its absence from the list can be checked after
        // the renewal; setting its count to its value makes it reached.
        var yesterdays = Player.mission_list[0];
        yesterdays.SetCount(yesterdays.value);
        var wallet = Wallet();
        // Ends the day while the popup is still open with the old set. RewardItem is then called
        // directly, and has to notice this before it pays.
        Player.mssion_remain_time = 0;
        Find<PopupMission>("Popup_Mission").RewardItem(Find<MissionItem>("mission_items"));
        Assert.Equal(wallet, Wallet());
        Assert.DoesNotContain(yesterdays, Player.mission_list);
        // A time above zero shows that a new set has begun along with the refusal.
        Assert.True(Player.mssion_remain_time > 0);

        // A tuple compares by value, so one assert covers all five currencies.
        static (long, int, int, int, int) Wallet() => (Player.gold, Player.gem, Player.key, Player.stone, Player.pvp_rune);
    }

    /// <summary>Only a stored time that a server once gave can measure time away, only time forwards counts, and the answer is kept either way.</summary>
    [Theory]
    [InlineData(0, 5_000_000, 0, 5_000_000)]
    [InlineData(100, 5_000_000, 0, 5_000_000)]
    [InlineData(60_000_000, 60_003_600, 3600, 60_003_600)]
    [InlineData(60_000_000, 59_999_000, 0, 59_999_000)]
    public void TheServersClockMeasuresTimeAway(double stored, double now, double away, double storedAfter)
    {
        // Both counters are set to 0 below, so their values afterwards are what the call added.
        // From 60,000,000 to 60,003,600 gives 3,600 away: total_time rises by it and video_time
        // falls by it. A stored 0 or 100 is no server time and gives 0, as does a clock that went
        // back, but the new time is stored in each case.
        Start(SampleSaves.Beginner().ToJson());
        Play("until Menu_Main\nwait 1");
        (Player.server_time, Player.total_time, Player.video_time) = (stored, 0, 0);
        Instance!.SyncServerTime(now);
        Assert.Equal((storedAfter, away, -(float)away), (Player.server_time, Player.total_time, Player.video_time));
    }

    /// <summary>On the iPhone coupons are offered only to a build other than the one under the store's review.</summary>
    [Theory]
    [InlineData(DevicePlatform.LinuxPlayer, null, true)]
    [InlineData(DevicePlatform.IPhonePlayer, null, false)]
    [InlineData(DevicePlatform.IPhonePlayer, 1, true)]
    [InlineData(DevicePlatform.IPhonePlayer, 0, false)]
    public void CouponsAreOfferedUnlessTheBuildIsUnderReview(DevicePlatform platform, int? reviewedAhead, bool isOffered)
    {
        // A null leaves AppleReviewVersion out of the title data, and the iPhone then hides the
        // coupons. One ahead of the client version means that another build is under review, so
        // they are offered; 0 means this very build.
        var review = reviewedAhead is { } ahead ? $$""", "AppleReviewVersion": "{{Outside.Settings.ClientVersion + ahead}}" """ : "";
        Start(SampleSaves.Beginner().ToJson(), platform, title: $$"""{ "titleData": { "Coupon": { "WELCOME": 300 }{{review}} } }""");
        // On the iPhone the consent popup comes before the hub and has to be answered first.
        if (platform == DevicePlatform.IPhonePlayer)
            Play("tap Popup_Consent/btn_refuse");
        Play("until Menu_Main\nwait 1\ndismiss\ntap btn_gemshop\nuntil Popup_GemShop\nwait 0.5");
        Play($"{(isOffered ? "until" : "absent")} Popup_GemShop/btn_coupon");
    }

    /// <summary>
    /// Both ends are inclusive: 3 and 20 pass, 2 and 21 do not. The field itself accepts the 21st
    /// letter, and the refusal comes with Enter.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(20, true)]
    [InlineData(21, false)]
    public void ANameHasThreeToTwentyCharacters(int length, bool isAccepted)
    {
        Start();
        Play($"""
            tap Popup_SelectHero/tg_wizard
            tap go_select
            tap Popup_SelectHeroName/input_name
            type {new string('W', length)}
            key enter
            {(isAccepted ? "until Popup_Intro" : "until NoticePopup/buttonOk")}
            """);
        // A refused name must not reach the player's data, so it is still empty behind the notice.
        Assert.Equal(isAccepted ? new string('W', length) : "", Player.display_name);
    }

    /// <summary>The countdown runs only while the gate is open, and starts again from the top on each visit.</summary>
    [Fact]
    public void LeavingAnArmedGateStopsItsCountdown()
    {
        var save = SampleSaves.Beginner();
        save.gem = 10;
        Start(save.ToJson());
        // Leaves the gate 2 seconds into the countdown and stays on the hub for 5, long enough for
        // a countdown that ran on to have charged.
        Play("tap btn_tower\ntap btn_auto\ntap buttonYes\nwait 2\ntap Menu_Tower/btn_back\nuntil Menu_Main\nwait 5");
        Assert.Equal(10, Player.gem);
        // The gate is still armed. Had the countdown gone on from where it stopped, 2 and 1.5
        // seconds would have used it up and the gems would be fewer.
        Play("tap btn_spire\nuntil Menu_Tower/panel_auto_cancel\nwait 1.5");
        Assert.Equal(10, Player.gem);
        // The rest of a full countdown, after which the entry has to be charged, and the charge
        // stored.
        Play("wait 1.2");
        Assert.Equal(10 - LobbyConfig.auto_cost_gem, (int)Saved["gem"]!);
    }

    /// <summary>Too few gems for the next entry disarm it as the gate opens.</summary>
    [Fact]
    public void AGateOpenedWithoutTheGemsIsDisarmed()
    {
        var save = SampleSaves.Beginner();
        // Exactly the price of one entry, which is enough to arm the gate.
        save.gem = LobbyConfig.auto_cost_gem;
        Start(save.ToJson());
        Play("tap btn_tower\ntap btn_auto\ntap buttonYes\nuntil panel_auto_cancel\ntap Menu_Tower/btn_back\nuntil Menu_Main");
        // Takes the gems away while the hub is open, so that only the opening of the gate can
        // notice.
        Player.gem = 0;
        // The wait outlasts a countdown, so one still running unseen would have acted by then.
        Play("tap btn_spire\nuntil Menu_Tower/btn_auto\nabsent panel_auto_cancel\nwait 4");
        Assert.False(LobbyConfig.is_auto_enter);
    }

    /// <summary>A name is shown as it was typed: what looks like markup in it stays text.</summary>
    [Fact]
    public void TheGateShowsTheBestClimbersNameAsText()
    {
        var save = SampleSaves.Beginner();
        save.display_name = "[ff0000]Aster[-]";
        Start(save.ToJson());
        Play("until Menu_Main\nwait 1");
        // High enough to lead the board, as the rank of 1 confirms, so the name under test is the
        // one shown at the top.
        Player.UploadScore(VantorDefines.LEADER_BOARD.N_TopFloor, 99_999);
        Play("tap btn_spire\nsee Menu_Tower/lb_topplayer_name [ff0000]Aster[-]\nsee lb_topplayer_score 99999F\nsee lb_stats_myrank 1\naudit");
    }

    /// <summary>
    /// Passed to Start as title data; the PVP entry of "0" is what closes the arena in these tests.
    /// </summary>
    const string ArenaClosed = """{ "titleData": { "PVP": "0" } }""";

    /// <summary>
    /// Keeps the order of the popup list, so comparing it with a list checks names, number and
    /// order at once.
    /// </summary>
    string[] OpenPopups => [.. Instance!.OpenPopupList.Select(popup => popup.Object.Name)];

    /// <summary>A battle tab sends the player back to a new lobby, which reopens it.</summary>
    void ReturnFrom(MENU_LIST tab)
    {
        // Has to be set before the scene loads, because the new lobby reads it to choose its tab.
        // The script first waits for the hub and then leaves time for the switch.
        LobbyConfig.prev_menu = tab;
        VantorDefines.Go(Vantor_Scene.SceneName.SceneLobby);
        Play("until SceneLobby/Menu_Main\nwait 2");
    }

    /// <summary>
    /// Needs a Background on the stage; a sprite without a picture gives null.
    /// </summary>
    static string? Backdrop => Stage.Root.Find<Background>()!.sprite.Picture?.Name;

    void SeeNotice(VantorDefines.CSV key)
    {
        // The printed label comes back as a single line, so line breaks in the expected text
        // become spaces. The notice is left open, and a caller that goes on has to close it.
        var shown = Play("until NoticePopup/lb_text\nprint NoticePopup/lb_text");
        Assert.Equal([VantorDefines.GetLocalization(key).Replace('\n', ' ')], shown);
    }
}
