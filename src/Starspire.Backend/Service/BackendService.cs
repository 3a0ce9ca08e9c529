/*
 * Takes each request to the store that answers it, over the one database connection that the
 * stores share. Handle waits for its turn and opens a transaction; a login goes straight to the
 * accounts, and any other request has its ticket checked and then passes through Kept to Answer,
 * which picks the store by the request's type. An exception thrown on the way undoes the call's
 * writes, so a store may write first and check afterwards. The constructor opens the database and
 * enrols the rivals before it builds the stores, which are handed that connection.
 */
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Starspire.Backend;

/// <summary>The backend itself, whichever way it is hosted. Calls run one at a time, each as one transaction.</summary>
public sealed class BackendService : IDisposable
{
    static readonly EmptyResult Done = new();

    /// <summary>
    /// One permit, held for the whole of a call. It guards isClosed and the connection, which can
    /// hold only one transaction and reuses its prepared commands, parameters included.
    /// </summary>
    readonly SemaphoreSlim turn = new(1);
    readonly TimeProvider clock;
    readonly Database db;
    readonly Accounts accounts;
    readonly Leaderboards boards;
    readonly UserDataStore userData;
    readonly FriendLists friends;
    readonly TitleDesk desk;
    readonly Receipts receipts;
    bool isClosed;

    /// <exception cref="BackendSetupException">The rivals or the database can't be read.</exception>
    public BackendService(BackendOptions options)
    {
        var roster = options.Title.ComputerRivals ? RivalRoster.Load(options.RivalsFile) : RivalRoster.Empty;
        // With the rivals off the digest is a single zero byte, which a 32-byte SHA-256 hash can't
        // equal, so switching them on or off makes Enrol run again.
        var rosterDigest = options.Title.ComputerRivals ? SHA256.HashData(File.ReadAllBytes(options.RivalsFile)) : [0];
        try
        {
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(options.Folder);
            else
                Directory.CreateDirectory(options.Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            db = new(options.DatabaseFile);
            db.Transact(() => Enrol(roster, rosterDigest));
        }
        catch (Exception fault) when (fault is SqliteException or IOException or UnauthorizedAccessException)
        {
            // Still null when making the folder or opening the database failed; the Database
            // constructor disposes of itself when it throws.
            db?.Dispose();
            throw new BackendSetupException($"Can't open {options.DatabaseFile}: {fault.Message}", fault);
        }
        clock = options.Clock;
        accounts = new(db, options);
        boards = new(db, options, accounts, roster);
        var allowance = new Allowance(db, options.Title);
        userData = new(db, allowance, accounts, roster, boards);
        friends = new(db, accounts, allowance);
        desk = new(db, options.Title, clock);
        receipts = new(db);
    }

    /// <summary>Answers one call. A refusal is a <see cref="BackendException"/>, and changes nothing.</summary>
    /// <param name="origin">The address that the call comes from, when it comes over the network.</param>
    public async Task<object> Handle(BackendRequest request, string? ticket, string origin = "")
    {
        await turn.WaitAsync().ConfigureAwait(false);
        try
        {
            // Checked once the turn is held, because Dispose may have run while this call waited.
            Limits.Require(!isClosed, "The backend has closed.", BackendError.Unreachable);
            // The ticket is checked within the transaction, so whatever that check writes is
            // undone too when the request is refused. A login's answer doesn't pass through Kept
            // and gets no receipt.
            return db.Transact(() => request is LoginRequest login ? accounts.Login(login, origin) : Kept(accounts.Authenticate(ticket), request));
        }
        catch (SqliteException fault)
        {
            Console.Error.WriteLine($"The backend's database failed: {fault.Message}");
            throw new BackendException(BackendError.ServiceFault, "The backend can't reach its database.", fault);
        }
        finally
        {
            turn.Release();
        }
    }

    public void Dispose()
    {
        // Lets the running call finish first. Calls still waiting wake after the release, find
        // isClosed set and are refused as Unreachable.
        turn.Wait();
        isClosed = true;
        db.Dispose();
        turn.Release();
    }

    /// <summary>
    /// Lets a change that returns nothing stand as an arm of the switch in Answer, which needs a
    /// value.
    /// </summary>
    static EmptyResult Do(Action change)
    {
        change();
        return Done;
    }

    /// <summary>An answer the game keeps is kept here as well, in the same transaction as what it tells of.</summary>
    object Kept(Caller caller, BackendRequest request)
    {
        // The caller gets the numbered copy that Receipts stored, not the answer as first made. If
        // storing it fails, the change it tells of is undone as well.
        var answer = Answer(caller, request);
        return answer is KeptResult kept ? receipts.Keep(caller.Player, kept) : answer;
    }

    object Answer(Caller caller, BackendRequest request) => request switch
    {
        LinkCustomIDRequest link => Do(() => accounts.Link(caller.Player, link)),
        GetAccountInfoRequest => new GetAccountInfoResult(accounts.Info(caller.Player)),
        UpdateUserTitleDisplayNameRequest rename => accounts.Rename(caller.Player, rename.DisplayName),
        UpdateAvatarUrlRequest avatar => Do(() => accounts.SetAvatar(caller.Player, avatar.ImageUrl)),
        GetUserDataRequest read => userData.Read(caller.Player, read),
        UpdateUserDataRequest write => Do(() => userData.Write(caller, write)),
        UpdatePlayerStatisticsRequest scores => Do(() => boards.Update(caller.Player, scores)),
        GetLeaderboardRequest top => boards.Top(top),
        GetLeaderboardAroundPlayerRequest around => boards.Around(caller.Player, around),
        GetFriendLeaderboardRequest among => boards.AmongFriends(caller.Player, among),
        AddFriendRequest add => Do(() => friends.Add(caller.Player, add)),
        RemoveFriendRequest remove => Do(() => friends.Remove(caller.Player, remove.FriendPlayFabId)),
        SetFriendTagsRequest tags => Do(() => friends.SetTags(caller.Player, tags)),
        GetFriendsListRequest => friends.Of(caller.Player),
        GetTitleDataRequest data => desk.Data(data.Keys),
        GetTitleNewsRequest news => desk.News(news.Count),
        RedeemCouponRequest coupon => desk.Redeem(caller.Player, coupon.CouponCode),
        GetReceiptsRequest since => receipts.After(caller.Player, since.After),
        GetTimeRequest => new GetTimeResult(clock.GetUtcNow().UtcDateTime),
        ExecuteCloudScriptRequest script => desk.RunScript(script.FunctionName),
        GetContentDownloadUrlRequest content => desk.ContentUrl(content.Key),
        WriteTitleEventRequest happening => Do(() => desk.CountEvent(caller.Player, happening.EventName)),
        _ => throw new BackendException(BackendError.UnknownCall, "There is no such call."),
    };

    /// <summary>Replaces the computer rivals when their file has changed or they were switched on or off.</summary>
    bool Enrol(RivalRoster roster, byte[] digest)
    {
        // The stored digest is that of the roster last enrolled. A new database has no row here,
        // so its first start goes on to enrol.
        if (db.Number("SELECT 1 FROM roster WHERE digest = $1", digest) != null)
            return false;
        // Numbers below 0 belong to rivals, so people's rows stay, apart from their friendships
        // with rivals. Clearing has_rivals makes Leaderboards seat the new rivals when each board
        // is next opened.
        db.Execute("""
            DELETE FROM players WHERE number < 0;
            DELETE FROM scores WHERE player < 0;
            DELETE FROM friends WHERE friend < 0;
            UPDATE boards SET has_rivals = 0;
            DELETE FROM roster;
            INSERT INTO roster VALUES ($1);
            """, digest);
        // A person who already has a rival's name keeps the right to it.
        foreach (var (index, rival) in roster.Rivals.Index())
        {
            // When the name is taken, the rival still shows it but gets a null name_key. The
            // column is unique, yet SQLite lets any number of rows hold null there.
            db.Execute("INSERT INTO players (number, id, name, name_key) SELECT $1, $2, $3, IIF(EXISTS (SELECT 1 FROM players WHERE name_key = $4), NULL, $4)",
                RivalRoster.NumberAt(index), rival.Id, rival.Name, Accounts.NameKey(rival.Name));
        }
        return true;
    }
}
