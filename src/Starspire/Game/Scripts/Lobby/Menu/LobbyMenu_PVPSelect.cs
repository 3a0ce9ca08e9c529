using static Starspire.LobbyManager;

namespace Starspire;

/// <summary>The search for an opponent among the player's neighbours on two boards, the versus, and the way into the duel.</summary>
public sealed class LobbyMenu_PVPSelect : LobbyTab
{
    const int Neighbours = 10;
    const float VersusSeconds = 2;
    const float FadeSeconds = 0.5f;
    const string PowerStatistic = nameof(VantorDefines.LEADER_BOARD.N_TopTeamPower);
    const string PVPStatistic = nameof(VantorDefines.LEADER_BOARD.N_PVP);

    public required SceneObject go_findenemy, go_playerinfo;
    public required PVPPlayerInfo player_me, player_enemy;

    /// <summary>Candidates: backend ids, each once, never the player's own.</summary>
    public readonly List<string> enemy_ids = [];

    /// <summary>The candidates' names as the boards give them, which the opponent goes by.</summary>
    readonly Dictionary<string, string?> enemy_names = [];

    /// <summary>Board answers received in this search.</summary>
    public int is_sync_count;

    /// <summary>The match has been entered: nothing may fail it any more.</summary>
    public bool is_start;

    string asked = "";

    protected override Background.KIND Backdrop => Background.KIND.L_PVP;

    public override void Open()
    {
        base.Open();
        is_start = false;
        // The backdrop's light clears it again once it has faded in.
        VantorDefines.isEffect = true;
        enemy_ids.Clear();
        enemy_names.Clear();
        (is_sync_count, asked) = (0, "");
        go_findenemy.SetActive(true);
        go_playerinfo.SetActive(false);
    }

    public override void Close()
    {
        base.Close();
        // Left during the versus: the lobby's music comes back.
        if (!is_start && VantorDefines.isBGM == 1 && !VantorDefines.IsPlayMusic(LobbyConfig.music_name))
            VantorDefines.PlayMusic(LobbyConfig.music_name);
    }

    public void GetLeaderBoardAround(string statistic)
    {
        if (!isActive || statistic != PowerStatistic)
            return;
        foreach (var entry in PlayFabCenter.Find(PowerStatistic, LeaderBoardEntryData.KIND.GLOBAL_AROUND)?.list ?? [])
            AddEnemyID(entry.PlayFabId, entry.DisplayName);
        GetEnemy();
    }

    public void GetLeaderBoardAroundForVersion(GetLeaderboardResult result)
    {
        if (!isActive)
            return;
        // Points mean something only to a player who has a tier.
        if (Player.pvp_grade > 0)
        {
            foreach (var entry in result.Leaderboard)
                AddEnemyID(entry.PlayFabId, entry.DisplayName);
        }
        GetEnemy();
    }

    public void AddEnemyID(string id, string? name)
    {
        if (enemy_ids.Contains(id) || id == PlayFabBase.Instance?.PlayFabId)
            return;
        enemy_ids.Add(id);
        enemy_names[id] = name;
    }

    /// <summary>Once both boards have answered: one candidate at random, whose save is fetched.</summary>
    public void GetEnemy()
    {
        if (is_sync_count++ != 1 || enemy_ids.Count == 0)
            return;
        asked = enemy_ids[Dice.Range(0, enemy_ids.Count)];
        PlayFabBase.Instance?.RequestGetUserDataForID(asked, VantorDefines.SaveKey);
    }

    public void GetUserDataForID(string id, GetUserDataResult result)
    {
        if (!isActive || id != asked)
            return;
        EventManager.Broadcast(LoadingUI.EVENT.HIDE);
        var enemy = OtherPlayer.Read(result.Data.GetValueOrDefault(VantorDefines.SaveKey)?.Value, id, enemy_names.GetValueOrDefault(id));
        if (enemy == null || !PVPSeason.CanFight(enemy))
        {
            OnError();
            return;
        }
        PVPConfig.EnemyData = enemy;
        Run(IE_ReactVS(enemy));
    }

    /// <summary>A search that timed out, or an opponent who cannot fight. Nothing has been spent.</summary>
    public void OnError()
    {
        if (!isActive || is_start)
            return;
        VantorDefines.Tell(VantorDefines.CSV.Lobby_PVP_FindFail, GoBack);
    }

    public void GoBack()
    {
        VantorDefines.isEffect = false;
        LobbyManager.Open(MENU_LIST.Menu_PVP);
    }

    public void GoPVP()
    {
        is_start = true;
        PVPSeason.BookLoss();
        Player.Save("TryPVP");
        Vantor_ScreenFader.Cover(FadeSeconds, FadeFinish);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.AddListener(LoadingUI.EVENT.DELAY_HIDE, OnError);
        EventManager.AddListener<string>(PlayFabBase.RESPONSE_EVENT.GetLeaderBoardAround, GetLeaderBoardAround);
        EventManager.AddListener<GetLeaderboardResult>(PlayFabBase.RESPONSE_EVENT.GetLeaderBoardAroundForVersion, GetLeaderBoardAroundForVersion);
        EventManager.AddListener<string, GetUserDataResult>(PlayFabBase.RESPONSE_EVENT.GetUserDataForID, GetUserDataForID);
    }

    protected override void OnShown()
    {
        EventManager.Broadcast(LoadingUI.EVENT.SHOW);
        PlayFabBase.Instance?.RequestGetLeaderboardAroundPlayer(PowerStatistic, Neighbours);
        PlayFabBase.Instance?.RequestGetLeaderboardAroundPlayerForVersion(PVPStatistic, Neighbours, Player.pvp_version);
    }

    IEnumerator IE_ReactVS(UserData enemy)
    {
        go_findenemy.SetActive(false);
        go_playerinfo.SetActive(true);
        player_me.SetUI(Player.display_name, Player.pvp_point, Player.pvp_grade);
        // Points and a tier of another season mean nothing in this one.
        var isSameSeason = enemy.pvp_version == Player.pvp_version;
        player_enemy.SetUI(enemy.display_name, isSameSeason ? enemy.pvp_point : 0, isSameSeason ? enemy.pvp_grade : 0);
        VantorDefines.StopMusic();
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.PVPStart);
        yield return Wait.Seconds(VersusSeconds);
        GoPVP();
    }

    void FadeFinish()
    {
        // The server has closed the lobby meanwhile.
        if (IsDestroyed)
        {
            Vantor_ScreenFader.Reveal(0);
            return;
        }
        LobbyConfig.prev_menu = MENU_LIST.Menu_PVP;
        VantorDefines.Go(Vantor_Scene.SceneName.ScenePVP);
    }
}
