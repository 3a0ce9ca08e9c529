namespace Starspire;

/// <summary>One leaderboard: its top hundred, and the player's own row.</summary>
public sealed class RankingBase : Behaviour
{
    const int TopCount = 100;

    public required SceneObject go_tip;
    public required VantorDefines.LEADER_BOARD leaderboard;
    public required ScrollView sv;
    public required RankItem myRankUI;
    public required CUIListView m_ListView;

    LeaderBoardEntryData? data;

    /// <summary>It has asked the backend since the tab was last opened.</summary>
    public bool is_update { get; set; }

    string Statistic => leaderboard.ToString();

    public void Open()
    {
        UpdateUI();
        if (is_update)
            return;
        is_update = true;
        EventManager.Broadcast(LoadingUI.EVENT.SHOW);
        PlayFabBase.Instance?.RequestGetLeaderboard(Statistic, 0, TopCount);
        PlayFabBase.Instance?.RequestGetLeaderboardAroundPlayer(Statistic, 1);
    }

    public void GoFocusMe() { }

    public void GetLeaderBoard(string statistic)
    {
        if (!Object.IsActive)
            return;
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

    public void InitMyRank() => myRankUI.UpdateData(leaderboard, -1, PlayFabBase.Instance?.PlayFabId ?? "", UserData.Instance.display_name, 0);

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
        EventManager.AddListener<string>(PlayFabBase.RESPONSE_EVENT.GetLeaderBoardAround, OnOwnRank);
    }

    void OnOwnRank(string statistic) => GetLeaderBoardAround();

    void Show(RankItem row, PlayerLeaderboardEntry entry) => row.UpdateData(leaderboard, entry.Position + 1, entry.PlayFabId, entry.DisplayName, entry.StatValue);
}
