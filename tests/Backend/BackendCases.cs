/*
 * Checks the backend's rules from a client's side, once with the service opened inside each client
 * and once through a server on the local machine. The abstract class holds the shared cases; its
 * two subclasses inherit them and say only how to host and connect. A case first calls Open, which
 * builds the options and passes them to Host, and then gets clients from Player or Client, since
 * Connect relies on what Host has stored. A frozen clock and a folder of its own keep each case
 * apart from the others and from the real time.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Starspire.Backend;

namespace Starspire.Tests;

/// <summary>The service's rules, played in the same words against each way of hosting it.</summary>
public abstract class BackendCases : IAsyncLifetime
{
    /// <summary>A Wednesday, in the middle of a season.</summary>
    protected static readonly DateTimeOffset Wednesday = new(2026, 6, 10, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Stands still until a case moves it. Open hands it to the service, so tickets, seasons and
    /// hourly limits change only when a case says so.
    /// </summary>
    protected readonly FakeTimeProvider clock = new(Wednesday);
    /// <summary>
    /// xUnit makes a new instance for each case, so each one gets an empty folder and with it a
    /// database of its own.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("starspire-backend-");
    /// <summary>
    /// Filled by Client and emptied of its connections in DisposeAsync, so a case need not dispose
    /// what it opens.
    /// </summary>
    readonly List<BackendClient> clients = [];
    /// <summary>
    /// Null until Open has run. Cases keep it to open a second service, or a plain SQL connection,
    /// on the same database.
    /// </summary>
    BackendOptions? options;

    protected string Folder => folder.FullName;

    /// <summary>Starts the service on the shipped title, changed as the case needs. Without rivals unless asked.</summary>
    protected async Task Open(Func<Title, Title>? change = null)
    {
        // The data folder has a fixed name, so a case can prepare a database there before it calls
        // Open.
        var shipped = BackendOptions.Shipped(Content.Root, Path.Combine(Folder, "data"));
        // A given change replaces the default one and is not added to it: a case that passes its
        // own and wants no rivals has to switch them off itself, and title => title leaves them as
        // shipped.
        var title = (change ?? (title => title with { ComputerRivals = false }))(shipped.Title);
        options = shipped with { Title = title, Clock = clock };
        await Host(options);
    }

    /// <summary>
    /// Open awaits this once, with the finished options. When the task ends, Connect must be able
    /// to make clients.
    /// </summary>
    protected abstract Task Host(BackendOptions options);

    /// <summary>
    /// Makes a client that is not logged in. Cases call Client instead, which also notes it for
    /// disposal.
    /// </summary>
    protected abstract BackendClient Connect();

    public Task InitializeAsync() => Task.CompletedTask;

    /// <summary>
    /// Virtual because a subclass with a server has to stop it after the clients are gone.
    /// </summary>
    public virtual Task DisposeAsync()
    {
        clients.ForEach(client => client.Dispose());
        return Task.CompletedTask;
    }

    /// <summary>A player's client, logged in with a new or known identity.</summary>
    protected async Task<(BackendClient Client, string Id)> Player(string identity)
    {
        var client = Client();
        // With CreateAccount the first login makes the account and a later one with the same
        // identity finds it, so calling Player twice gives two clients of one player.
        var login = await client.Send(new LoginWithCustomIDRequest(identity, CreateAccount: true));
        return (client, login.PlayFabId);
    }

    protected BackendClient Client()
    {
        var client = Connect();
        clients.Add(client);
        return client;
    }

    /// <summary>Writes past the service, as a database filled before its title had a limit.</summary>
    void StoreBeyondTheLimit(string playerId, string key, string value) =>
        Assert.Equal(1, Sql(options!.DatabaseFile, "INSERT INTO user_data SELECT number, $1, 1, 0, 0, $2 FROM players WHERE id = $3", key, value, playerId));

    /// <summary>Takes a database back to what the first version of the backend made.</summary>
    protected const string ToFirstVersion = "DROP TABLE signups; DROP INDEX tickets_by_player; DROP INDEX logins_by_player; DROP TABLE receipts; PRAGMA user_version = 1";

    /// <summary>
    /// Runs one statement straight on the database file and returns the number of rows it changed.
    /// </summary>
    static int Sql(string file, string sql, params string[] values)
    {
        // Without pooling, disposing the connection really closes the file, so none lingers beside
        // the service's own.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        // Index counts from 0 and the parameters from 1: the first value is bound to $1, the
        // second to $2.
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value);
        return command.ExecuteNonQuery();
    }

    /// <summary>
    /// Takes a call already under way and returns the code it was refused with. The case fails if
    /// the call succeeds or throws any other type of exception.
    /// </summary>
    static async Task<BackendError> Refusal(Task call) => (await Assert.ThrowsAsync<BackendException>(() => call)).Code;

    /// <summary>
    /// Returns the task unawaited, so a case can either await it or pass it to Refusal.
    /// </summary>
    static Task<EmptyResult> Post(BackendClient client, string statistic, int value) =>
        client.Send(new UpdatePlayerStatisticsRequest([new(statistic, value)]));

    /// <summary>
    /// Asks for a window of one place around the player, which must hold exactly the player's own
    /// entry. Without a version it reads the current season.
    /// </summary>
    static async Task<PlayerLeaderboardEntry> Own(BackendClient client, string statistic, int? version = null) =>
        (await client.Send(new GetLeaderboardAroundPlayerRequest(statistic, 1, version))).Leaderboard.Single();

    /// <summary>
    /// The stranger is refused twice for different reasons: first for having no ticket, then
    /// because the login of an unknown identity does not ask for an account to be created.
    /// </summary>
    [Fact]
    public async Task Every_call_but_a_login_needs_a_ticket_and_an_unknown_identity_needs_leave_to_create()
    {
        await Open();
        var stranger = Client();
        Assert.Equal(BackendError.NotAuthenticated, await Refusal(stranger.Send(new GetAccountInfoRequest())));
        Assert.Equal(BackendError.AccountNotFound, await Refusal(stranger.Send(new LoginWithCustomIDRequest("nobody"))));

        var (first, id) = await Player("device-1");
        var (again, sameId) = await Player("device-1");
        Assert.Equal(id, sameId);
        Assert.Equal(id, (await again.Send(new GetAccountInfoRequest())).AccountInfo.PlayFabId);
        // Another identity has to lead to another account, or the equal ids above would prove
        // nothing.
        Assert.NotEqual(id, (await Player("device-2")).Id);
    }

    /// <summary>
    /// A client logs in again by itself when its ticket has run out, which would hide the refusal.
    /// The case therefore hands a ticket directly to a second service on the same database and
    /// clock, and uses the client only to show the renewal.
    /// </summary>
    [Fact]
    public async Task An_expired_ticket_is_refused_and_the_client_renews_it_by_logging_in_again()
    {
        await Open(title => title with { ComputerRivals = false, TicketHours = 1 });
        var (player, id) = await Player("device");
        var ticket = (await Client().Send(new LoginWithCustomIDRequest("device"))).Ticket;
        using var service = new BackendService(options!);
        // The ticket has to work before the clock moves, so that the later refusal can only come
        // from its age.
        await service.Handle(new GetAccountInfoRequest(), ticket);

        // Exactly the lifetime of the ticket: at one full hour it is already refused. The player's
        // own ticket was issued at the same frozen moment and is just as old.
        clock.Advance(TimeSpan.FromHours(1));
        var refusal = await Assert.ThrowsAsync<BackendException>(() => service.Handle(new GetAccountInfoRequest(), ticket));
        Assert.Equal(BackendError.NotAuthenticated, refusal.Code);
        Assert.Equal(id, (await player.Send(new GetAccountInfoRequest())).AccountInfo.PlayFabId);
    }

    /// <summary>
    /// Each board gets 50 and then 30. Where 50 is kept the title says best value, where 30 is kept
    /// it says last value.
    /// </summary>
    [Theory]
    [InlineData("N_TopFloor", 50)]
    [InlineData("N_TopTower2", 50)]
    [InlineData("N_TopSecretCard", 50)]
    [InlineData("N_TopBoss", 50)]
    [InlineData("N_TopBossDamage", 50)]
    [InlineData("N_TopPurchase", 50)]
    [InlineData("N_TopGem", 30)]
    [InlineData("N_TopTeamPower", 30)]
    [InlineData("N_PVP", 30)]
    public async Task A_statistic_keeps_the_best_value_or_the_last_as_the_title_says(string statistic, int kept)
    {
        await Open();
        var (player, _) = await Player("device");
        await Post(player, statistic, 50);
        await Post(player, statistic, 30);
        Assert.Equal(kept, (await Own(player, statistic)).StatValue);
    }

    /// <summary>
    /// The clock goes from Wednesday to the last second of Sunday, then to Monday midnight, then on
    /// by a week. Only the duel board changes its season; N_TopFloor keeps its 12 throughout.
    /// </summary>
    [Fact]
    public async Task The_duel_board_starts_afresh_at_Monday_midnight_and_the_old_season_stays_readable()
    {
        await Open();
        var (player, _) = await Player("device");
        await Post(player, "N_PVP", 40);
        await Post(player, "N_TopFloor", 12);
        // The season's number is read, not written into the case, and the later checks count from
        // it.
        var season = (await player.Send(new GetLeaderboardRequest("N_PVP"))).Version;

        clock.SetUtcNow(new(2026, 6, 14, 23, 59, 59, TimeSpan.Zero));
        Assert.Equal(season, (await player.Send(new GetLeaderboardRequest("N_PVP"))).Version);
        clock.SetUtcNow(new(2026, 6, 15, 0, 0, 0, TimeSpan.Zero));
        Assert.Equal(season + 1, (await player.Send(new GetLeaderboardRequest("N_PVP"))).Version);

        // In the new season the player has no value yet and so reads as 0, though 40 is still
        // stored under the old one.
        Assert.Equal(0, (await Own(player, "N_PVP")).StatValue);
        await Post(player, "N_PVP", 5);
        var (current, previous) = (await Own(player, "N_PVP"), await Own(player, "N_PVP", season));
        Assert.Equal((5, 40), (current.StatValue, previous.StatValue));
        // A duel begun before midnight is booked in the season it began in; no season to come takes values.
        await player.Send(new UpdatePlayerStatisticsRequest([new("N_PVP", 45, season)]));
        Assert.Equal((5, 45), ((await Own(player, "N_PVP")).StatValue, (await Own(player, "N_PVP", season)).StatValue));
        // The current season is now season + 1, so season + 2 has not begun and is refused for
        // values, and two lines on for reading.
        Assert.Equal(BackendError.NotFound, await Refusal(player.Send(new UpdatePlayerStatisticsRequest([new("N_PVP", 50, season + 2)]))));
        Assert.Equal(12, (await Own(player, "N_TopFloor")).StatValue);
        Assert.Equal(BackendError.NotFound, await Refusal(player.Send(new GetLeaderboardRequest("N_PVP", Version: season + 2))));

        // A week later the season before last is closed to values.
        clock.SetUtcNow(new(2026, 6, 22, 0, 0, 0, TimeSpan.Zero));
        // The current season is now season + 2. The first season lies two back and takes no more
        // values, yet it can still be read, and its 45 shows that the refused 50 was not booked.
        Assert.Equal(BackendError.NotFound, await Refusal(player.Send(new UpdatePlayerStatisticsRequest([new("N_PVP", 50, season)]))));
        Assert.Equal(45, (await Own(player, "N_PVP", season)).StatValue);
    }

    /// <summary>
    /// Positions count from 0. With 30, 20 and 10 on the board the newcomer stands at position 3,
    /// and since nobody is below, a window of three is filled with the two players above.
    /// </summary>
    [Fact]
    public async Task A_player_without_a_value_stands_last_with_0_under_the_neighbours_above()
    {
        await Open();
        foreach (var (identity, value) in new[] { ("a", 30), ("b", 20), ("c", 10) })
            await Post((await Player(identity)).Client, "N_TopFloor", value);
        var (newcomer, id) = await Player("newcomer");

        var around = (await newcomer.Send(new GetLeaderboardAroundPlayerRequest("N_TopFloor", 3))).Leaderboard;
        Assert.Equal([(1, 20), (2, 10), (3, 0)], around.Select(entry => (entry.Position, entry.StatValue)));
        Assert.Equal(id, around[^1].PlayFabId);
        // Asking for the top does not seat the newcomer.
        Assert.Equal(3, (await newcomer.Send(new GetLeaderboardRequest("N_TopFloor", MaxResultsCount: 10))).Leaderboard.Count);
    }

    /// <summary>
    /// Eight players ask for a coupon with a single use at the same time, which would show a
    /// service that checks the count and takes the use in separate steps.
    /// </summary>
    [Fact]
    public async Task A_coupon_pays_each_player_once_and_a_single_use_one_pays_once_however_many_ask_at_once()
    {
        await Open(title => title with { ComputerRivals = false, Coupons = [new("ONCE", ["GEM500"], Uses: 1), new("Each", ["GOLD100", "KEY1"])] });
        var players = await Task.WhenAll(Enumerable.Range(0, 8).Select(n => Player($"device-{n}")));

        var tries = await Task.WhenAll(players.Select(async player =>
        {
            // A refusal is turned into text, because an exception would make WhenAll throw and the
            // other seven answers would be lost to the checks.
            try
            {
                return (await player.Client.Send(new RedeemCouponRequest("ONCE"))).GrantedItems.Single().ItemId;
            }
            catch (BackendException refusal)
            {
                return $"{refusal.Code}";
            }
        }));
        // The distinct answers show that no other error occurred, and the next check that GEM500
        // came just once, so the remaining seven were told CouponUsed.
        Assert.Equal(["CouponUsed", "GEM500"], tries.Distinct().Order());
        Assert.Single(tries, "GEM500");

        var (client, _) = players[0];
        // The coupon is named Each in the title, but each and EACH both find it: letter case does
        // not count, neither for paying nor for noticing a second try.
        Assert.Equal(["GOLD100", "KEY1"], (await client.Send(new RedeemCouponRequest("each"))).GrantedItems.Select(item => item.ItemId));
        Assert.Equal(BackendError.CouponUsed, await Refusal(client.Send(new RedeemCouponRequest("EACH"))));
        Assert.Equal(BackendError.CouponNotFound, await Refusal(client.Send(new RedeemCouponRequest("NONE"))));
        // Pins the number behind the name, so that a change to the enum cannot shift it unnoticed.
        Assert.Equal(1016, (int)BackendError.CouponNotFound);
    }

    /// <summary>
    /// Ada's rename and coupon get receipts 1 and 2. Bo's refused rename uses up no number, so the
    /// coupon Bo redeems afterwards is receipt 1: the count belongs to the player and moves only on
    /// success.
    /// </summary>
    [Fact]
    public async Task The_answers_a_save_keeps_are_numbered_for_each_player_and_had_again_after_a_number()
    {
        await Open(title => title with { ComputerRivals = false, Coupons = [new("Spring", ["KEY5"])] });
        var (ada, _) = await Player("ada");
        var (bo, _) = await Player("bo");

        Assert.Equal(1, (await ada.Send(new UpdateUserTitleDisplayNameRequest("Ada"))).Receipt);
        Assert.Equal(BackendError.NameTaken, await Refusal(bo.Send(new UpdateUserTitleDisplayNameRequest("ADA"))));
        Assert.Equal(2, (await ada.Send(new RedeemCouponRequest("spring"))).Receipt);
        Assert.Equal(BackendError.CouponUsed, await Refusal(ada.Send(new RedeemCouponRequest("spring"))));
        Assert.Equal(1, (await bo.Send(new RedeemCouponRequest("spring"))).Receipt);

        // A refusal keeps nothing, and each kind comes back as itself.
        Assert.Equal<KeptResult>([new DisplayNameResult("Ada") { Receipt = 1 }, new RedeemCouponResult([new("KEY5")]) { Receipt = 2 }],
            (await ada.Send(new GetReceiptsRequest())).Answers, Same);
        // After is exclusive: 1 brings back only receipt 2, and 2 brings back nothing.
        Assert.Equal(2, Assert.Single((await ada.Send(new GetReceiptsRequest(After: 1))).Answers).Receipt);
        Assert.Empty((await ada.Send(new GetReceiptsRequest(After: 2))).Answers);

        // Compares two answers by their JSON text, so separate objects with the same content count
        // as equal.
        static bool Same(KeptResult a, KeptResult b) => JsonSerializer.Serialize(a) == JsonSerializer.Serialize(b);
    }

    /// <summary>
    /// Both players write REAL_SAVE, and each write has to land with its sender: the other's
    /// version 9 must not replace the owner's version 3.
    /// </summary>
    [Fact]
    public async Task A_player_writes_only_their_own_data_and_reads_only_what_others_made_public()
    {
        await Open();
        var (owner, ownerId) = await Player("owner");
        var (other, _) = await Player("other");
        await owner.Send(new UpdateUserDataRequest(new() { ["REAL_SAVE"] = "{\"save_version\":3}" }, UserDataPermission.Public));
        await owner.Send(new UpdateUserDataRequest(new() { ["notes"] = "mine" }));
        await other.Send(new UpdateUserDataRequest(new() { ["REAL_SAVE"] = "{\"save_version\":9}" }, UserDataPermission.Public));

        Assert.Equal(["REAL_SAVE", "notes"], (await owner.Send(new GetUserDataRequest())).Data.Keys.Order());
        // The notes were written without a permission and must not appear here, though the owner
        // sees both keys.
        var seen = (await other.Send(new GetUserDataRequest(ownerId))).Data;
        Assert.Equal(["REAL_SAVE"], seen.Keys);
        Assert.Equal("{\"save_version\":3}", seen["REAL_SAVE"].Value);
    }

    /// <summary>
    /// Each request goes over a limit of its own: a value of 400,001 letters, 101 keys at once, a
    /// board name of 129 letters, and a display name of only 2, which counts as invalid and not as
    /// too large.
    /// </summary>
    [Fact]
    public async Task Oversized_values_names_and_lists_are_refused_and_change_nothing()
    {
        await Open();
        var (player, _) = await Player("device");
        Assert.Equal(BackendError.TooLarge, await Refusal(player.Send(new UpdateUserDataRequest(new() { ["REAL_SAVE"] = new string('x', 400_001) }))));
        var tooMany = Enumerable.Range(0, 101).ToDictionary(n => $"key{n}", n => "x");
        Assert.Equal(BackendError.TooLarge, await Refusal(player.Send(new UpdateUserDataRequest(tooMany))));
        Assert.Equal(BackendError.TooLarge, await Refusal(player.Send(new GetLeaderboardRequest(new string('N', 129)))));
        Assert.Equal(BackendError.InvalidRequest, await Refusal(player.Send(new UpdateUserTitleDisplayNameRequest("ab"))));
        // Still empty, so not even some of the 101 keys were stored before the refusal.
        Assert.Empty((await player.Send(new GetUserDataRequest())).Data);
    }

    /// <summary>
    /// The allowance is 1000 bytes for the player as a whole. The save starts at 600, and every
    /// later write is measured by what the player would then hold, not by its own size.
    /// </summary>
    [Fact]
    public async Task A_player_stores_no_more_than_the_title_allows_and_a_refused_write_changes_nothing()
    {
        await Open(title => title with { ComputerRivals = false, PlayerDataBytes = 1000 });
        var (player, _) = await Player("device");
        await player.Send(new UpdateUserDataRequest(new() { ["REAL_SAVE"] = new string('s', 600) }, UserDataPermission.Public));
        // The values alone would come to 300 + 700 = 1000 bytes, before any count of the keys. The
        // write is refused as a whole, so the old save of 600 stays although 300 would have
        // fitted.
        var refusal = await Assert.ThrowsAsync<BackendException>(() =>
            player.Send(new UpdateUserDataRequest(new() { ["REAL_SAVE"] = new string('t', 300), ["REAL_BACKUP"] = new string('b', 700) })));
        Assert.Equal(BackendError.TooLarge, refusal.Code);
        Assert.Contains("1000 bytes", refusal.Message);
        Assert.Equal(new string('s', 600), (await player.Send(new GetUserDataRequest())).Data.Single().Value.Value);

        // A value that takes another's place counts once, and a letter counts by its bytes.
        await player.Send(new UpdateUserDataRequest(new() { ["REAL_SAVE"] = new string('s', 900) }, UserDataPermission.Public));
        // 400 letters, but each takes 3 bytes in UTF-8, which makes 1200.
        Assert.Equal(BackendError.TooLarge, await Refusal(player.Send(new UpdateUserDataRequest(new() { ["REAL_SAVE"] = new string('星', 400) }))));

        // The tags a player gives their friends are theirs to keep too.
        var (_, friendId) = await Player("friend");
        await player.Send(new AddFriendRequest(friendId));
        await player.Send(new SetFriendTagsRequest(friendId, [new string('f', 50)]));
        // The save of 900 leaves room for the tag of 50 but not for one of 100 in its place, and
        // the refused tag leaves the earlier one standing.
        Assert.Equal(BackendError.TooLarge, await Refusal(player.Send(new SetFriendTagsRequest(friendId, [new string('f', 100)]))));
        Assert.Equal(new string('f', 50), (await player.Send(new GetFriendsListRequest())).Friends.Single().Tags.Single());
    }

    /// <summary>
    /// With a limit of 2, the third new identity is refused while a known one still logs in,
    /// because only the opening of an account counts. All clients of the case share one address.
    /// </summary>
    [Fact]
    public async Task An_address_opens_no_more_new_accounts_in_an_hour_than_the_title_allows()
    {
        await Open(title => title with { ComputerRivals = false, AccountsPerAddressPerHour = 2 });
        var (_, first) = await Player("device-1");
        await Player("device-2");
        Assert.Equal(BackendError.RateLimited, await Refusal(Client().Send(new LoginWithCustomIDRequest("device-3", CreateAccount: true))));
        Assert.Equal(first, (await Player("device-1")).Id);

        // Both accounts were opened at the same frozen moment, so 61 minutes put them both outside
        // the hour and two more may follow, device-3 among them.
        clock.Advance(TimeSpan.FromMinutes(61));
        await Player("device-3");
        await Player("device-4");
        Assert.Equal(BackendError.RateLimited, await Refusal(Client().Send(new LoginWithCustomIDRequest("device-5", CreateAccount: true))));
    }

    /// <summary>
    /// Checks two limits on one account from both sides, the last that is allowed and the first
    /// that is not: 16 tickets, and 16 identities to log in with.
    /// </summary>
    [Fact]
    public async Task One_account_keeps_a_few_tickets_and_ways_to_log_in_however_often_it_asks()
    {
        await Open();
        var (player, _) = await Player("device");
        var tickets = new List<string>();
        // The player's own login comes before these 17, which makes 18 tickets. The oldest fall
        // away: tickets[0] is refused and tickets[1] still works, so 16 remain.
        for (var n = 0; n < 17; n++)
            tickets.Add((await Client().Send(new LoginWithCustomIDRequest("device"))).Ticket);
        using var service = new BackendService(options!);
        var refusal = await Assert.ThrowsAsync<BackendException>(() => service.Handle(new GetAccountInfoRequest(), tickets[0]));
        Assert.Equal(BackendError.NotAuthenticated, refusal.Code);
        await service.Handle(new GetAccountInfoRequest(), tickets[1]);

        // Fifteen links and the first identity make 16. The next is refused, and the failed login
        // after it shows that the link was not stored.
        for (var n = 1; n < 16; n++)
            await player.Send(new LinkCustomIDRequest($"other-{n}"));
        Assert.Equal(BackendError.TooLarge, await Refusal(player.Send(new LinkCustomIDRequest("other-16"))));
        Assert.Equal(BackendError.AccountNotFound, await Refusal(Client().Send(new LoginWithCustomIDRequest("other-16"))));
    }

    /// <summary>
    /// Makes an account with today's service, strips the database down to the first version, and
    /// opens the service on it again, which has to bring the missing tables back without losing the
    /// player.
    /// </summary>
    [Fact]
    public async Task A_database_from_before_the_account_limit_keeps_its_players_and_counts_new_ones()
    {
        var earlier = BackendOptions.Shipped(Content.Root, Path.Combine(Folder, "data"));
        string id;
        // The block ends the service before the SQL below changes the tables under it. Logging in
        // needs no ticket, hence the null.
        using (var service = new BackendService(earlier with { Title = earlier.Title with { ComputerRivals = false } }))
            id = ((LoginResult)await service.Handle(new LoginWithCustomIDRequest("veteran", CreateAccount: true), null)).PlayFabId;
        Sql(earlier.DatabaseFile, ToFirstVersion);

        await Open(title => title with { ComputerRivals = false, AccountsPerAddressPerHour = 1 });
        // The veteran logs in to an existing account and uses none of the allowance of 1. The
        // newcomer takes it, and the next identity is refused.
        Assert.Equal(id, (await Player("veteran")).Id);
        await Player("newcomer");
        Assert.Equal(BackendError.RateLimited, await Refusal(Client().Send(new LoginWithCustomIDRequest("another", CreateAccount: true))));
    }

    /// <summary>
    /// The service itself would refuse to store 5000 bytes against a limit of 1000, so the case
    /// writes them by SQL.
    /// </summary>
    [Fact]
    public async Task A_read_carries_no_more_than_a_player_may_store_even_from_data_stored_before_the_limit()
    {
        await Open(title => title with { ComputerRivals = false, PlayerDataBytes = 1000 });
        var (owner, ownerId) = await Player("owner");
        var (reader, _) = await Player("reader");
        await owner.Send(new UpdateUserDataRequest(new() { ["REAL_SAVE"] = "{\"save_version\":3}" }, UserDataPermission.Public));
        StoreBeyondTheLimit(ownerId, "hoard", new string('x', 5000));

        // The limit holds for the answer to a read too, and for the owner as for anyone else.
        Assert.Equal(BackendError.TooLarge, await Refusal(reader.Send(new GetUserDataRequest(ownerId))));
        Assert.Equal(BackendError.TooLarge, await Refusal(owner.Send(new GetUserDataRequest())));
        // What fits is still read, key by key.
        Assert.Equal("{\"save_version\":3}", (await reader.Send(new GetUserDataRequest(ownerId, ["REAL_SAVE"]))).Data["REAL_SAVE"].Value);
    }

    /// <summary>
    /// Statistics that the title does not list can be made up by a player, up to 256 names. The
    /// allowance is counted for each player, so a greedy one takes nothing from the others.
    /// </summary>
    [Fact]
    public async Task Each_player_has_an_allowance_of_unlisted_statistics_of_their_own()
    {
        await Open();
        var (greedy, _) = await Player("greedy");
        // Four batches of 64 fill the names Mine0 to Mine255, exactly the allowance, and Mine256
        // is the first too many.
        for (var batch = 0; batch < 256; batch += 64)
            await greedy.Send(new UpdatePlayerStatisticsRequest([.. Enumerable.Range(batch, 64).Select(n => new StatisticUpdate($"Mine{n}", 1))]));
        Assert.Equal(BackendError.TooLarge, await Refusal(Post(greedy, "Mine256", 1)));
        // At the limit, a name already in use can still be updated, and a statistic that the title
        // lists does not count.
        await Post(greedy, "Mine0", 2);
        await Post(greedy, "N_TopFloor", 3);

        var (other, _) = await Player("other");
        await Post(other, "Theirs", 4);
        Assert.Equal(4, (await Own(other, "Theirs")).StatValue);
    }

    /// <param name="written">The name, with its unreadable characters written as escapes.</param>
    [Theory]
    [InlineData("Quillmoth", null)]
    [InlineData("星を読む者", null)]
    [InlineData(@"Wren\uD83D\uDC26", null)]
    [InlineData("emberWREN", BackendError.NameTaken)]
    [InlineData("   ", BackendError.InvalidRequest)]
    [InlineData(@"\u3000\u3000\u3000", BackendError.InvalidRequest)]
    [InlineData(@"Ash\u0007en", BackendError.InvalidRequest)]
    [InlineData(@"Ash\u0085en", BackendError.InvalidRequest)]
    [InlineData(@"Ash\uFFFEen", BackendError.InvalidRequest)]
    [InlineData(@"Ash\uFDD0en", BackendError.InvalidRequest)]
    [InlineData(@"Ash\uD83F\uDFFFen", BackendError.InvalidRequest)]
    [InlineData(@"\uFDFD\uFDFD\uFDFD\uFDFD\uFDFD\uFDFD\uFDFD\uFDFD\uFDFD\uFDFD", null)]
    [InlineData(@"\u3164\u3164\u3164", BackendError.InvalidRequest)]
    [InlineData(@"\u00AD\u00AD\u00AD", BackendError.InvalidRequest)]
    [InlineData(@"\u200B\u0301\u2800", BackendError.InvalidRequest)]
    [InlineData(@"Ash\u202Een", BackendError.InvalidRequest)]
    [InlineData(@"Ash\u2067en", BackendError.InvalidRequest)]
    public async Task A_name_is_refused_when_a_rival_has_it_in_any_letters_or_it_cannot_be_read(string written, BackendError? refusal)
    {
        var name = Regex.Unescape(written);
        // Keeps the shipped rivals, because one of the names is refused only when a rival already
        // has it.
        await Open(title => title);
        var (player, _) = await Player("device");
        var rename = player.Send(new UpdateUserTitleDisplayNameRequest(name));
        // The call is already running, and either branch awaits that same task once. A taken name
        // still counts as fit in the check after the branches, since only names refused as invalid
        // are unfit.
        if (refusal is { } expected)
            Assert.Equal(expected, await Refusal(rename));
        else
            Assert.Equal(name, (await rename).DisplayName);
        // The popups refuse at entry what the backend can never take.
        Assert.Equal(refusal != BackendError.InvalidRequest, PopupSelectHeroName.IsFitName(name));
    }

    /// <summary>
    /// Plays the title unchanged, so a mistake in the shipped data fails here: the switches, the
    /// coupons against the codes in the settings, and the rivals' boards against their saves.
    /// </summary>
    [Fact]
    public async Task The_shipped_title_is_open_pays_six_coupons_and_fills_every_season_with_rivals_whose_saves_match()
    {
        await Open(title => title);
        var (player, _) = await Player("device");
        var data = (await player.Send(new GetTitleDataRequest())).Data;
        Assert.Equal(("1", "1"), (data["Service"], data["PVP"]));
        var coupons = JsonNode.Parse(data["Coupon"])!.AsObject();
        // Compares the names in their order, so the title and the settings must list the same
        // codes in the same sequence.
        Assert.Equal(Settings.Load().PromoCodes, coupons.Select(coupon => coupon.Key));
        Assert.All(coupons, coupon => Assert.True(coupon.Value!.GetValue<int>() > 0));

        var season = (await player.Send(new GetLeaderboardRequest("N_PVP"))).Version;
        // The season before the current one must be full as well, since players can still look
        // back at it.
        foreach (var version in new[] { season, season - 1 })
        {
            var top = (await player.Send(new GetLeaderboardRequest("N_PVP", MaxResultsCount: 100, Version: version))).Leaderboard;
            Assert.Equal(100, top.Count);
            var save = (await player.Send(new GetUserDataRequest(top[0].PlayFabId, ["REAL_SAVE"]))).Data["REAL_SAVE"].Value;
            var rival = JsonNode.Parse(save)!;
            // The points must match the board that was read, but the season in the save is the
            // current one for both boards, hence season here and not version.
            Assert.Equal((top[0].StatValue, season), ((int)rival["pvp_point"]!, (int)rival["pvp_version"]!));
        }
        var floors = (await player.Send(new GetLeaderboardRequest("N_TopFloor", 190, 100))).Leaderboard;
        Assert.InRange(floors.Count, 1, 20);
    }

    /// <summary>
    /// The player has posted nothing and a look at the top seats nobody, so any entry here would be
    /// a rival's.
    /// </summary>
    [Fact]
    public async Task Switching_the_rivals_off_leaves_the_boards_to_the_players()
    {
        await Open(title => title with { ComputerRivals = false });
        var (player, _) = await Player("device");
        Assert.Empty((await player.Send(new GetLeaderboardRequest("N_PVP", MaxResultsCount: 100))).Leaderboard);
    }
}

/// <summary>
/// Runs the shared cases without a server. The clients have only the database file in common, so
/// what one of them writes must reach the others through it.
/// </summary>
public sealed class EmbeddedBackendCases : BackendCases
{
    BackendOptions? hosted;

    /// <summary>
    /// Only keeps the options: nothing runs until a client is made, and the first to connect
    /// creates or upgrades the database.
    /// </summary>
    protected override Task Host(BackendOptions options)
    {
        hosted = options;
        return Task.CompletedTask;
    }

    // Each client opens the service in its own way, as the game does, on one database.
    protected override BackendClient Connect() => BackendClient.Embedded(hosted!);

    /// <summary>
    /// Like the case with the older database above, but for kept answers: after the downgrade the
    /// account is still there, and the first coupon redeemed gets receipt 1.
    /// </summary>
    [Fact]
    public async Task A_database_from_before_answers_were_kept_keeps_its_players_and_keeps_answers_from_then_on()
    {
        await Open(title => title with { ComputerRivals = false, Coupons = [new("Spring", ["KEY5"])] });
        var (before, id) = await Player("ada");
        // The client carries its own service, so it has to be closed before the tables are
        // dropped. DisposeAsync disposes it a second time.
        before.Dispose();
        using (var older = new SqliteConnection($"Data Source={hosted!.DatabaseFile};Pooling=False"))
        {
            older.Open();
            using var downgrade = new SqliteCommand(ToFirstVersion, older);
            downgrade.ExecuteNonQuery();
        }

        // This new client opens the downgraded file afresh, and that is when the missing tables
        // have to come back.
        var (after, again) = await Player("ada");
        Assert.Equal(id, again);
        Assert.Equal(1, (await after.Send(new RedeemCouponRequest("spring"))).Receipt);
        Assert.Single((await after.Send(new GetReceiptsRequest())).Answers);
    }
}

/// <summary>
/// Runs the shared cases over HTTP, with one server that all clients of a case talk to.
/// </summary>
public sealed class ServedBackendCases : BackendCases
{
    BackendServer? server;

    /// <summary>
    /// Port 0 lets the system choose a free one, so cases running side by side do not collide. The
    /// real address is known only after the start and is read from the server in Connect.
    /// </summary>
    protected override async Task Host(BackendOptions options) => server = await BackendServer.Start(options, "http://127.0.0.1:0");

    protected override BackendClient Connect() => BackendClient.Served(server!.Addresses[0]);

    public override async Task DisposeAsync()
    {
        // The clients go first, so that none is still connected when the server stops. The server
        // is null if the case failed before it had started.
        await base.DisposeAsync();
        if (server != null)
            await server.DisposeAsync();
    }
}
