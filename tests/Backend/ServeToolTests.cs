/*
 * Starts the built Starspire.Serve program as a child process and tests it through its output, its
 * exit code, its files and a BackendClient. Launch builds the command line and records the
 * process, and Serve adds the data folder and waits for the line that announces the address. Tests
 * kill the process and start another on the same folder to see what lasts. Dispose ends whatever
 * still runs.
 */
using System.Diagnostics;
using Starspire.Backend;

namespace Starspire.Tests;

/// <summary>tools/serve as an operator runs it: a process of its own, stopped by its id.</summary>
public sealed class ServeToolTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("starspire-serve-");
    readonly List<Process> started = [];

    string Data => Path.Combine(folder.FullName, "data");

    public void Dispose()
    {
        foreach (var process in started)
        {
            // A test may have killed the process itself, or the tool may have stopped on its own.
            if (!process.HasExited)
                process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }

    /// <param name="umask">The permissions that the tool's new files lack unless it says otherwise, as the shell's umask.</param>
    Process Launch(string[] arguments, string? umask = null)
    {
        // The tool is looked up in the folder that matches the tests' own output, with the project
        // name swapped in the path. It has to be built in the same configuration beforehand.
        var here = Path.GetDirectoryName(typeof(ServeToolTests).Assembly.Location)!;
        var tool = Path.Combine(here.Replace("Starspire.Tests", "Starspire.Serve"), "Starspire.Serve.dll");
        // The second "sh" fills $0, so "$@" begins with dotnet. Because exec replaces the shell,
        // the process started here becomes the tool itself, and Kill reaches it rather than a
        // parent shell.
        var start = umask == null
            ? new ProcessStartInfo("dotnet", [tool, .. arguments])
            : new ProcessStartInfo("sh", ["-c", $"umask {umask}; exec \"$@\"", "sh", "dotnet", tool, .. arguments]);
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        var process = Process.Start(start)!;
        started.Add(process);
        return process;
    }

    /// <summary>Starts it on a free port of the loopback, and returns where it listens.</summary>
    async Task<(Process Process, Uri Address)> Serve(string? umask = null)
    {
        var process = Launch(["--data", Data, "--urls", "http://127.0.0.1:0"], umask);
        // A null line means that the tool closed its output without listening, so its error text
        // becomes the exception. A tool that stays silent for a minute ends in a TimeoutException.
        var line = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1))
            ?? throw new InvalidOperationException(await process.StandardError.ReadToEndAsync());
        Assert.StartsWith("Listening on http://127.0.0.1:", line);
        return (process, new(line["Listening on ".Length..]));
    }

    [Fact]
    public async Task An_acknowledged_write_outlives_a_killed_server()
    {
        var (server, address) = await Serve();
        using (var client = BackendClient.Served(address))
        {
            await client.Send(new LoginWithCustomIDRequest("device", CreateAccount: true));
            // Each write is awaited before the next is sent, so version 20 is the last one
            // acknowledged.
            for (var version = 1; version <= 20; version++)
                await client.Send(new UpdateUserDataRequest(new() { ["REAL_SAVE"] = $"{{\"save_version\":{version}}}" }, UserDataPermission.Public));
            await client.Send(new UpdatePlayerStatisticsRequest([new("N_TopFloor", 33)]));
        }
        // Kill gives the server no chance to close its database in order.
        server.Kill();
        await server.WaitForExitAsync();

        (_, address) = await Serve();
        // The new process has its own port, so a new client is needed for the new address.
        using var again = BackendClient.Served(address);
        // Without CreateAccount this login is refused for an unknown id, so it also proves that
        // the account survived.
        await again.Send(new LoginWithCustomIDRequest("device"));
        Assert.Equal("{\"save_version\":20}", (await again.Send(new GetUserDataRequest())).Data["REAL_SAVE"].Value);
        Assert.Equal(33, (await again.Send(new GetLeaderboardAroundPlayerRequest("N_TopFloor", 1))).Leaderboard[0].StatValue);
    }

    [Fact]
    public async Task A_mistake_in_the_title_stops_the_tool_and_says_where()
    {
        var title = Path.Combine(folder.FullName, "title.json");
        // The wrong value stands on the second line of the text, which is the line that the
        // complaint must name.
        File.WriteAllText(title, "{\n  \"statistics\": { \"N_PVP\": { \"reset\": \"daily\" } }\n}");
        var process = Launch(["--data", Data, "--urls", "http://127.0.0.1:0", "--title", title]);
        // Both reads end when the tool closes its streams. The empty standard output checked below
        // shows that it never announced an address.
        var (printed, complaint) = (await process.StandardOutput.ReadToEndAsync(), await process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync();
        Assert.Equal((1, ""), (process.ExitCode, printed));
        Assert.StartsWith($"{title}, line 2, at $.statistics.N_PVP.reset", complaint);
    }

    [PosixFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task Nobody_else_on_the_host_reads_its_folder_whatever_the_umask_nor_after_an_earlier_version_left_it_open()
    {
        // It goes on serving after the write, so that the database's own logs are there to be seen.
        var (server, address) = await Serve(umask: "000");
        using (var client = BackendClient.Served(address))
        {
            await client.Send(new LoginWithCustomIDRequest("device", CreateAccount: true));
            await client.Send(new UpdateUserDataRequest(new() { ["REAL_SAVE"] = "{\"save_version\":1}" }, UserDataPermission.Public));
        }
        // Proves that the write-ahead log exists at this moment, so that the permission check
        // after it covers that file as well.
        Assert.Contains(Path.Combine(Data, "backend.db-wal"), Entries());
        Assert.Empty(OpenToOthers());
        server.Kill();
        await server.WaitForExitAsync();

        // The host's own file beside the database is theirs to share.
        var own = Path.Combine(Data, "notes.txt");
        File.WriteAllText(own, "");
        // Opens the folder and all in it to other users, 755 for directories and 644 for files, as
        // an earlier run might have left them.
        foreach (var entry in Entries().Prepend(Data))
            File.SetUnixFileMode(entry, Directory.Exists(entry) ? (UnixFileMode)0b111_101_101 : (UnixFileMode)0b110_100_100);
        // The second start must close its own files again but leave notes.txt at 644, so exactly
        // one entry remains in the list.
        await Serve(umask: "022");
        Assert.Equal([$"{own} {(UnixFileMode)0b110_100_100}"], OpenToOthers());
    }

    /// <summary>
    /// The data folder itself is not among the entries, so callers that need it prepend it.
    /// </summary>
    IEnumerable<string> Entries() => Directory.EnumerateFileSystemEntries(Data, "*", SearchOption.AllDirectories);

    /// <summary>
    /// The mask keeps the group and other bits: 644 leaves 044 and is listed, 600 leaves 0 and is
    /// not. The mode is part of the text so that a failure shows it.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    string[] OpenToOthers() =>
        [.. Entries().Prepend(Data).Where(entry => (File.GetUnixFileMode(entry) & (UnixFileMode)0b000_111_111) != 0).Select(entry => $"{entry} {File.GetUnixFileMode(entry)}")];
}
