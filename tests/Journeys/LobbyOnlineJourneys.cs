using Starspire.Drive;

namespace Starspire.Tests;

public class LobbyOnlineJourneys : Journey
{
    static UserData Player => UserData.Instance;

    [Fact]
    public void AnOutdatedClientIsSentToTheStore()
    {
        EnterLobby();
        Publish("minVersion", $$"""{"{{Device.Platform}}":{{(int)Outside.Settings.ClientVersion}}}""");
        Play("wait 0.5\nabsent buttonOk");
        Publish("minVersion", $$"""{"{{Device.Platform}}":{{(int)Outside.Settings.ClientVersion + 1}}}""");
        SeeNotice(VantorDefines.CSV.Lobby_TitleNews_Update);
        Play($"tap buttonOk\nopened {Outside.Settings.PackageId}\nuntil SceneTitle");
    }

    [Fact]
    public void ABannedPlayerIsPutOutOfTheLobby()
    {
        EnterLobby();
        Publish("BanList", """{"playFabIds":["somebody else"]}""");
        Assert.False(Player.is_ban);
        Publish("BanList", $$"""{"playFabIds":["{{PlayFabBase.Instance!.PlayFabId}}"]}""");
        SeeNotice(VantorDefines.CSV.Lobby_Player_Ban);
        Play("until SceneTitle");
    }

    [Fact]
    public void MaintenanceClosesTheLobby()
    {
        EnterLobby();
        Publish("Service", "0");
        SeeNotice(VantorDefines.CSV.Base_Server_Wait);
        Play("tap buttonOk\nuntil SceneBlank\nwait 5\nabsent SceneLobby");
    }

    [Fact]
    public void TimeAwayRunsTheClocksOnceButIsNotPlayTime()
    {
        const double hour = 3600;
        EnterLobby();
        var now = Clock.UtcNow;
        Answer(now);
        var before = Clocks();
        Answer(now.AddSeconds(-hour));
        Answer(now.AddSeconds(hour));
        Answer(now.AddSeconds(hour));
        Assert.InRange(Player.total_time, hour, 2 * hour);
        Assert.Equal([0, hour, hour, hour, -hour, -hour, -hour, -hour], Clocks().Zip(before, (a, b) => a - b), (a, b) => Math.Abs(a - b) < 2);

        static void Answer(DateTime time) => EventManager.Broadcast(PlayFabBase.RESPONSE_EVENT.GetTime, time);

        static double[] Clocks() =>
        [
            Player.play_time, Player.total_time, Player.package_time, Player.interstitial_time,
            Player.video_time, Player.raid_remain_time, Player.mssion_remain_time, Player.pvp_charge_time,
        ];
    }

    static void Publish(string key, string value)
    {
        PlayFabCenter.titleDataList = new() { [key] = value };
        EventManager.Broadcast(PlayFabBase.RESPONSE_EVENT.GetTitleData);
    }

    void EnterLobby()
    {
        Start(SampleSaves.Beginner().ToJson());
        Play("until Menu_Main\nwait 1\ndismiss");
    }

    void SeeNotice(VantorDefines.CSV key) => Play($"see NoticePopup/lb_text {VantorDefines.GetLocalization(key).Replace('\n', ' ')}");
}
