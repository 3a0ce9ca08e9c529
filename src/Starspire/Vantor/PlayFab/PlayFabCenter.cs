namespace Starspire;

/// <summary>The backend's last answers, for screens to draw from.</summary>
public static class PlayFabCenter
{
    public static readonly List<LeaderBoardEntryData> leaderboards = [];
    public static List<TitleNewsItem>? titleNewsList;
    public static Dictionary<string, string>? titleDataList;
    public static List<FriendInfo>? friendsList;
    public static PlayfabRequestAddFriendList? requestFriendsList;

    public static LeaderBoardEntryData? Find(string leaderboard_name, LeaderBoardEntryData.KIND kind) =>
        leaderboards.Find(board => board.StatisticName == leaderboard_name && board.kind == kind);

    /// <summary>The player's own entry. One without a score is a place kept, not a rank: every screen reads it as none.</summary>
    public static PlayerLeaderboardEntry? GetMyRankEntry(string leaderboard_name) =>
        (FindMe(leaderboard_name, LeaderBoardEntryData.KIND.GLOBAL) ?? FindMe(leaderboard_name, LeaderBoardEntryData.KIND.GLOBAL_AROUND)) is { StatValue: not 0 } entry ? entry : null;

    /// <summary>Counted from 1; -1 when the player has no score on either cached list.</summary>
    public static int GetMyRank(string leaderboard_name) => GetMyRankEntry(leaderboard_name)?.Position + 1 ?? -1;

    public static void SortrequestFriendsList()
    {
        if (requestFriendsList?.FriendList is not { } requests)
            return;
        foreach (var request in requests.Where(request => string.IsNullOrEmpty(request.DisplayName)))
            request.DisplayName = "No name";
        requests.Sort((a, b) => string.Compare(a.DisplayName, b.DisplayName, StringComparison.Ordinal));
    }

    internal static void Store(string leaderboard_name, LeaderBoardEntryData.KIND kind, GetLeaderboardResult result)
    {
        var board = Find(leaderboard_name, kind);
        if (board == null)
            leaderboards.Add(board = new(leaderboard_name, kind));
        (board.list, board.version, board.isUpdate) = (result.Leaderboard, result.Version, true);
    }

    static PlayerLeaderboardEntry? FindMe(string leaderboard_name, LeaderBoardEntryData.KIND kind) =>
        Find(leaderboard_name, kind)?.list.Find(entry => entry.PlayFabId == PlayFabBase.Instance?.PlayFabId);
}
