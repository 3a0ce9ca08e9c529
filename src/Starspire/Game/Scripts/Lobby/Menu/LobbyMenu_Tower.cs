/*
 * Runs the tower tab, where a run starts either by a tap that leads to PlayStart or by a countdown
 * that ends in PlayAuto. Both ways meet in PlayStart, which sets is_lock, covers the screen and
 * leaves the change of scene to FadeFinish. The countdown is armed by LobbyConfig.is_auto_enter,
 * which lives outside the tab, so a tab opened while it is set counts down again from the full
 * time. OnFrame does the counting and rests once is_lock is set. Open requests the leaderboards,
 * and their answers redraw the labels through UpdateUI.
 */
namespace Starspire;

/// <summary>The tower's gate: the team, its records, and the start of a run by hand or by countdown.</summary>
public sealed class LobbyMenu_Tower : TeamTab
{
    const float CountdownSeconds = 3;
    const int BoardLength = 100;
    const UnitCenter.TEAM_KIND Team = UnitCenter.TEAM_KIND.TOWER;

    protected override UnitCenter.TEAM_KIND TeamKind => Team;

    protected override PopupTeamFormation.KIND PickerKind => PopupTeamFormation.KIND.TEAM_TOWER;

    /// <summary>
    /// EquipSlot ignores a pick once this is true, so a picker left open during the fade cannot
    /// change or empty the team that PlayStart has just checked.
    /// </summary>
    protected override bool IsTeamLocked => is_lock;

    public required Button btn_enter, btn_hero, btn_summon, btn_auto, btn_auto_cancel;
    public required SceneObject panel_auto_cancel;
    public required ProgressBar slider_auto;
    public required Label lb_title, lb_best_floor;
    public required StatsUI statsUI;
    public required Label lb_topplayer_name, lb_topplayer_score;
    public required Label lb_stats_card_count, lb_stats_monster_count, lb_stats_challenge_count, lb_stats_totalgold_count, lb_stats_myrank;
    public required Label lb_auto_cost_1, lb_auto_cost_2;

    /// <summary>A run is starting, so no other may.</summary>
    public bool is_lock;
    /// <summary>
    /// What is left of the countdown, kept between 0 and CountdownSeconds. It falls only while
    /// automatic entry is armed; Open and Disarm fill it up again.
    /// </summary>
    public float remain_time = CountdownSeconds;

    protected override Background.KIND Backdrop => Background.KIND.L_TOWER;

    static bool IsSecondTower => LobbyConfig.tower_level == 2;

    /// <summary>
    /// The name serves both the requests in Open and the lookups in UpdateUI. They must agree, or
    /// the labels would read another board than the one asked for.
    /// </summary>
    static string Statistic => $"{(IsSecondTower ? VantorDefines.LEADER_BOARD.N_TopTower2 : VantorDefines.LEADER_BOARD.N_TopFloor)}";

    static bool HasTeam => UnitCenter.GetTeamSlotCount(Team) > 0;

    /// <summary>
    /// Only asks whether the gems are there; PlayAuto is what takes them.
    /// </summary>
    static bool CanPayEntry => Player.CanPay(Reward.KIND.GEM, LobbyConfig.auto_cost_gem);

    public override void Open()
    {
        base.Open();
        remain_time = CountdownSeconds;
        VantorDefines.LocalizeLabel(lb_title, IsSecondTower ? VantorDefines.CSV.Lobby_Tower2 : VantorDefines.CSV.Lobby_Tower1);
        // Automatic entry may still be armed from an earlier visit. Without the gems for it, it is
        // switched off here, before the countdown can run.
        if (!CanPayEntry)
            ClickAutoCancel();
        PlayFabBase.Instance?.RequestGetLeaderboard(Statistic, 0, BoardLength);
        PlayFabBase.Instance?.RequestGetLeaderboardAroundPlayer(Statistic, 1);
    }

    public void GetLeaderBoard(string statistic) => UpdateUI();

    public void GetLeaderBoardAround(string statistic) => UpdateUI();

    /// <summary>
    /// Runs when the content appears and again at each leaderboard answer, since the boards may
    /// arrive after the tab is drawn.
    /// </summary>
    public void UpdateUI()
    {
        lb_auto_cost_1.ShowCost(LobbyConfig.auto_cost_gem);
        lb_auto_cost_2.Text = $"{LobbyConfig.auto_cost_gem}";
        lb_best_floor.Text = $"{Player.best_floor}F";
        lb_stats_card_count.Text = $"{Player.card_list.Count}/{PlayerRecord.CardsForSecondTower}";
        lb_stats_monster_count.Text = Defines.ReplacePrice(Player.stats_monster_count);
        lb_stats_challenge_count.Text = Defines.ReplacePrice(Player.stats_challenge_count);
        lb_stats_totalgold_count.Text = Defines.ReplacePrice(Player.stats_totalgold);
        lb_stats_myrank.Text = RankItem.RankOf(PlayFabCenter.GetMyRank(Statistic));
        // Null both when the board has not been loaded and when it is empty; either way the top
        // player is shown as a dash.
        var top = PlayFabCenter.Find(Statistic, LeaderBoardEntryData.KIND.GLOBAL)?.list.FirstOrDefault();
        lb_topplayer_name.Text = top == null ? "-" : OtherPlayer.NameOf(top.PlayFabId, top.DisplayName);
        lb_topplayer_score.Text = top == null ? "-" : $"{top.StatValue}F";
    }

    /// <summary>
    /// UpdateSlot calls this after the seats are filled, so the totals follow each change of the
    /// team.
    /// </summary>
    protected override void ShowTeam()
    {
        statsUI.SetUnit(UnitCenter.GetHeroTeamTotal(UnitCenter.GetHeroTeamBase(Player.team_tower)));
    }

    public void ClickTower()
    {
        if (LobbyConfig.IsMacro())
            ClickAuto();
        else
            PlayStart();
    }

    public void PlayStart()
    {
        if (is_lock)
            return;
        // Saving comes before the team check, and PlayAuto pays before it calls this method, so
        // the save includes the gems just spent.
        Player.Save("PlayStart");
        if (!HasTeam)
        {
            VantorDefines.Tell(VantorDefines.CSV.Lobby_Tower_WantHero);
            return;
        }
        // Set before the fade begins: a second tap or the next frame's countdown would otherwise
        // start another run while the screen is still being covered.
        is_lock = true;
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.EnterTower);
        VantorDefines.StopMusic(0.2f);
        Vantor_ScreenFader.Cover(0.5f, FadeFinish);
    }

    public void ClickAuto()
    {
        // ExplainRefusal has already told the player what is missing, so the question is asked
        // only when entry is possible. Nothing is armed until GoAutoStart runs.
        if (!ExplainRefusal())
            VantorDefines.Ask(VantorDefines.CSV.Lobby_Tower_Auto_Ask, GoAutoStart);
    }

    public void GoGemStore() => LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_GemShop);

    public void GoAutoStart()
    {
        // No gems are taken here. The countdown starts full, because it runs only while armed and
        // Disarm refills it.
        GameConfig.is_auto = true;
        LobbyConfig.is_auto_enter = true;
        UpdateAutoUI();
    }

    /// <summary>The countdown has run out. The gems are taken only for a run that starts.</summary>
    public void PlayAuto()
    {
        if (ExplainRefusal())
        {
            // Without this the countdown would stay at 0 and the same refusal would come up again
            // in the next frame.
            Disarm();
            return;
        }
        Player.TryPay(Reward.KIND.GEM, LobbyConfig.auto_cost_gem);
        EventManager.Broadcast(GemUI.EVENT.UPDATE);
        PlayStart();
    }

    public void ClickAutoCancel()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        Disarm();
    }

    public void UpdateAutoUI()
    {
        btn_auto.SetActive(!LobbyConfig.is_auto_enter);
        panel_auto_cancel.SetActive(LobbyConfig.is_auto_enter);
    }

    public void ClickSubMenu(SceneObject button)
    {
        if (button == btn_hero.Object)
            LobbyManager.Open(LobbyManager.MENU_LIST.Menu_Hero);
        else if (button == btn_summon.Object)
            LobbyManager.Open(LobbyManager.MENU_LIST.Menu_Summon);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_enter.OnTap(ClickTower);
        btn_auto.OnTap(ClickAuto);
        btn_auto_cancel.OnTap(ClickAutoCancel);
        // The two buttons share one handler, which tells them apart by the scene object it is
        // given.
        btn_hero.Clicked = btn_summon.Clicked = ClickSubMenu;
        EventManager.AddListener<string>(PlayFabBase.RESPONSE_EVENT.GetLeaderBoard, GetLeaderBoard);
        EventManager.AddListener<string>(PlayFabBase.RESPONSE_EVENT.GetLeaderBoardAround, GetLeaderBoardAround);
    }

    protected override void OnShown()
    {
        UpdateAutoUI();
        UpdateSlot();
        UpdateUI();
    }

    protected override void OnFrame()
    {
        if (is_lock || !LobbyConfig.is_auto_enter)
            return;
        // Held at 0, so the slider never goes negative and a countdown that ends during a fade
        // waits there until the fade is over. The slider shows the share left: 1.5 of 3 gives 0.5.
        remain_time = Math.Max(0, remain_time - Defines.timeScale);
        slider_auto.Value = remain_time / CountdownSeconds;
        // During a fade the player is already on the way to another tab.
        if (remain_time <= 0 && !Vantor_ScreenFader.Instance.is_play)
            PlayAuto();
    }

    /// <summary>
    /// Called by the screen fader once PlayStart has asked it to cover the screen.
    /// </summary>
    void FadeFinish()
    {
        // The server has closed the lobby meanwhile.
        if (IsDestroyed)
        {
            // No scene change follows in this case, so the cover has to be lifted here or the
            // screen would stay hidden.
            Vantor_ScreenFader.Reveal(0);
            return;
        }
        LobbyConfig.prev_menu = LobbyManager.MENU_LIST.Menu_Tower;
        Player.UploadScore(VantorDefines.LEADER_BOARD.N_TopGem, Player.gem);
        VantorDefines.Go(Vantor_Scene.SceneName.SceneGame);
    }

    /// <summary>Tells the player why there can be no automatic entry. False when there can.</summary>
    bool ExplainRefusal()
    {
        // The team comes first: a player with neither team nor gems hears only about the team, and
        // about the gems at the next try.
        if (!HasTeam)
            VantorDefines.Tell(VantorDefines.CSV.Lobby_Tower_WantHero);
        else if (!CanPayEntry)
            VantorDefines.Ask(VantorDefines.CSV.Lobby_WantGem, GoGemStore);
        return !HasTeam || !CanPayEntry;
    }

    /// <summary>
    /// Time, slider and flag are reset together, so that the next countdown starts full and the
    /// buttons match the flag.
    /// </summary>
    void Disarm()
    {
        remain_time = CountdownSeconds;
        slider_auto.Value = 1;
        LobbyConfig.is_auto_enter = false;
        UpdateAutoUI();
    }
}
