using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Starspire.Backend;
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>
/// tools/serve on https, and games in processes of their own that reach it with the system's ordinary trust: a
/// certificate is trusted through SSL_CERT_FILE, or not at all. It takes its turn among the game's tests, as its saves are
/// made from the game's tables, which they load afresh.
/// </summary>
[Collection(nameof(GameTest))]
public sealed class HttpsJourneys : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("starspire-https-");
    readonly List<Process> started = [];
    readonly string certificate, key;

    public HttpsJourneys() => (certificate, key) = MakeCertificate(folder.FullName);

    string Data => Path.Combine(folder.FullName, "served");

    public void Dispose()
    {
        foreach (var process in started)
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
        }
        folder.Delete(recursive: true);
    }

    /// <summary>A self-signed certificate, for the loopback unless another address is given, as PEM files, as an operator would make one for a machine at home.</summary>
    static (string Certificate, string Key) MakeCertificate(string folder, IPAddress? address = null, int daysLeft = 30)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Starspire at home", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(address ?? IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-60), DateTimeOffset.UtcNow.AddDays(daysLeft));
        var (certificateFile, keyFile) = (Path.Combine(folder, "cert.pem"), Path.Combine(folder, "key.pem"));
        File.WriteAllText(certificateFile, made.ExportCertificatePem());
        File.WriteAllText(keyFile, key.ExportPkcs8PrivateKeyPem());
        return (certificateFile, keyFile);
    }

    Process Launch(string tool, IEnumerable<string> arguments, string? trusted = null)
    {
        var here = Path.GetDirectoryName(typeof(HttpsJourneys).Assembly.Location)!;
        var start = new ProcessStartInfo("dotnet", [Path.Combine(here.Replace("Starspire.Tests", tool), $"{tool}.dll"), .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("SSL_CERT_DIR");
        if (trusted == null)
            start.Environment.Remove("SSL_CERT_FILE");
        else
            start.Environment["SSL_CERT_FILE"] = trusted;
        var process = Process.Start(start)!;
        started.Add(process);
        return process;
    }

    /// <summary>Serves https for the games, and plain http on the loopback for the test's own look at the backend.</summary>
    async Task<(Uri Secure, Uri Plain)> Serve((string Certificate, string Key)? served = null)
    {
        var (certificate, key) = served ?? (this.certificate, this.key);
        var title = Path.Combine(folder.FullName, "title.json");
        var shipped = File.ReadAllText(Path.Combine(Content.Root, "Backend", "title.json"));
        File.WriteAllText(title, shipped.Replace("\"computerRivals\": true", "\"computerRivals\": false"));
        var process = Launch("Starspire.Serve",
            ["--data", Data, "--title", title, "--urls", "https://127.0.0.1:0;http://127.0.0.1:0", "--certificate", certificate, "--key", key]);
        var addresses = new List<Uri>();
        for (var i = 0; i < 2; i++)
        {
            var line = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1))
                ?? throw new InvalidOperationException(await process.StandardError.ReadToEndAsync());
            addresses.Add(new(line["Listening on ".Length..]));
        }
        return (addresses.Single(address => address.Scheme == "https"), addresses.Single(address => address.Scheme == "http"));
    }

    /// <summary>Plays a script in a game of its own on that device's folder, and returns what it printed.</summary>
    async Task<string[]> Play(string device, Uri backend, string script, string? trusted, SaveData? save = null)
    {
        var data = Path.Combine(folder.FullName, device);
        string[] options = ["--data", data, "--backend", backend.ToString()];
        if (save != null)
        {
            var file = Path.Combine(folder.FullName, $"{device}.json");
            File.WriteAllText(file, save.ToJson());
            options = [.. options, "--save", file];
        }
        var process = Launch("Starspire.Drive", [.. options, "-"], trusted);
        await process.StandardInput.WriteAsync(script);
        process.StandardInput.Close();
        var errors = process.StandardError.ReadToEndAsync();
        var printed = await process.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromMinutes(3));
        await process.WaitForExitAsync();
        Assert.True(process.ExitCode == 0, await errors);
        return printed.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    string LoginOf(string device) => File.ReadAllText(Path.Combine(folder.FullName, device, "device-id"));

    [Fact]
    public async Task Two_players_meet_on_an_https_backend_and_one_that_does_not_trust_it_plays_on_offline()
    {
        var (secure, plain) = await Serve();
        var season = new StatisticRule(Reset: ResetPeriod.Weekly).VersionAt(DateTimeOffset.UtcNow);
        var first = SampleSaves.Middle();
        (first.display_name, first.gold, first.pvp_version) = ("Aster", 123_456, season);
        await Play("north", secure, "until Menu_Main 60\ndismiss\nsave\n", certificate, first);

        // Her duels put her on the arena's boards; here they are told in a line.
        using (var backend = BackendClient.Served(plain))
        {
            await backend.Send(new LoginWithCustomIDRequest(LoginOf("north")));
            await backend.Send(new UpdatePlayerStatisticsRequest([new("N_TopTeamPower", 50_000), new("N_PVP", 520)]));
        }

        var second = SampleSaves.Middle();
        (second.display_name, second.pvp_version, second.pvp_ticket, second.pvp_charge_time) = ("Briar", season, 20, 86400);
        var duel = await Play("south", secure, """
            until Menu_Main 60
            dismiss
            tap btn_pvp
            until Menu_PVP/go_enter
            tap Menu_PVP/btn_enter
            until Menu_PVPSelect/versus
            print Menu_PVPSelect/player_enemy/lb_name
            until ScenePVP/Menu_Main
            key back
            until Popup_PVPResult 120
            tap Popup_PVPResult/btn_close
            until Menu_PVP/go_enter
            """, certificate, second);
        Assert.Equal(["Aster"], duel);

        var board = await Play("north", secure, """
            until Menu_Main 60
            dismiss
            tap btn_rank
            until Menu_Ranking
            tap Menu_Ranking/tg_top_pvp
            wait 3
            tree
            """, certificate);
        // She found him on the arena's board, as he found her.
        Assert.Contains(board, line => line.Contains("Briar"));

        // Without the certificate in its trust the game sends nothing, says why, and goes on with the save it has.
        var untrusted = await Play("north", secure, """
            until NoticePopup/lb_text 60
            print NoticePopup/lb_text
            until Menu_Main 60
            state gold
            """, trusted: null);
        Assert.StartsWith("The server's certificate isn't trusted", untrusted[0]);
        Assert.Equal("123456", untrusted[^1]);
        using var again = BackendClient.Served(plain);
        await again.Send(new LoginWithCustomIDRequest(LoginOf("north")));
        var cloud = (await again.Send(new GetUserDataRequest(Keys: ["REAL_SAVE"]))).Data["REAL_SAVE"].Value;
        Assert.Equal(("Aster", 123_456L), (SaveData.TryParse(cloud)!.display_name, SaveData.TryParse(cloud)!.gold));
    }

    /// <summary>
    /// Trusting a certificate is not enough: it must also be in date and name the address that the game was given; and
    /// an https address is never reached in plain http.
    /// </summary>
    [Theory]
    [InlineData("out of date")]
    [InlineData("for another address")]
    [InlineData("no certificate at all")]
    public async Task A_server_whose_certificate_does_not_hold_is_never_sent_anything(string fault)
    {
        var other = Directory.CreateDirectory(Path.Combine(folder.FullName, "other")).FullName;
        var served = fault == "out of date" ? MakeCertificate(other, daysLeft: -1) : MakeCertificate(other, IPAddress.Parse("192.168.1.20"));
        var (secure, plain) = await Serve(served);
        // A plain http server behind an https address: the game must not fall back to speaking plainly to it.
        var backend = fault == "no certificate at all" ? new UriBuilder(plain) { Scheme = "https" }.Uri : secure;
        var save = SampleSaves.Middle();
        (save.display_name, save.gold) = ("Aster", 123_456);
        var printed = await Play("north", backend, """
            until NoticePopup/lb_text 60
            print NoticePopup/lb_text
            until Menu_Main 60
            state gold
            """, served.Certificate, save);
        Assert.StartsWith(fault == "no certificate at all" ? "The server can't be reached" : "The server's certificate isn't trusted", printed[0]);
        Assert.Equal("123456", printed[^1]);
        // Not even the login reached the server: it has never heard of this player.
        using var look = BackendClient.Served(plain);
        var refusal = await Assert.ThrowsAsync<BackendException>(() => look.Send(new LoginWithCustomIDRequest(LoginOf("north"))));
        Assert.Equal(BackendError.AccountNotFound, refusal.Code);
    }

    [Fact]
    public async Task A_certificate_or_key_that_cannot_be_had_stops_the_tool_and_names_the_file()
    {
        var (missing, other) = (Path.Combine(folder.FullName, "missing.pem"), Path.Combine(folder.FullName, "other"));
        Directory.CreateDirectory(other);
        var (_, otherKey) = MakeCertificate(other);
        var secret = File.ReadAllLines(key)[1];
        foreach (var (certificateFile, keyFile, named) in new[] { (missing, key, missing), (certificate, missing, missing), (key, key, key), (certificate, otherKey, otherKey) })
        {
            var process = Launch("Starspire.Serve", ["--data", Data, "--urls", "https://127.0.0.1:0", "--certificate", certificateFile, "--key", keyFile]);
            var (printed, complaint) = (await process.StandardOutput.ReadToEndAsync(), await process.StandardError.ReadToEndAsync());
            await process.WaitForExitAsync();
            Assert.Equal((1, ""), (process.ExitCode, printed));
            Assert.Single(complaint.TrimEnd().Split('\n'));
            Assert.Contains(named, complaint);
            Assert.DoesNotContain(secret, complaint);
        }
    }
}
