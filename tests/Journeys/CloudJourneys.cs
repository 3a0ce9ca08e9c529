/*
 * Plays journeys in which several devices and accounts share one backend, served over HTTP on the
 * loopback, and checks what boards, cloud saves and duels show each of them. The constructor
 * starts the server; games reach it through Address, or through SlowProxy where answers must be
 * late. One game at a time runs in this process, so a device that plays alongside it is a child
 * process run by Drive, and other accounts can also act through a bare BackendClient. A device is
 * a folder under Folder, whose device-id file holds the login by which a test signs in as that
 * player.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Starspire.Backend;
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>Several devices of several players on one served backend, over the loopback.</summary>
public sealed class CloudJourneys : Journey
{
    /// <summary>
    /// Kept after the first start, so that a test can bring up a second server with the same
    /// options and so the same stored data.
    /// </summary>
    readonly BackendOptions served;
    /// <summary>
    /// Replaced by the test that restarts the backend; Dispose stops the one held here at the end.
    /// </summary>
    BackendServer server;

    public CloudJourneys()
    {
        var shipped = BackendOptions.Shipped(Content.Root, Path.Combine(Folder, "served"));
        // With computer rivals off, boards and duels hold only accounts the tests made. The exact
        // two rows of the floor board and the duel against Aster rest on this.
        served = shipped with { Title = shipped.Title with { ComputerRivals = false } };
        // Port 0 lets the system pick a free port, so the address is known only once the server
        // runs. A constructor cannot await, hence the blocking wait.
        server = BackendServer.Start(served, "http://127.0.0.1:0").GetAwaiter().GetResult();
        Address = server.Addresses[0];
    }

    /// <summary>
    /// Stays the same when the server is restarted, since the restart passes it back in; clients
    /// and the proxy that hold it find the new server there.
    /// </summary>
    Uri Address { get; }

    public override void Dispose()
    {
        // The base goes first, so that whatever it closes still has a server to talk to.
        base.Dispose();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Fact]
    public void Two_devices_on_one_backend_see_each_other_on_a_board()
    {
        // The devices play in turn. South climbs last, so the first reading of the board is
        // south's, and north has to be started again for the second.
        Climb("north", "Aster", floor: 42);
        Climb("south", "Briar", floor: 17);
        Assert.Equal(["1 Aster 42 F", "2 Briar 17 F"], FloorBoard());
        // No save is passed: north goes on from what its own folder holds.
        Start(backend: Address, player: "north");
        Assert.Equal(["1 Aster 42 F", "2 Briar 17 F"], FloorBoard());

        // The tower scene posts the best floor on leaving; here the climb is told in a line.
        void Climb(string device, string name, int floor)
        {
            var save = SampleSaves.Beginner();
            (save.display_name, save.best_floor) = (name, floor);
            Start(save.ToJson(), backend: Address, player: device);
            Play("until Menu_Main\ndismiss");
            // Floor 42 for Aster and 17 for Briar become the rows "1 Aster 42 F" and "2 Briar 17
            // F".
            UserData.Instance.UploadScore(VantorDefines.LEADER_BOARD.N_TopFloor, floor);
            Play("wait 1");
        }
    }

    [Fact]
    public async Task An_account_moved_to_another_device_keeps_its_progress_and_the_first_device_yields()
    {
        var save = SampleSaves.Beginner();
        // A figure the new device can print only if it has loaded the cloud copy, as its own
        // folder starts without a save.
        save.gold = 123_456;
        Start(save.ToJson(), backend: Address, player: "old");
        Play("until Menu_Main\ndismiss");
        // Compared after the new device has played, to show that this game is still signed in to
        // the same account.
        var id = PlayFabBase.Instance!.PlayFabId;

        // The new device is told the old one's login, and has no save of its own.
        var device = Path.Combine(Folder, "new");
        Directory.CreateDirectory(device);
        var login = File.ReadAllText(Path.Combine(Folder, "old", "device-id"));
        File.WriteAllText(Path.Combine(device, "preferences.json"), JsonSerializer.Serialize(new Dictionary<string, string> { ["CustomID"] = login }));
        // The state command prints JSON, so the name comes back in quotes and the gold as a bare
        // number. The absent line checks that the device taking over gets no notice itself.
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
        // Closing the notice ends the game. The quit may be only requested or already carried out
        // when the script returns, so either counts.
        Assert.True(Game.HasQuit || Stage.QuitRequested);

        // What the old device did after the other took over stayed on it.
        using var backend = BackendClient.Served(Address);
        await backend.Send(new LoginWithCustomIDRequest(login));
        var cloud = (await backend.Send(new GetUserDataRequest(Keys: [VantorDefines.SaveKey]))).Data[VantorDefines.SaveKey].Value;
        Assert.Equal(("Aster", 123_456L), (SaveData.TryParse(cloud)!.display_name, SaveData.TryParse(cloud)!.gold));
    }

    /// <summary>
    /// Differs from the move above in that the first device loads the newer cloud copy before it
    /// saves again, so its later saves are accepted and it may play on.
    /// </summary>
    [Fact]
    public async Task A_cloud_copy_taken_from_the_profile_becomes_this_devices_and_play_goes_on()
    {
        Start(SampleSaves.Beginner().ToJson(), backend: Address, player: "north");
        Play("until Menu_Main\ndismiss\nsave");

        // Meanwhile the same account plays on another device, in a process of its own, and renames itself.
        var other = Path.Combine(Folder, "south");
        Directory.CreateDirectory(other);
        var login = File.ReadAllText(Path.Combine(Folder, "north", "device-id"));
        File.WriteAllText(Path.Combine(other, "preferences.json"), JsonSerializer.Serialize(new Dictionary<string, string> { ["CustomID"] = login }));
        // Drive returns only after the child process has ended, so the new name is in the cloud
        // before the first device looks.
        Drive(other, """
            until Menu_Main 60
            dismiss
            tap btn_profile
            tap Popup_Profile/btn_change_username
            tap Popup_ChangeName/input_name
            type Asterix
            tap Popup_ChangeName/btn_free
            gone Popup_ChangeName
            save
            """);

        // Back on the first, the player takes the cloud copy from the profile, and plays on.
        Play($"""
            tap btn_profile
            tap Popup_Profile/btn_login
            see NoticePopup/lb_text {Localization.Get("Profile_Sync_Loaded").Replace('\n', ' ')}
            tap NoticePopup/buttonOk
            expect display_name "Asterix"
            dismiss
            tap btn_hero
            until Menu_Hero/0
            save
            wait 3
            absent NoticePopup
            """);
        Assert.False(Game.HasQuit || Stage.QuitRequested);
        var cloud = SaveData.TryParse(await CloudSave("north"))!;
        // The account stamp and version in the cloud equal this device's own, which shows that the
        // last save there came from this game and not from the other device.
        Assert.Equal(("Asterix", UniqueID.GetAccountStamp(), (int)Saved["save_version"]!), (cloud.display_name, cloud.account, cloud.save_version));
    }

    [Fact]
    public async Task Another_player_goes_by_the_name_the_backend_holds_whatever_their_save_claims()
    {
        // Aster's save, written by hand, claims the name of the player who looks at it.
        using var forger = BackendClient.Served(Address);
        await forger.Send(new LoginWithCustomIDRequest("forger", CreateAccount: true));
        await forger.Send(new UpdateUserTitleDisplayNameRequest("Aster"));
        var forged = SampleSaves.Middle();
        forged.display_name = "Briar";
        // Public permission lets another account read this save, which the profile popups and the
        // duel need.
        await forger.Send(new UpdateUserDataRequest(new() { [VantorDefines.SaveKey] = forged.ToJson() }, UserDataPermission.Public));
        // The script below opens the forger from the floor and boss boards, where he has a row
        // only through these statistics.
        await forger.Send(new UpdatePlayerStatisticsRequest([new(nameof(VantorDefines.LEADER_BOARD.N_TopFloor), 900), new(nameof(VantorDefines.LEADER_BOARD.N_TopTeamPower), 1000),
            new(nameof(VantorDefines.LEADER_BOARD.N_TopBoss), 5)]));

        var save = SampleSaves.Middle();
        // The season is counted from the real clock, by which the served backend goes, and not
        // from the time the game is given.
        var season = new StatisticRule(Reset: ResetPeriod.Weekly).VersionAt(DateTimeOffset.UtcNow);
        (save.display_name, save.pvp_version, save.pvp_ticket, save.pvp_charge_time) = ("Briar", season, 20, 86400);
        Start(save.ToJson(), backend: Address, player: "south");
        Play("""
            until Menu_Main
            dismiss
            tap btn_rank
            until rank_top_floor/btn_userinfo
            see rank_top_floor/lb_name Aster
            tap rank_top_floor/btn_userinfo
            until Popup_UserInfo/btn_close
            see Popup_UserInfo/lb_nickname Aster
            tap Popup_UserInfo/btn_close
            gone Popup_UserInfo
            tap tg_top_boss
            until rank_top_boss/btn_userinfo
            tap rank_top_boss/btn_userinfo
            see Popup_RaidTeamInfo/lb_nickname Aster
            tap Popup_RaidTeamInfo/btn_close
            gone Popup_RaidTeamInfo
            key back
            """);
        // The shared script ends by waiting for the battle. That wait is taken out and put back
        // after the first print, because the name on the selection screen must be read before the
        // battle replaces it.
        Assert.Equal(["Aster", "Aster"], Play(DuelJourneys.ToTheDuel.Replace("until ScenePVP/Menu_Main", "") + """
            print Menu_PVPSelect/player_enemy/lb_name
            until ScenePVP/Menu_Main
            print ScenePVP/lb_enemy_name
            """));
    }

    [Fact]
    public async Task Two_accounts_meet_in_a_duel()
    {
        // Among friends alone: the first, in a game of its own, has only looked into the arena.
        var first = SampleSaves.Middle();
        first.display_name = "Aster";
        var firstSave = Path.Combine(Folder, "aster.json");
        File.WriteAllText(firstSave, first.ToJson());
        Drive(Path.Combine(Folder, "north"), "until Menu_Main 60\ndismiss\ntap btn_pvp\nuntil Menu_PVP/go_enter\nwait 2", "--save", firstSave);

        var second = SampleSaves.Middle();
        var season = new StatisticRule(Reset: ResetPeriod.Weekly).VersionAt(DateTimeOffset.UtcNow);
        (second.display_name, second.pvp_version, second.pvp_ticket, second.pvp_charge_time) = ("Briar", season, 20, 86400);
        Start(second.ToJson(), backend: Address, player: "south");
        Play(DuelJourneys.ToTheDuel);
        Assert.Equal("Aster", PVPConfig.EnemyData!.display_name);
        // The opponent brings the team from Aster's own save, not just the name.
        Assert.Equal(first.team_pvp, PVPConfig.EnemyData.team_pvp);
        Play("until Popup_PVPResult 120\ntap Popup_PVPResult/btn_close\nuntil Menu_PVP/go_enter");
        var points = (int)Saved["pvp_point"]!;
        // Either outcome will do; the sum shows that the one duel was counted once.
        Assert.Equal(1, (int)Saved["pvp_win"]! + (int)Saved["pvp_lose"]!);

        // The duel's points reached the arena's board of this season.
        using var backend = BackendClient.Served(Address);
        // Signs in as Aster, so that Briar's points are read as another player sees them.
        await backend.Send(new LoginWithCustomIDRequest(File.ReadAllText(Path.Combine(Folder, "north", "device-id"))));
        var board = await backend.Send(new GetLeaderboardRequest(nameof(VantorDefines.LEADER_BOARD.N_PVP), Version: season));
        Assert.Contains(board.Leaderboard, entry => entry.DisplayName == "Briar" && entry.StatValue == points);
    }

    /// <summary>
    /// The two clocks lie decades before and after the real time. A season worked out from either
    /// would differ from the one in the save, and the points and wins could not be kept as this
    /// season's.
    /// </summary>
    [Theory]
    [InlineData("1970-01-01T00:00:00Z")]
    [InlineData("2040-06-10T12:00:00Z")]
    public void A_device_clock_gone_wrong_leaves_the_arena_on_the_backends_season(string device)
    {
        var save = SampleSaves.Middle();
        var season = new StatisticRule(Reset: ResetPeriod.Weekly).VersionAt(DateTimeOffset.UtcNow);
        (save.pvp_version, save.pvp_point, save.pvp_win, save.pvp_ticket, save.pvp_charge_time) = (season, 900, 40, 20, 86400);
        Start(save.ToJson(), backend: Address, now: DateTimeOffset.Parse(device, System.Globalization.CultureInfo.InvariantCulture));
        Play(PVPJourneys.ToTheSeason + """
            see Menu_PVP/lb_stats_point 900 P
            tap Menu_PVP/btn_enter
            until Menu_PVPSelect/searching
            """);
        // Checked again after the step into the opponent search, so that going in has not begun
        // another season either.
        Assert.Equal((season, 900, 40), ((int)Saved["pvp_version"]!, (int)Saved["pvp_point"]!, (int)Saved["pvp_win"]!));
    }

    [Fact]
    public async Task The_backend_stopped_slowed_and_restarted_while_playing_leaves_the_game_going_and_the_cloud_catches_up()
    {
        // Only the game goes through the proxy. CloudSave uses Address, so its looks at the cloud
        // are not slowed.
        await using var proxy = new SlowProxy(Address);
        var save = SampleSaves.Middle();
        (save.pvp_version, save.pvp_ticket) = (new StatisticRule(Reset: ResetPeriod.Weekly).VersionAt(DateTimeOffset.UtcNow), 20);
        Start(save.ToJson(), backend: proxy.Address);
        Play("until Menu_Main\ndismiss");

        // Slow answers hold nobody's hands: a save is out while the player opens and closes a popup.
        proxy.Delay = TimeSpan.FromSeconds(3);
        UserData.Instance.gold = 1_111;
        UserData.Instance.Save("Drive");
        Play("tap btn_profile\nuntil Popup_Profile\ndismiss\ntap btn_profile\nuntil Popup_Profile\ndismiss\nsave");
        Assert.Equal(1_111, SaveData.TryParse(await CloudSave())!.gold);
        proxy.Delay = TimeSpan.Zero;

        // Stopped: saves stay on the device, and the arena, whose season cannot be loaded, says so and lets the player go on.
        await server.DisposeAsync();
        // Each stage has its own gold: 1,111 reached the cloud, 2,222 is saved only while the
        // backend is down, and 3,333 comes after the restart. The figure found in the cloud tells
        // which save it holds.
        UserData.Instance.gold = 2_222;
        Play("save");
        Play("""
            tap btn_pvp
            until Menu_PVP/go_enter
            tap Menu_PVP/btn_enter
            until NoticePopup/lb_text 60
            """);
        Assert.Equal([VantorDefines.GetLocalization(VantorDefines.CSV.Lobby_PVP_ReLogin).Replace('\n', ' ')], Play("print NoticePopup/lb_text"));
        Play("tap NoticePopup/buttonOk\nuntil Menu_PVP/go_enter\ntap Menu_PVP/btn_back\nuntil Menu_Main/btn_pvp");
        // The version reached without a backend; the cloud must end above it.
        var latest = (int)Saved["save_version"]!;

        // Restarted on the same folder and address: the cloud copy is behind until the next save, then it has it all.
        server = await BackendServer.Start(served, Address.ToString());
        Assert.Equal(1_111, SaveData.TryParse(await CloudSave())!.gold);
        UserData.Instance.gold = 3_333;
        Play("tap btn_profile\nuntil Popup_Profile\ndismiss\nsave");
        var cloud = SaveData.TryParse(await CloudSave())!;
        Assert.Equal((3_333L, (int)Saved["save_version"]!), (cloud.gold, cloud.save_version));
        // The count went on from the saves made offline, rather than from the older version in the
        // cloud.
        Assert.True(cloud.save_version > latest);
    }

    /// <summary>
    /// Signs in with the login in the device's folder, so that device must have been started
    /// before. The default is the folder of a game started without a player name.
    /// </summary>
    async Task<string> CloudSave(string device = "player")
    {
        using var backend = BackendClient.Served(Address);
        await backend.Send(new LoginWithCustomIDRequest(File.ReadAllText(Path.Combine(Folder, device, "device-id"))));
        return (await backend.Send(new GetUserDataRequest(Keys: [VantorDefines.SaveKey]))).Data[VantorDefines.SaveKey].Value;
    }

    /// <summary>Plays a script in a game process of its own, and returns what it printed.</summary>
    string[] Drive(string device, string script, params string[] options)
    {
        var here = Path.GetDirectoryName(typeof(CloudJourneys).Assembly.Location)!;
        // The driver is found by swapping the project name in this assembly's path:
        // a/Starspire.Tests/bin/x becomes a/Starspire.Drive/bin/x. It must therefore be built into
        // the matching folder.
        var driver = Path.Combine(here.Replace("Starspire.Tests", "Starspire.Drive"), "Starspire.Drive.dll");
        // The closing dash makes the driver read its script from standard input, so further
        // options go before it.
        var start = new ProcessStartInfo("dotnet", [driver, "--data", device, "--backend", Address.ToString(), .. options, "-"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        process.StandardInput.Write(script);
        // Closing the input marks the end of the script.
        process.StandardInput.Close();
        // Errors are drained while the output is read. Read one after the other, a child that
        // filled the error pipe would block, and both sides would wait for ever.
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
        // Hidden rows and rows without a player are left out. The rows are sorted as text, which
        // follows the rank as long as ranks have one digit.
        return [.. board.sv.Object.FindAll<RankItem>().Where(row => row.Object.IsActive && row.user_id != "")
            .Select(row => Markup.Strip($"{row.lb_rank.Text} {row.lb_name.Text} {row.lb_score.Text}")).Order()];
    }

    /// <summary>Passes a connection through to the backend, holding each piece of the answer back for a while.</summary>
    sealed class SlowProxy : IAsyncDisposable
    {
        readonly TcpListener listener = new(IPAddress.Loopback, 0);
        /// <summary>
        /// One token ends the accepting, connecting, copying and delaying alike.
        /// </summary>
        readonly CancellationTokenSource stopping = new();
        readonly Task accepting;

        public SlowProxy(Uri target)
        {
            // Must come before Accept and before Address is read, as the port is assigned only
            // here.
            listener.Start();
            accepting = Accept(target);
        }

        /// <summary>
        /// Read anew for each piece, so a change also affects connections already open.
        /// </summary>
        public TimeSpan Delay { get; set; }

        public Uri Address => new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");

        public async ValueTask DisposeAsync()
        {
            // Cancelling wakes the accept loop and the relays. They still use the token, so its
            // source is disposed only after accepting, which waits for them, has finished.
            await stopping.CancelAsync();
            listener.Stop();
            await accepting;
            stopping.Dispose();
        }

        async Task Accept(Uri target)
        {
            var relays = new List<Task>();
            try
            {
                // Relays are started without being awaited, so connections run side by side. The
                // loop ends when the cancelled token makes the accept throw.
                while (true)
                    relays.Add(Relay(await listener.AcceptTcpClientAsync(stopping.Token), target));
            }
            catch (OperationCanceledException)
            {
            }
            await Task.WhenAll(relays);
        }

        // A backend that is down refuses the connection here, and the game's side is closed as it would be.
        async Task Relay(TcpClient client, Uri target)
        {
            using (client)
            using (var backend = new TcpClient())
            {
                try
                {
                    await backend.ConnectAsync(target.Host, target.Port, stopping.Token);
                    // When either direction ends, the using blocks close both sockets. That breaks
                    // off the other copy, which swallows the resulting exception.
                    await Task.WhenAny(Copy(client.GetStream(), backend.GetStream(), held: false), Copy(backend.GetStream(), client.GetStream(), held: true));
                }
                catch (Exception fault) when (fault is SocketException or IOException or OperationCanceledException)
                {
                }
            }
        }

        async Task Copy(Stream from, Stream to, bool held)
        {
            // A piece is at most 16,384 bytes, and each is delayed on its own: an answer of 40,000
            // bytes takes at least three pieces, so a delay of three seconds makes it at least
            // nine.
            var buffer = new byte[1 << 14];
            try
            {
                // A read of zero bytes means the sending side has finished.
                for (int read; (read = await from.ReadAsync(buffer, stopping.Token)) > 0;)
                {
                    if (held && Delay > TimeSpan.Zero)
                        await Task.Delay(Delay, stopping.Token);
                    await to.WriteAsync(buffer.AsMemory(0, read), stopping.Token);
                }
            }
            catch (Exception fault) when (fault is IOException or OperationCanceledException or ObjectDisposedException)
            {
            }
        }
    }
}
