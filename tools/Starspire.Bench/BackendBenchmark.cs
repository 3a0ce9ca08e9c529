using System.Diagnostics;
using Starspire.Backend;
using Starspire.Services;

namespace Starspire.Bench;

/// <summary>
/// The top 100 of a board of 100,000 may cost twice what it does with 1,000, and the place of its last player under 20 ms;
/// 64 players saving and reading over the loopback for 20 seconds meet no error and lose no write.
/// </summary>
sealed class BackendBenchmark : Benchmark
{
    const string Board = "N_TopFloor";
    const string SaveKey = "REAL_SAVE";
    const int Clients = 64;
    static readonly TimeSpan busyFor = TimeSpan.FromSeconds(20);

    public override void Run()
    {
        var folder = Directory.CreateTempSubdirectory("starspire-bench-");
        try
        {
            Boards(folder.FullName);
            Crowd(folder.FullName).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static BackendOptions Options(string folder)
    {
        var shipped = BackendOptions.Shipped(Content.Root, folder);
        // The crowd's clients all come from this one machine.
        return shipped with { Title = shipped.Title with { ComputerRivals = false, AccountsPerAddressPerHour = int.MaxValue } };
    }

    static void Boards(string folder)
    {
        using var small = new BackendService(Options(Path.Combine(folder, "small")));
        using var large = new BackendService(Options(Path.Combine(folder, "large")));
        var (smallTicket, _) = Fill(small, 1_000);
        var (largeTicket, lastTicket) = Fill(large, 100_000);

        var top = new GetLeaderboardRequest(Board, 0, 100);
        var times = Medians(51, () => Ask(small, top, smallTicket), () => Ask(large, top, largeTicket),
            () => Ask(large, new GetLeaderboardAroundPlayerRequest(Board, 10), lastTicket));
        Report("backend.top_100_of_1000_ms", times[0]);
        Report("backend.top_100_of_100000_ms", times[1]);
        Report("backend.top_100_100000_to_1000", times[1] / times[0]);
        Report("backend.around_last_of_100000_ms", times[2]);
    }

    /// <summary>Seats that many players, each with a value of their own. Returns the tickets of the first and of the last.</summary>
    static (string First, string Last) Fill(BackendService service, int players)
    {
        string? first = null, last = null;
        for (var n = 0; n < players; n++)
        {
            // Each from an address of its own, as the players of a host are.
            var ticket = Ask(service, new LoginWithCustomIDRequest($"player-{n}", CreateAccount: true), null, origin: $"player-{n}").Ticket;
            Ask(service, new UpdatePlayerStatisticsRequest([new(Board, players - n)]), ticket);
            first ??= ticket;
            last = ticket;
        }
        return (first!, last!);
    }

    static TResult Ask<TResult>(BackendService service, BackendRequest<TResult> request, string? ticket, string origin = "") =>
        (TResult)service.Handle(request, ticket, origin).GetAwaiter().GetResult();

    /// <summary>Each client writes its save and reads it back, again and again; a read that finds an older save is a lost write.</summary>
    static async Task Crowd(string folder)
    {
        await using var server = await BackendServer.Start(Options(Path.Combine(folder, "served")), "http://127.0.0.1:0");
        var errors = 0;
        var lost = 0;
        var calls = 0;
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, Clients).Select(async index =>
        {
            using var client = BackendClient.Served(server.Addresses[0]);
            try
            {
                await client.Send(new LoginWithCustomIDRequest($"crowd-{index}", CreateAccount: true));
                for (var version = 1; clock.Elapsed < busyFor; version++)
                {
                    await client.Send(new UpdateUserDataRequest(new() { [SaveKey] = $"{{\"save_version\":{version}}}" }, UserDataPermission.Public));
                    var read = await client.Send(new GetUserDataRequest(Keys: [SaveKey]));
                    Interlocked.Add(ref calls, 2);
                    if (read.Data[SaveKey].Value != $"{{\"save_version\":{version}}}")
                        Interlocked.Increment(ref lost);
                }
            }
            catch (BackendException)
            {
                Interlocked.Increment(ref errors);
            }
        }));
        Report("backend.64_clients_errors", errors);
        Report("backend.64_clients_lost_writes", lost);
        Report("backend.64_clients_calls_per_s", calls / clock.Elapsed.TotalSeconds);
    }
}
