/*
 * Collects the stored texts of a leaderboard's players into rank_dic. RequestLoad asks for the
 * board, the board's event leads to GetLeaderBoard, and that starts the LoadPlayers routine. The
 * routine asks for one player and polls is_data_request until GetUserDataForID clears it.
 * FinishLoad or FailLoad then runs its callback and forgets it, so callbacks must be set anew for
 * each load.
 */
namespace Starspire;

/// <summary>Loads a leaderboard, and then each listed player's stored text, one at a time.</summary>
public sealed class PlayFabRanking : Behaviour
{
    const float PollSeconds = 0.05f;

    public static PlayFabRanking? instance;

    public Action? ActionFinishLoad;
    public Action? ActionFailLoad;
    public List<PlayerLeaderboardEntry> rank_list = [];
    public Dictionary<string, string> rank_dic = [];
    public int count;
    public int rank_max = 100;
    public float timeout = 300;
    public bool is_data_request;
    public bool is_data_loading;
    public string user_save_key = "SAVEDATA";
    public string statistics_name = "TopScore";

    public static PlayFabRanking? Instance => instance;

    public void Login() => RequestLoad(statistics_name, rank_max);

    public void RequestLoad(string name, int max)
    {
        if (PlayFabBase.Instance is not { IsLogin: true } backend || is_data_loading)
            return;
        (statistics_name, rank_max) = (name, max);
        backend.RequestGetLeaderboard(name, 0, max);
    }

    public void GetLeaderBoard(string leaderboard_name)
    {
        // Another screen's board, arriving in the middle of a load, must not start a second one.
        if (is_data_loading || PlayFabCenter.Find(statistics_name, LeaderBoardEntryData.KIND.GLOBAL) is not { } board)
            return;
        // Shared with the cached board, not copied. Store gives that board another list rather
        // than editing this one, so a new answer doesn't disturb a running load.
        rank_list = board.list;
        rank_dic.Clear();
        Run(LoadPlayers());
    }

    public void GetUserDataForID(string playfab_id, GetUserDataResult result)
    {
        if (result.Data.TryGetValue(user_save_key, out var record))
            rank_dic[playfab_id] = record.Value;
        // Cleared even when the player has no such record, or the routine would wait until the
        // timeout.
        is_data_request = false;
    }

    public void FinishLoad() => End(ref ActionFinishLoad);

    public void FailLoad() => End(ref ActionFailLoad);

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.Login, Login);
        EventManager.AddListener<string>(PlayFabBase.RESPONSE_EVENT.GetLeaderBoard, GetLeaderBoard);
        EventManager.AddListener<string, GetUserDataResult>(PlayFabBase.RESPONSE_EVENT.GetUserDataForID, GetUserDataForID);
    }

    IEnumerator LoadPlayers()
    {
        count = 0;
        if (rank_list.Count == 0)
            yield break;
        is_data_loading = true;
        var elapsed = 0f;
        foreach (var entry in rank_list)
        {
            // Set before the request, so that an answer arriving during the call isn't overwritten
            // and then waited for.
            is_data_request = true;
            PlayFabBase.Instance?.RequestGetUserDataForID(entry.PlayFabId, user_save_key);
            count++;
            do
            {
                yield return Wait.Seconds(PollSeconds);
                elapsed += PollSeconds;
                // The limit covers the whole load, not one player: 100 players with at least one
                // poll each use up 5 or more of the 300 seconds.
                if (elapsed > timeout)
                {
                    FailLoad();
                    yield break;
                }
            }
            while (is_data_request);
        }
        FinishLoad();
    }

    void End(ref Action? callback)
    {
        is_data_loading = false;
        // The callback is taken out before it runs, so it runs once and may itself set a new one
        // or start another load.
        var once = callback;
        callback = null;
        once?.Invoke();
    }
}
