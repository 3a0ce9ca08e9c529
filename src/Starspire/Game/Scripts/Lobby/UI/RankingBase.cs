namespace Starspire;

/// <summary>One leaderboard: its top hundred, and the player's own row.</summary>
public sealed class RankingBase : Behaviour
{
    const int TopCount = 100;

    public required EmptyText go_tip;
    public required VantorDefines.LEADER_BOARD leaderboard;
    public required ScrollView sv;
    public required RankItem myRankUI;
    public required CUIListView m_ListView;

    LeaderBoardEntryData? data;
    bool isUnreachable;

    /// <summary>It has asked the backend since the tab was last opened.</summary>
    public bool is_update { get; set; }

    string Statistic => leaderboard.ToString();

    public void Open()
    {
        UpdateUI();
        if (is_update)
            return;
        is_update = true;
        // Not logged in, nothing would be asked: waiting for it would only turn the spinner.
        if (PlayFabBase.Instance is not { IsLogin: true })
        {
            Unreachable();
            return;
        }
        isUnreachable = false;
        EventManager.Broadcast(LoadingUI.EVENT.SHOW);
        PlayFabBase.Instance?.RequestGetLeaderboard(Statistic, 0, TopCount);
        PlayFabBase.Instance?.RequestGetLeaderboardAroundPlayer(Statistic, 1);
    }

    public void GoFocusMe() { }

    public void GetLeaderBoard(string statistic)
    {
        if (!Object.IsActive)
            return;
        // An answer after the spinner gave up still counts.
        if (statistic == Statistic)
            isUnreachable = false;
        EventManager.Broadcast(LoadingUI.EVENT.HIDE);
        UpdateUI();
    }

    public void GetLeaderBoardAround()
    {
        if (PlayFabCenter.GetMyRankEntry(Statistic) is { } mine)
            Show(myRankUI, mine);
        else
            InitMyRank();
    }

    /// <summary>The player's own row while the board knows no score of theirs: their best as the save has it.</summary>
    public void InitMyRank() => myRankUI.UpdateData(leaderboard, -1, PlayFabBase.Instance?.PlayFabId ?? "", UserData.Instance.display_name, UserData.Instance.SavedBest(leaderboard));

    public void UpdateUI()
    {
        GetLeaderBoardAround();
        var wasDrawn = data != null;
        data = PlayFabCenter.Find(Statistic, LeaderBoardEntryData.KIND.GLOBAL);
        if (data != null && (data.isUpdate || !wasDrawn))
        {
            data.isUpdate = false;
            SettingScroll();
        }
        go_tip.SetActive(GetListCount() == 0);
        go_tip.Say(isUnreachable ? "Ranking_Unreachable" : "Ranking_Empty");
    }

    public void SettingScroll()
    {
        (m_ListView.OnUpdateItem, m_ListView.OnGetItemCount) = (OnUpdateItem, GetListCount);
        m_ListView.Init();
        sv.ResetPosition();
    }

    public int GetListCount() => data?.list.Count ?? 0;

    public void OnUpdateItem(int index, SceneObject row) => Show(row.Get<RankItem>()!, data!.list[index]);

    protected override void OnCreate()
    {
        EventManager.AddListener<string>(PlayFabBase.RESPONSE_EVENT.GetLeaderBoard, GetLeaderBoard);
        EventManager.AddListener<string>(PlayFabBase.RESPONSE_EVENT.GetLeaderBoardFail, OnFailed);
        EventManager.AddListener<string>(PlayFabBase.RESPONSE_EVENT.GetLeaderBoardAround, OnOwnRank);
        EventManager.AddListener(LoadingUI.EVENT.DELAY_HIDE, OnGaveUp);
    }

    void OnOwnRank(string statistic) => GetLeaderBoardAround();

    // The spinner has waited long enough for an answer: a board that sent none is out of reach, not empty.
    void OnGaveUp()
    {
        if (Object.IsActive && is_update && data == null)
            Unreachable();
    }

    void OnFailed(string statistic)
    {
        if (!Object.IsActive || statistic != Statistic)
            return;
        EventManager.Broadcast(LoadingUI.EVENT.HIDE);
        Unreachable();
    }

    void Unreachable()
    {
        isUnreachable = true;
        // Asked again the next time the tab opens.
        is_update = false;
        UpdateUI();
    }

    void Show(RankItem row, PlayerLeaderboardEntry entry) => row.UpdateData(leaderboard, entry.Position + 1, entry.PlayFabId, entry.DisplayName, entry.StatValue);
}
