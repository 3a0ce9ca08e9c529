namespace Starspire.Services;

public sealed record UpdatePlayerStatisticsRequest(List<StatisticUpdate> Statistics) : BackendRequest<EmptyResult>;

/// <param name="Version">The season the value belongs to, which may have ended since; the current one when not given.</param>
public sealed record StatisticUpdate(string StatisticName, int Value, int? Version = null);

/// <param name="Version">The current one when not given.</param>
public sealed record GetLeaderboardRequest(string StatisticName, int StartPosition = 0, int MaxResultsCount = 10, int? Version = null)
    : ReadRequest<GetLeaderboardResult>;

public sealed record GetLeaderboardAroundPlayerRequest(string StatisticName, int MaxResultsCount = 10, int? Version = null)
    : ReadRequest<GetLeaderboardResult>;

public sealed record GetFriendLeaderboardRequest(string StatisticName, int StartPosition = 0, int MaxResultsCount = 10)
    : ReadRequest<GetLeaderboardResult>;

public sealed record GetLeaderboardResult(List<PlayerLeaderboardEntry> Leaderboard, int Version);

/// <param name="Position">0 for the first place.</param>
public sealed record PlayerLeaderboardEntry(string PlayFabId, string DisplayName, int Position, int StatValue);
