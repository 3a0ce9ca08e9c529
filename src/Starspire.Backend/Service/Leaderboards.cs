/*
 * Ranks players on boards kept in the scores table, each row holding a value and an arrival number
 * that breaks ties. Reads and writes both go through Open, which settles the version, creates the
 * board where needed and seats the rivals on it. Update then places values, while the reads fetch
 * a page in order and let Numbered give out positions. Positions are not stored but follow from
 * the order of the rows.
 */
using Microsoft.Data.Sqlite;
using static Starspire.Backend.Limits;

namespace Starspire.Backend;

/// <summary>
/// A board is one version of one statistic, so a new season deletes nothing.
/// The higher value stands first, and of equal values the one that arrived first.
/// </summary>
sealed class Leaderboards(Database db, BackendOptions options, Accounts accounts, RivalRoster roster)
{
    /// <summary>
    /// SQLite numbers boards from 1, so a query for this one finds no scores and gives an empty
    /// page.
    /// </summary>
    const long NoBoard = 0;
    const string Entries = "SELECT id, name, value FROM scores JOIN players ON number = player WHERE board = $1";
    const string Downwards = "ORDER BY value DESC, arrival";
    const string Upwards = "ORDER BY value, arrival DESC";

    /// <summary>
    /// Worked out from the clock at each call, so a new season begins without any write.
    /// </summary>
    public int CurrentVersion(string statistic) => options.Title.RuleOf(statistic).VersionAt(options.Clock.GetUtcNow());

    public void Update(long player, UpdatePlayerStatisticsRequest request)
    {
        List(request.Statistics, "Statistics");
        foreach (var (statistic, value, version) in request.Statistics)
        {
            var (board, _) = Open(statistic, version, writer: player);
            var held = ScoreOf(board, player)?.Value;
            // With 50 held, 60 replaces it, 40 does so only where the last value is kept, and
            // another 50 changes nothing, so the player keeps their place among equals.
            if (held == null || value > held || (value < held && options.Title.RuleOf(statistic).Keep == KeptValue.Last))
                Place(board, player, value);
        }
    }

    public GetLeaderboardResult Top(GetLeaderboardRequest request)
    {
        var (board, version) = Open(request.StatisticName, request.Version);
        var entries = db.Rows(Entry, $"{Entries} {Downwards} LIMIT $2 OFFSET $3", board, PageSize(request.MaxResultsCount), request.StartPosition);
        return Numbered(entries, request.StartPosition, version);
    }

    public GetLeaderboardResult AmongFriends(long player, GetFriendLeaderboardRequest request)
    {
        var (board, version) = Open(request.StatisticName, version: null);
        // The union adds the caller to their own friends. Positions count within this group, not
        // the whole board.
        var entries = db.Rows(Entry, $"{Entries} AND player IN (SELECT $2 UNION SELECT friend FROM friends WHERE player = $2) {Downwards} LIMIT $3 OFFSET $4",
            board, player, PageSize(request.MaxResultsCount), request.StartPosition);
        return Numbered(entries, request.StartPosition, version);
    }

    public GetLeaderboardResult Around(long player, GetLeaderboardAroundPlayerRequest request)
    {
        var (board, version) = Open(request.StatisticName, request.Version);
        // One entry of the page is the player's own.
        var room = PageSize(request.MaxResultsCount) - 1;
        var score = ScoreOf(board, player);
        // A player without a value stands below every value there can be.
        var place = score ?? new(long.MinValue, 0);

        // Each side is fetched up to the full room, since the other may fall short. Those above
        // come nearest first and are reversed below for display.
        var above = Neighbours(board, place, room, "value = $2 AND arrival < $3", "value > $2", Upwards);
        var below = Neighbours(board, place, room, "value = $2 AND arrival > $3", "value < $2", Downwards);
        // For a page of 10 the room is 9: 5 above and 4 below when both sides have enough. With
        // only 2 below, up to 7 are taken above; with only 1 above, up to 8 are taken below.
        above = [.. above.Take(Math.Max(room - room / 2, room - below.Count)).Reverse()];

        // Counts those who stand ahead of the player, which is the player's position from 0. The
        // page starts as many places earlier as there are entries above.
        var position = db.Number("""
            SELECT (SELECT COUNT(*) FROM scores WHERE board = $1 AND value > $2)
                + (SELECT COUNT(*) FROM scores WHERE board = $1 AND value = $2 AND arrival < $3)
            """, board, place.Value, place.Arrival);
        var me = accounts.Info(player);
        // A player without a value shows 0 but still stands last, even below negative values.
        PlayerLeaderboardEntry own = new(me.PlayFabId, me.TitleInfo.DisplayName, 0, (int)(score?.Value ?? 0));
        return Numbered([.. above, own, .. below.Take(room - above.Count)], (int)position! - above.Count, version);
    }

    static PlayerLeaderboardEntry Entry(SqliteDataReader row) => new(row.GetString(0), row.GetString(1), 0, row.GetInt32(2));

    static int PageSize(int wanted)
    {
        Require(wanted > 0, "MaxResultsCount must be above 0.");
        return Math.Min(wanted, ListEntries);
    }

    static GetLeaderboardResult Numbered(List<PlayerLeaderboardEntry> entries, int start, int version)
    {
        Require(start >= 0, "StartPosition can't be negative.");
        return new([.. entries.Select((entry, index) => entry with { Position = start + index })], version);
    }

    // Two queries, since each is one stretch of the index and their union is not.
    List<PlayerLeaderboardEntry> Neighbours(long board, Score place, int count, string tied, string beyond, string order)
    {
        // Ties are nearer than any other value, so they come first and the second query fills what
        // is left.
        var nearest = db.Rows(Entry, $"{Entries} AND {tied} {order} LIMIT $4", board, place.Value, place.Arrival, count);
        return [.. nearest, .. db.Rows(Entry, $"{Entries} AND {beyond} {order} LIMIT $3", board, place.Value, count - nearest.Count)];
    }

    Score? ScoreOf(long board, long player) =>
        db.Rows(row => new Score(row.GetInt64(0), row.GetInt64(1)), "SELECT value, arrival FROM scores WHERE board = $1 AND player = $2", board, player).SingleOrDefault();

    /// <summary>
    /// The newcomer arrives last among equals: if two hold 50 with arrivals 1 and 2, the next gets
    /// 3. The maximum yields a row even when nobody has the value, and then arrival is 1.
    /// </summary>
    void Place(long board, long player, int value) =>
        db.Execute("INSERT OR REPLACE INTO scores SELECT $1, $2, $3, COALESCE(MAX(arrival), 0) + 1 FROM scores WHERE board = $1 AND value = $3", board, player, value);

    /// <param name="writer">Who is to place a value, or null for a read.</param>
    (long Board, int Version) Open(string statistic, int? version, long? writer = null)
    {
        var current = CurrentVersion(Text(statistic, "StatisticName"));
        var wanted = version ?? current;
        // If the current version is 3, versions 0 to 3 can be read, but only 2 and 3 can be
        // written.
        Require(wanted >= 0 && wanted <= current, "That statistic has no such version.", BackendError.NotFound);
        // A duel begun before the reset is booked in the season just ended; older seasons are closed.
        Require(writer == null || wanted >= current - 1, "That season is closed.", BackendError.NotFound);

        var board = db.Number("SELECT number FROM boards WHERE statistic = $1 AND version = $2", statistic, wanted);
        if (!IsListed(statistic))
        {
            // Reading an unlisted statistic that has no board leaves no row behind.
            if (board == null && writer == null)
                return (NoBoard, wanted);
            // Each player's allowance is their own, so that one player can't use up another's.
            if (writer is { } player && (board == null || ScoreOf(board.Value, player) == null))
            {
                Require(UnlistedOf(player) < UnlistedStatistics,
                    $"A player holds values in at most {UnlistedStatistics} statistics that the title doesn't name.", BackendError.TooLarge);
            }
        }
        // Even a read creates the board of a listed statistic, so that its rivals show before
        // anyone has scored.
        board ??= db.Number("INSERT INTO boards (statistic, version) VALUES ($1, $2) RETURNING number", statistic, wanted);
        SeatRivals(board!.Value, statistic);
        return (board.Value, wanted);
    }

    bool IsListed(string statistic) =>
        options.Title.Statistics.ContainsKey(statistic) || roster.Rivals.Exists(rival => rival.Statistics.ContainsKey(statistic));

    /// <summary>
    /// Filtered here because the listed names are in the options and the roster, not the database.
    /// A statistic held over several seasons counts once.
    /// </summary>
    int UnlistedOf(long player) =>
        db.Rows(row => row.GetString(0), "SELECT DISTINCT statistic FROM scores JOIN boards ON number = board WHERE player = $1", player).Count(statistic => !IsListed(statistic));

    // They take their places when a board is first used, which keeps the start short.
    void SeatRivals(long board, string statistic)
    {
        // Tests and sets the flag in one statement; no changed row means that the rivals are
        // seated already.
        if (db.Execute("UPDATE boards SET has_rivals = 1 WHERE number = $1 AND NOT has_rivals", board) == 0)
            return;
        foreach (var (index, rival) in roster.Rivals.Index())
        {
            if (rival.Statistics.TryGetValue(statistic, out var value))
                Place(board, RivalRoster.NumberAt(index), value);
        }
    }

    /// <summary>
    /// A class, so ScoreOf gives null when there is no row.
    /// </summary>
    sealed record Score(long Value, long Arrival);
}
