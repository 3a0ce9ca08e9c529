/*
 * Opens and finds players' accounts, issues and checks the tickets that prove a login, and changes
 * names, avatars and login ids. Login hashes the given id, finds or creates its player and has
 * IssueTicket make a ticket; Authenticate later turns that ticket back into the player's number,
 * by which the other methods work. The state is in the tables players, logins, tickets and
 * signups, with times in Unix milliseconds.
 */
using System.Security.Cryptography;
using System.Text;
using static Starspire.Backend.Limits;

namespace Starspire.Backend;

/// <summary>Who is calling, and with which ticket, by their numbers in the database.</summary>
sealed record Caller(long Player, long Ticket);

/// <summary>Players, the identities that they log in with, and their tickets. Only hashes of the secrets are stored.</summary>
sealed class Accounts(Database db, BackendOptions options)
{
    /// <summary>
    /// Shared by Login and Link, so that a linked id can log in. It is hashed into the stored
    /// logins, so a changed text would leave known ids without an owner.
    /// </summary>
    const string CustomKind = "custom";

    readonly Random ids = options.Seed is { } seed ? new(seed) : new();

    long Now => options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    public static string NameKey(string name) => name.ToUpperInvariant();

    /// <param name="origin">Where the call comes from, as the host tells it; the embedded backend has one origin.</param>
    public LoginResult Login(LoginRequest request, string origin)
    {
        // Compared only if both sides name a title; a null on either side passes.
        Require(request.TitleId == null || options.Title.TitleId == null || request.TitleId == options.Title.TitleId,
            "This server hosts another title.", BackendError.WrongTitle);
        var login = request switch
        {
            LoginWithCustomIDRequest custom => LoginHash(CustomKind, custom.CustomId),
            LoginWithAndroidDeviceIDRequest android => LoginHash("android", android.AndroidDeviceId),
            LoginWithGameCenterRequest gameCenter => LoginHash("game-center", gameCenter.PlayerId),
            _ => throw new BackendException(BackendError.UnknownCall, "There is no such login."),
        };
        var known = OwnerOf(login);
        Require(known != null || request.CreateAccount, "There is no such account.", BackendError.AccountNotFound);
        var player = known ?? Create(login, origin);
        return new(Info(player).PlayFabId, IssueTicket(player), NewlyCreated: known == null);
    }

    /// <summary>
    /// A ticket ends in the very millisecond of its expiry: the &gt; here matches the &lt;= by
    /// which IssueTicket clears old ones.
    /// </summary>
    public Caller Authenticate(string? ticket) =>
        db.Rows(row => new Caller(row.GetInt64(0), row.GetInt64(1)), "SELECT player, number FROM tickets WHERE hash = $1 AND expires > $2", Hash(ticket ?? ""), Now)
            .SingleOrDefault() ?? throw new BackendException(BackendError.NotAuthenticated, "The ticket is missing, wrong or expired.");

    public void Link(long player, LinkCustomIDRequest request)
    {
        var login = LoginHash(CustomKind, request.CustomId);
        // A free id falls back to player and passes, as does the player's own. Another player's id
        // needs ForceLink, and Attach then moves it.
        Require(request.ForceLink || (OwnerOf(login) ?? player) == player, "That id belongs to another account.", BackendError.AlreadyLinked);
        Attach(login, player);
        // Counted after Attach, so that linking an id that the player already has adds nothing.
        Require(db.Number("SELECT COUNT(*) FROM logins WHERE player = $1", player) <= LoginsOfAPlayer,
            $"An account has at most {LoginsOfAPlayer} ids to log in with.", BackendError.TooLarge);
    }

    public UserAccountInfo Info(long player) =>
        db.Rows(row => new UserAccountInfo(row.GetString(0), new(row.GetString(1), row.GetString(2), DateTime.UnixEpoch.AddMilliseconds(row.GetInt64(3)))),
            "SELECT id, name, avatar_url, created FROM players WHERE number = $1", player).Single();

    public DisplayNameResult Rename(long player, string wanted)
    {
        const int shortest = UpdateUserTitleDisplayNameRequest.ShortestName, longest = UpdateUserTitleDisplayNameRequest.LongestName;
        Require(wanted.Length is >= shortest and <= longest && PlayerName.IsReadable(wanted),
            $"A name has {shortest} to {longest} printable characters.");
        // The player's own name passes, so "nova" can become "Nova": both have the key "NOVA".
        Require((WithName(wanted) ?? player) == player, "That name is taken.", BackendError.NameTaken);
        db.Execute("UPDATE players SET name = $2, name_key = $3 WHERE number = $1", player, wanted, NameKey(wanted));
        return new(wanted);
    }

    public void SetAvatar(long player, string url) => db.Execute("UPDATE players SET avatar_url = $2 WHERE number = $1", player, Text(url, "ImageUrl", Url));

    public long ById(string id) => Found(WithId(Text(id, "The player id")));

    public long ByName(string? name) => Found(WithName(Text(name, "The name")));

    static long Found(long? player) => player ?? throw new BackendException(BackendError.AccountNotFound, "There is no such player.");

    static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    /// <summary>
    /// The kind keeps equal ids apart: "custom:abc" and "android:abc" are different logins.
    /// </summary>
    static byte[] LoginHash(string kind, string id) => Hash($"{kind}:{Text(id, "The login id")}");

    long? WithId(string id) => db.Number("SELECT number FROM players WHERE id = $1", id);

    long? WithName(string name) => db.Number("SELECT number FROM players WHERE name_key = $1", NameKey(name));

    long? OwnerOf(byte[] login) => db.Number("SELECT player FROM logins WHERE hash = $1", login);

    void Attach(byte[] login, long player) => db.Execute("INSERT OR REPLACE INTO logins VALUES ($1, $2)", login, player);

    long Create(byte[] login, string origin)
    {
        // Accounts cost nothing, so without this one machine could fill the host's disk with them.
        var limit = options.Title.AccountsPerAddressPerHour;
        // With the rows of an hour or older gone, the count below needs no time condition. At a
        // limit of 10, nine rows let one more account through, and ten refuse it.
        db.Execute("DELETE FROM signups WHERE created <= $1", Now - (long)TimeSpan.FromHours(1).TotalMilliseconds);
        Require(db.Number("SELECT COUNT(*) FROM signups WHERE origin = $1", origin) < limit,
            $"This address has opened the {limit} new accounts that it may in an hour. Try again later.", BackendError.RateLimited);
        db.Execute("INSERT INTO signups VALUES ($1, $2)", origin, Now);
        // A seed gives the same ids again after a restart, so the loop draws until it finds one
        // that isn't taken.
        string id;
        do
            id = ids.GetHexString(16);
        while (WithId(id) != null);
        // Negative numbers belong to the computer rivals. A highest number of -1, or none at all,
        // gives 1, and 41 gives 42.
        var player = Math.Max(0, db.Number("SELECT MAX(number) FROM players") ?? 0) + 1;
        db.Execute("INSERT INTO players (number, id, created) VALUES ($1, $2, $3)", player, id, Now);
        Attach(login, player);
        return player;
    }

    string IssueTicket(long player)
    {
        var ticket = RandomNumberGenerator.GetHexString(64);
        var expires = Now + (long)TimeSpan.FromHours(options.Title.TicketHours).TotalMilliseconds;
        db.Execute("DELETE FROM tickets WHERE expires <= $1", Now);
        // The new row has the highest number, so the trimming below keeps it and drops the
        // player's oldest tickets. When a dropped one is refused, BackendClient logs in again.
        db.Execute("INSERT INTO tickets (hash, player, expires) VALUES ($1, $2, $3)", Hash(ticket), player, expires);
        // Each login makes one, so without this an account that logs in without end would fill the disk.
        db.Execute("DELETE FROM tickets WHERE player = $1 AND number NOT IN (SELECT number FROM tickets WHERE player = $1 ORDER BY number DESC LIMIT $2)",
            player, TicketsOfAPlayer);
        return ticket;
    }
}
