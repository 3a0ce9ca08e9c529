/*
 * Asks the backend for ranks and sends it scores. Requests go out through Ask, with a handler for
 * the answer. Those for no stated version pass the statistic's name along with the result to an
 * abstract method, since a derived class files the board under that name. Those for a stated
 * version pass the result alone, and broadcast it by default.
 */
namespace Starspire;

public abstract partial class PlayFabBase
{
    /// <summary>
    /// Listeners get the data object that was sent, not the backend's answer.
    /// </summary>
    public void RequestUpdatePlayerStatistics(PlayFabPlayerStatistics data) =>
        Ask(new UpdatePlayerStatisticsRequest([new(data.key, data.score, data.version)]), _ => EventManager.Broadcast(RESPONSE_EVENT.UpdatePlayerStatistics, data));

    /// <summary>
    /// A failure is broadcast with the statistic's name, so that a screen waiting for a board can
    /// tell which one failed.
    /// </summary>
    public void RequestGetLeaderboard(string StatisticName, int StartPosition, int MaxResultsCount) =>
        Ask(new GetLeaderboardRequest(StatisticName, StartPosition, MaxResultsCount), result => ResponseGetLeaderboard(StatisticName, result),
            _ => EventManager.Broadcast(RESPONSE_EVENT.GetLeaderBoardFail, StatisticName));

    public void RequestGetLeaderboardForVersion(string StatisticName, int StartPosition, int MaxResultsCount, int Version) =>
        Ask(new GetLeaderboardRequest(StatisticName, StartPosition, MaxResultsCount, Version), ResponseGetLeaderboardForVersion);

    public void RequestGetLeaderboardAroundPlayer(string StatisticName, int MaxResultsCount) =>
        Ask(new GetLeaderboardAroundPlayerRequest(StatisticName, MaxResultsCount), result => ResponseGetLeaderboardAroundPlayer(StatisticName, result));

    public void RequestGetLeaderboardAroundPlayerForVersion(string StatisticName, int MaxResultsCount, int Version) =>
        Ask(new GetLeaderboardAroundPlayerRequest(StatisticName, MaxResultsCount, Version), ResponseGetLeaderboardAroundPlayerForVersion);

    public void RequestGetFriendLeaderboard(string StatisticName, int StartPosition, int MaxResultsCount) =>
        Ask(new GetFriendLeaderboardRequest(StatisticName, StartPosition, MaxResultsCount), result => ResponseGetFriendLeaderboard(StatisticName, result));

    protected abstract void ResponseGetLeaderboard(string statistic, GetLeaderboardResult result);

    /// <summary>
    /// Broadcasts under its own event and stores nothing by default, so that an older version's
    /// board doesn't replace the current one in the cache.
    /// </summary>
    protected virtual void ResponseGetLeaderboardForVersion(GetLeaderboardResult result) =>
        EventManager.Broadcast(RESPONSE_EVENT.GetLeaderBoardForVersion, result);

    protected abstract void ResponseGetLeaderboardAroundPlayer(string statistic, GetLeaderboardResult result);

    protected virtual void ResponseGetLeaderboardAroundPlayerForVersion(GetLeaderboardResult result) =>
        EventManager.Broadcast(RESPONSE_EVENT.GetLeaderBoardAroundForVersion, result);

    protected abstract void ResponseGetFriendLeaderboard(string statistic, GetLeaderboardResult result);
}
