/*
 * Turns backend answers into cached state in PlayFabCenter and then tells the screens by event,
 * for leaderboards, news and title data. At creation the object held in instance also listens for
 * user-data answers, which feed the cloud save. On the test servers a debug label is refreshed
 * each frame.
 */
namespace Starspire;

/// <summary>The live backend layer: it caches the answers and looks after the cloud save.</summary>
public sealed partial class PlayFabManager : PlayFabBase
{
    const float LowFrameRate = 30;

    public float fps;
    /// <summary>
    /// A frame slower than LowFrameRate replaces it, so it holds the latest such rate; 100 means
    /// that none has come yet.
    /// </summary>
    public float fps_min = 100;

    /// <summary>Tells a tester that this is not the live backend.</summary>
    public Label? lb_debug;

    public enum RESPONSE_EVENT_CUSTOM { ResponseUpdateUserDataForFriends, ResponseSendAddFriendRemove, LoadGame }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A second copy hides its label and leaves before the listeners are added, or each
        // user-data answer would be handled twice.
        lb_debug?.SetActive(instance == this && server != SERVER.REAL);
        if (instance != this)
            return;
        EventManager.AddListener<GetUserDataResult>(RESPONSE_EVENT.GetUserData, GetUserData);
        EventManager.AddListener<PlayFabUserData>(RESPONSE_EVENT.UpdateUserData, UpdateUserData);
    }

    protected override void OnFrame()
    {
        if (server == SERVER.BETA)
            lb_debug?.Text = "BETA";
        // A frame that took no time is skipped, as it would give an infinite rate.
        if (server != SERVER.ALPHA || Clock.UnscaledDelta <= 0)
            return;
        fps = 1 / Clock.UnscaledDelta;
        if (fps < LowFrameRate)
            fps_min = fps;
        lb_debug?.Text = $"ALPHA {Outside.Settings.ClientVersion} fps:{(int)fps}, min:{(int)fps_min}";
    }

    protected override void ResponseGetLeaderboard(string statistic, GetLeaderboardResult result) =>
        Cache(statistic, LeaderBoardEntryData.KIND.GLOBAL, result, RESPONSE_EVENT.GetLeaderBoard);

    protected override void ResponseGetLeaderboardAroundPlayer(string statistic, GetLeaderboardResult result) =>
        Cache(statistic, LeaderBoardEntryData.KIND.GLOBAL_AROUND, result, RESPONSE_EVENT.GetLeaderBoardAround);

    protected override void ResponseGetFriendLeaderboard(string statistic, GetLeaderboardResult result) =>
        Cache(statistic, LeaderBoardEntryData.KIND.FRIENDS, result, RESPONSE_EVENT.GetFriendLeaderBoard);

    protected override void ResponseGetTitleNews(GetTitleNewsResult result)
    {
        PlayFabCenter.titleNewsList = [.. result.News.OrderBy(item => item.Timestamp)];
        EventManager.Broadcast(RESPONSE_EVENT.GetTitleNews);
    }

    protected override void ResponseGetTitleData(GetTitleDataResult result)
    {
        PlayFabCenter.titleDataList = result.Data;
        EventManager.Broadcast(RESPONSE_EVENT.GetTitleData);
    }

    static void Cache(string statistic, LeaderBoardEntryData.KIND kind, GetLeaderboardResult result, RESPONSE_EVENT announcement)
    {
        // Stored before it is announced: listeners get only the statistic's name and look the
        // board up in PlayFabCenter.
        PlayFabCenter.Store(statistic, kind, result);
        EventManager.Broadcast(announcement, statistic);
    }
}
