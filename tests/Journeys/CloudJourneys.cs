using System.Diagnostics;
using System.Text.Json;
using Starspire.Backend;
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>Several devices of several players on one served backend, over the loopback.</summary>
public sealed class CloudJourneys : Journey
{
    readonly BackendServer server;

    public CloudJourneys()
    {
        var shipped = BackendOptions.Shipped(Content.Root, Path.Combine(Folder, "served"));
        server = BackendServer.Start(shipped with { Title = shipped.Title with { ComputerRivals = false } }, "http://127.0.0.1:0").GetAwaiter().GetResult();
    }

    Uri Address => server.Addresses[0];

    public override void Dispose()
    {
        base.Dispose();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Fact]
    public void Two_devices_on_one_backend_see_each_other_on_a_board()
    {
        Climb("north", "Aster", floor: 42);
        Climb("south", "Briar", floor: 17);
        Assert.Equal(["1 Aster 42 F", "2 Briar 17 F"], FloorBoard());
        Start(backend: Address, player: "north");
        Assert.Equal(["1 Aster 42 F", "2 Briar 17 F"], FloorBoard());

        // The tower scene posts the best floor on leaving; here the climb is told in a line.
        void Climb(string device, string name, int floor)
        {
            var save = SampleSaves.Beginner();
            (save.display_name, save.best_floor) = (name, floor);
            Start(save.ToJson(), backend: Address, player: device);
            Play("until Menu_Main\ndismiss");
            UserData.Instance.UploadScore(VantorDefines.LEADER_BOARD.N_TopFloor, floor);
            Play("wait 1");
        }
    }

    [Fact]
    public async Task An_account_moved_to_another_device_keeps_its_progress_and_the_first_device_yields()
    {
        var save = SampleSaves.Beginner();
        save.gold = 123_456;
        Start(save.ToJson(), backend: Address, player: "old");
        Play("until Menu_Main\ndismiss");
        var id = PlayFabBase.Instance!.PlayFabId;

        // The new device is told the old one's login, and has no save of its own.
        var device = Path.Combine(Folder, "new");
        Directory.CreateDirectory(device);
        var login = File.ReadAllText(Path.Combine(Folder, "old", "device-id"));
        File.WriteAllText(Path.Combine(device, "preferences.json"), JsonSerializer.Serialize(new Dictionary<string, string> { ["CustomID"] = login }));
        Assert.Equal(["\"Aster\"", "123456"], Drive(device, "until Menu_Main 60\nwait 3\nabsent NoticePopup\nstate display_name\nstate gold"));

        // The old device, still in the lobby, saves next, and finds the cloud copy is another device's.
        Assert.Equal(id, PlayFabBase.Instance!.PlayFabId);
        Play("""
            tap btn_profile
            tap Popup_Profile/btn_change_username
            tap Popup_ChangeName/input_name
            type Asterix
            tap Popup_ChangeName/btn_free
            until NoticePopup/lb_text
            """);
        Assert.Equal([VantorDefines.GetLocalization(VantorDefines.CSV.Base_Account_Already).Replace('\n', ' ')], Play("print NoticePopup/lb_text"));
        Play("tap NoticePopup/buttonOk");
        Assert.True(Game.HasQuit || Stage.QuitRequested);

        // What the old device did after the other took over stayed on it.
        using var backend = BackendClient.Served(Address);
        await backend.Send(new LoginWithCustomIDRequest(login));
        var cloud = (await backend.Send(new GetUserDataRequest(Keys: [VantorDefines.SaveKey]))).Data[VantorDefines.SaveKey].Value;
        Assert.Equal(("Aster", 123_456L), (SaveData.TryParse(cloud)!.display_name, SaveData.TryParse(cloud)!.gold));
    }

    [Fact]
    public async Task Two_accounts_meet_in_a_duel()
    {
        // The first player's team stands on the board of team power, and its save is in the cloud.
        var first = SampleSaves.Middle();
        first.display_name = "Aster";
        Start(first.ToJson(), backend: Address, player: "north");
        Play("until Menu_Main\ndismiss");
        UserData.Instance.UploadScore(VantorDefines.LEADER_BOARD.N_TopTeamPower, UnitCenter.GetMyTeamPower(UserData.Instance.team_pvp));
        Play("wait 1");

        var second = SampleSaves.Middle();
        var season = new StatisticRule(Reset: ResetPeriod.Weekly).VersionAt(DateTimeOffset.UtcNow);
        (second.display_name, second.pvp_version, second.pvp_ticket, second.pvp_charge_time) = ("Briar", season, 20, 86400);
        Start(second.ToJson(), backend: Address, player: "south");
        Play("""
            until Menu_Main
            dismiss
            tap btn_pvp
            until Menu_PVP/go_enter
            tap Menu_PVP/btn_enter
            until Menu_PVPSelect/versus
            until ScenePVP/Menu_Main
            """);
        Assert.Equal("Aster", PVPConfig.EnemyData!.display_name);
        Assert.Equal(first.team_pvp, PVPConfig.EnemyData.team_pvp);
        Play("until Popup_PVPResult 120\ntap Popup_PVPResult/btn_close\nuntil Menu_PVP/go_enter");
        var points = (int)Saved["pvp_point"]!;
        Assert.Equal(1, (int)Saved["pvp_win"]! + (int)Saved["pvp_lose"]!);

        // The duel's points reached the arena's board of this season.
        using var backend = BackendClient.Served(Address);
        await backend.Send(new LoginWithCustomIDRequest(File.ReadAllText(Path.Combine(Folder, "north", "device-id"))));
        var board = await backend.Send(new GetLeaderboardRequest(nameof(VantorDefines.LEADER_BOARD.N_PVP), Version: season));
        Assert.Contains(board.Leaderboard, entry => entry.DisplayName == "Briar" && entry.StatValue == points);
    }

    /// <summary>Plays a script in a game process of its own, and returns what it printed.</summary>
    string[] Drive(string device, string script)
    {
        var here = Path.GetDirectoryName(typeof(CloudJourneys).Assembly.Location)!;
        var driver = Path.Combine(here.Replace("Starspire.Tests", "Starspire.Drive"), "Starspire.Drive.dll");
        var start = new ProcessStartInfo("dotnet", [driver, "--data", device, "--backend", Address.ToString(), "-"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        process.StandardInput.Write(script);
        process.StandardInput.Close();
        var errors = process.StandardError.ReadToEndAsync();
        var printed = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The second device did not finish.");
        }
        Assert.True(process.ExitCode == 0, errors.Result);
        return printed.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    string[] FloorBoard()
    {
        Play("until Menu_Main\ndismiss\ntap btn_rank\nuntil Menu_Ranking\nwait 2");
        var board = Find<RankingBase>("Menu_Ranking/rank_top_floor");
        return [.. board.sv.Object.FindAll<RankItem>().Where(row => row.Object.IsActive && row.user_id != "")
            .Select(row => Markup.Strip($"{row.lb_rank.Text} {row.lb_name.Text} {row.lb_score.Text}")).Order()];
    }
}
