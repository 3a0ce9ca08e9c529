/*
 * Drives the lobby and the title scene through changed title data, and the save's clocks through
 * time away. Most journeys reach the hub with EnterLobby, then call ReturnWith, which passes Start
 * a single title-data key and no save. SeeNotice then checks the popup's text before the script
 * taps it away. Values taken from the running game, such as the player's id, are read before the
 * JSON that uses them is built.
 */
using Starspire.Drive;

namespace Starspire.Tests;

public class LobbyOnlineJourneys : Journey
{
    static UserData Player => UserData.Instance;

    [Fact]
    public void AnOutdatedClientIsSentToTheStore()
    {
        EnterLobby();
        var (platform, version) = (Device.Platform, (int)Outside.Settings.ClientVersion);
        // The minimum itself is still accepted: with a client at 50, a minimum of 50 leaves the
        // hub alone and 51 brings the notice.
        ReturnWith("minVersion", $$"""{"{{platform}}":{{version}}}""");
        Play("until Menu_Main\nwait 1\nabsent buttonOk");
        ReturnWith("minVersion", $$"""{"{{platform}}":{{version + 1}}}""");
        SeeNotice(VantorDefines.CSV.Lobby_TitleNews_Update);
        Play($"tap buttonOk\nopened {Outside.Settings.PackageId}\nuntil SceneTitle\nwait 15\nabsent SceneLobby");
    }

    [Fact]
    public void ABannedPlayerIsPutOutOfTheLobby()
    {
        EnterLobby();
        var id = PlayFabBase.Instance!.PlayFabId;
        // A list that names only another player must leave the lobby usable, so the tower tab
        // still opens.
        ReturnWith("BanList", """{"playFabIds":["somebody else"]}""");
        Play("tap btn_tower\nuntil Menu_Tower");
        ReturnWith("BanList", $$"""{"playFabIds":["{{id}}"]}""");
        SeeNotice(VantorDefines.CSV.Lobby_Player_Ban);
        Play("tap buttonOk\nuntil SceneTitle\nwait 15\nabsent SceneLobby");
        // Exactly one device request may name the package id; none or a second fails the test.
        Assert.Single(Device.Requests, request => request.Contains(Outside.Settings.PackageId));
    }

    [Theory]
    [InlineData("minVersion", VantorDefines.CSV.Lobby_TitleNews_Update)]
    [InlineData("BanList", VantorDefines.CSV.Lobby_Player_Ban)]
    public void A_title_that_goes_no_further_stops_waking_and_says_why(string refusal, VantorDefines.CSV reason)
    {
        EnterLobby();
        var (platform, version, id) = (Device.Platform, (int)Outside.Settings.ClientVersion, PlayFabBase.Instance!.PlayFabId);
        ReturnWith(refusal, refusal == "BanList" ? $$"""{"playFabIds":["{{id}}"]}""" : $$"""{"{{platform}}":{{version + 1}}}""");
        SeeNotice(reason);
        // Sent back from the lobby, the title refuses again, for good.
        Play("tap buttonOk\nuntil SceneTitle\nuntil NoticePopup/lb_text 20\ntap buttonOk\nwait 20");
        // A script holds one command per line, so line breaks in the localized reason become
        // spaces before it is compared with the label.
        Play($"absent SceneTitle/go_waking\nsee SceneTitle/lb_state {VantorDefines.GetLocalization(reason).Replace('\n', ' ')}\naudit");
    }

    [Fact]
    public void MaintenanceClosesTheLobby()
    {
        // The value is a JSON string, hence the inner quotes. No EnterLobby comes first, and the
        // way out leads to SceneBlank instead of the title.
        ReturnWith("Service", "\"0\"");
        SeeNotice(VantorDefines.CSV.Base_Server_Wait);
        Play("tap buttonOk\nuntil SceneBlank\nwait 5\nabsent SceneLobby");
        Play($"see SceneBlank/lb_reason {VantorDefines.GetLocalization(VantorDefines.CSV.Base_Server_Wait).Replace('\n', ' ')}\naudit");
    }

    [Theory]
    [InlineData(3600, 3600)]
    [InlineData(-3600, 0)]
    public void TimeAwayRunsTheClocksButIsNotPlayTime(int away, int counted)
    {
        var save = SampleSaves.Beginner();
        save.mission_list.Add(new(CSVData.MissionList[0].Index, count: 0, 1));
        // The mission clock starts full, so that the time away can be taken off it.
        save.mssion_remain_time = MissionData.mission_time;
        Start(save.ToJson());
        Play("until Menu_Main\nwait 1");
        var before = Clocks();
        Game.Restart(Game.Calendar.GetUtcNow().AddSeconds(away));
        Play("until Menu_Main\nwait 1");
        // Play time stays put, three clocks gain the counted seconds and four lose them. A clock
        // set back an hour counts as 0. The 30 seconds of tolerance cover the running time of the
        // two openings.
        Assert.Equal([0, counted, counted, counted, -counted, -counted, -counted, -counted], Clocks().Zip(before, (a, b) => a - b), (a, b) => Math.Abs(a - b) < 30);

        static double[] Clocks() =>
        [
            Player.play_time, Player.total_time, Player.package_time, Player.interstitial_time,
            Player.video_time, Player.raid_remain_time, Player.mssion_remain_time, Player.pvp_charge_time,
        ];
    }

    void EnterLobby()
    {
        Start(SampleSaves.Beginner().ToJson());
        Play("until Menu_Main\nwait 1");
    }

    void ReturnWith(string key, string json) => Start(title: $$"""{ "titleData": { "{{key}}": {{json}} } }""");

    void SeeNotice(VantorDefines.CSV key)
    {
        var shown = Play("until NoticePopup/lb_text\nprint NoticePopup/lb_text");
        Assert.Equal([VantorDefines.GetLocalization(key).Replace('\n', ' ')], shown);
    }
}
