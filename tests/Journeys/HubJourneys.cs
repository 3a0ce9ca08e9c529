using Starspire.Drive;
using static Starspire.LobbyManager;

namespace Starspire.Tests;

public class HubJourneys : Journey
{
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
        var save = SampleSaves.Beginner();
        (save.daily_get_day, save.is_review, save.key) = (isBonusDue ? 1 : 2, isReviewed, 1);
        Start(save.ToJson());
        Play("until Menu_Main\nwait 2");
        if (left != MENU_LIST.Menu_Main)
        {
            Play("dismiss");
            ReturnFrom(left);
        }
        Assert.Equal(left, Instance!.currentMenu);
        Assert.Equal(MENU_LIST.Menu_Main, LobbyConfig.prev_menu);
        Assert.Equal(greeting == null ? [] : [greeting], OpenPopups);
        Assert.Equal(isReviewed || greeting == "Popup_RateUs", (bool)Saved["is_review"]!);

        // Once asked, never again; a bonus left unclaimed waits for the next ordinary entry.
        Play("dismiss\nrestart\nuntil Menu_Main\nwait 2");
        Assert.Equal(isBonusDue ? ["Popup_DailyBonus"] : [], OpenPopups);
    }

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

    [Theory]
    [InlineData("btn_raid", true, VantorDefines.CSV.Lobby_Raid_WantKey)]
    [InlineData("btn_rank", false, VantorDefines.CSV.Base_Internet_Check)]
    [InlineData("btn_pvp", false, VantorDefines.CSV.Base_Internet_Check)]
    [InlineData("btn_pvp", true, VantorDefines.CSV.Lobby_PVP_Status_Closed)]
    public void TheHubSaysWhyADoorIsShut(string button, bool isOnline, VantorDefines.CSV refusal)
    {
        Start(SampleSaves.Beginner().ToJson(), title: ArenaClosed);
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
        save.key = 1;
        Start(save.ToJson());
        Play("until Menu_Main\nwait 1");
        Array.ForEach(path, Instance!.OpenMenu);
        var visited = new List<MENU_LIST>();
        while (Instance.currentMenu != MENU_LIST.Menu_Main && visited.Count < 2 * path.Length)
        {
            Instance.BackMenu();
            Play("wait 1");
            visited.Add(Instance.currentMenu);
        }
        Assert.Equal(backs, visited);
    }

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

    /// <summary>The running offer opens by itself once in a run of the program, not at every return to the lobby.</summary>
    [Fact]
    public void TheOfferOpensByItselfOncePerRun()
    {
        var save = SampleSaves.Middle();
        save.daily_get_day = CSVData.DailyBonusList[^1].Index + 1;
        Start(save.ToJson());
        Play("until Popup_VIPPackage/btn_buy\nabsent Menu_Main/btn_dailybonus\ndismiss");
        VantorDefines.Go(Vantor_Scene.SceneName.SceneLobby);
        Play("until Menu_Main/btn_vip\nwait 2\nabsent Popup_VIPPackage");
    }

    [Theory]
    [InlineData(37, false)]
    [InlineData(100, true)]
    public void TheGateShowsTheRecordsOfItsTower(int cards, bool isSecondTower)
    {
        var save = SampleSaves.Late();
        (save.is_card_100, save.stats_monster_count, save.stats_totalgold) = (isSecondTower, 12_345_678, 9_876_543_210);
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

    const string ArenaClosed = """{ "titleData": { "PVP": "0" } }""";

    string[] OpenPopups => [.. Instance!.OpenPopupList.Select(popup => popup.Object.Name)];

    /// <summary>A battle tab sends the player back to a new lobby, which reopens it.</summary>
    void ReturnFrom(MENU_LIST tab)
    {
        LobbyConfig.prev_menu = tab;
        VantorDefines.Go(Vantor_Scene.SceneName.SceneLobby);
        Play("until SceneLobby/Menu_Main\nwait 2");
    }

    static string? Backdrop => Stage.Root.Find<Background>()!.sprite.Picture?.Name;

    void SeeNotice(VantorDefines.CSV key)
    {
        var shown = Play("until NoticePopup/lb_text\nprint NoticePopup/lb_text");
        Assert.Equal([VantorDefines.GetLocalization(key).Replace('\n', ' ')], shown);
    }
}
