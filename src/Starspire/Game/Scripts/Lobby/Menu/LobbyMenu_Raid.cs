namespace Starspire;

/// <summary>The boss's lair: the boss and its wounds, the team of ten, and the entry by hand or by countdown.</summary>
public sealed class LobbyMenu_Raid : TeamTab
{
    const float CountdownSeconds = 3;
    const int BoardLength = 100;
    const int SecondsPerDay = 86400;
    const string Statistic = nameof(VantorDefines.LEADER_BOARD.N_TopBoss);
    const UnitCenter.TEAM_KIND Team = UnitCenter.TEAM_KIND.RAID;

    protected override UnitCenter.TEAM_KIND TeamKind => Team;

    protected override PopupTeamFormation.KIND PickerKind => PopupTeamFormation.KIND.TEAM_RAID;

    protected override bool IsTeamLocked => is_lock;

    public required Button btn_raid, btn_raid_reset, btn_team_reset, btn_auto, btn_auto_cancel;
    public required SceneObject panel_auto_cancel;
    public required ProgressBar slider_auto, slider_raid_hp;
    public required Label lb_raid_key, lb_remain_time, lb_team_count, lb_raid_hp, lb_raid_stage, lb_reward_text;
    public required UnitUI boss_ui;
    public required StatsUI boss_stats_ui, team_stats_ui;
    public required Sprite icon_chest;
    public required Label lb_topplayer_name, lb_topplayer_score;
    public UnitData? boss_data;

    /// <summary>Null until the tab has been filled.</summary>
    public RaidTable? raid_table;

    /// <summary>An entry has been paid, so no other may start.</summary>
    public bool is_lock;
    public float remain_time = CountdownSeconds;

    int shownSeconds = -1;
    bool showsWounds;

    protected override Background.KIND Backdrop => Background.KIND.L_RAID;

    public static string IntToGrade(int grade) => $"{(grade is >= 2 and <= 5 ? (EquipmentsTable.GRADE_KIND)(grade - 1) : EquipmentsTable.GRADE_KIND.C)}";

    public override void Open()
    {
        base.Open();
        remain_time = CountdownSeconds;
    }

    public void SetUI()
    {
        RaidProgress.Refresh();
        (raid_table, boss_data) = (RaidConfig.Row, RaidConfig.GetBoss());
        lb_raid_key.ShowCost(raid_table.Key, $"x{raid_table.Key}");
        lb_raid_stage.Text = $"BOSS L. {Player.raid_index}";
        boss_ui.SetUnit(boss_data, show_stats: false, show_level: true, show_stars: true, show_class: false);
        ShowReward(raid_table);

        var isKnown = showsWounds = RaidProgress.IsWindowOpen;
        boss_stats_ui.SetUnit(isKnown ? boss_data : null);
        slider_raid_hp.Value = (float)Player.raid_hp / boss_data.hp;
        lb_raid_hp.Text = isKnown ? $"{Defines.ReplacePrice(Player.raid_hp)} / {Defines.ReplacePrice(boss_data.hp)}" : "????? / ?????";
    }

    public void GetLeaderBoard(string statistic) => UpdateUI();

    public void GetLeaderBoardAround(string statistic) => UpdateUI();

    public void UpdateUI()
    {
        var top = PlayFabCenter.Find(Statistic, LeaderBoardEntryData.KIND.GLOBAL)?.list.FirstOrDefault();
        lb_topplayer_name.Text = top == null ? "-" : OtherPlayer.NameOf(top.PlayFabId, top.DisplayName);
        lb_topplayer_score.Text = top == null ? "-" : $"L.{top.StatValue}";
    }

    protected override void ShowTeam()
    {
        team_stats_ui.SetUnit(UnitCenter.GetHeroTeamTotal(UnitCenter.GetHeroTeamBase(Player.team_raid)));
        lb_team_count.Text = $"{UnitCenter.GetTeamSlotCount(Team)} / {PlayerRecord.RaidSlots}";
    }

    public void ClickTeamReset()
    {
        UnitCenter.InitHeroSlot(Team);
        UpdateSlot();
    }

    public void ClickRaid() => GoRaid();

    public void GoRaid()
    {
        if (raid_table == null || is_lock)
            return;
        if (RaidProgress.Enter() is not RaidProgress.Refusal.None and var refusal)
        {
            Explain(refusal);
            ClickAutoCancel();
            return;
        }
        is_lock = true;
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.EnterTower);
        VantorDefines.StopMusic(0.2f);
        Vantor_ScreenFader.Cover(0.5f, FadeFinish);
        Player.Save("TryBoss");
    }

    public void ClickAuto() => Arm(true);

    public void ClickAutoCancel()
    {
        (remain_time, slider_auto.Value) = (CountdownSeconds, 1);
        Arm(false);
    }

    public void UpdateAutoUI()
    {
        btn_auto.SetActive(!LobbyConfig.is_auto_raid);
        panel_auto_cancel.SetActive(LobbyConfig.is_auto_raid);
    }

    public void ClickRaidReset()
    {
        LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_RaidReset);
        LobbyManager.Instance!.GetPopup<PopupRaidReset>(LobbyManager.POPUP_LIST.Popup_RaidReset).ActionReset = ResetRaid;
    }

    public void ResetRaid() => SetUI();

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_raid.OnTap(ClickRaid);
        btn_raid_reset.OnTap(ClickRaidReset);
        btn_team_reset.OnTap(ClickTeamReset);
        btn_auto.OnTap(ClickAuto);
        btn_auto_cancel.OnTap(ClickAutoCancel);
        EventManager.AddListener<string>(PlayFabBase.RESPONSE_EVENT.GetLeaderBoard, GetLeaderBoard);
        EventManager.AddListener<string>(PlayFabBase.RESPONSE_EVENT.GetLeaderBoardAround, GetLeaderBoardAround);
        PlayFabBase.Instance?.RequestGetLeaderboard(Statistic, 0, BoardLength);
        PlayFabBase.Instance?.RequestGetLeaderboardAroundPlayer(Statistic, 1);
    }

    protected override void OnShown()
    {
        UpdateAutoUI();
        UpdateSlot();
        UpdateUI();
        SetUI();
    }

    protected override void OnFrame()
    {
        UpdateAuto();
        UpdateRemainTime();
    }

    static void Explain(RaidProgress.Refusal refusal)
    {
        if (refusal == RaidProgress.Refusal.TooFewHeroes)
            VantorDefines.Tell(VantorDefines.CSV.Lobby_Raid_WantHero);
        else if (refusal == RaidProgress.Refusal.BagFull)
            VantorDefines.Ask(VantorDefines.CSV.Lobby_GearBag_Full, GoEquipmentsInventory);
        else
            VantorDefines.Tell(VantorDefines.CSV.Lobby_Raid_LowKey);
    }

    static void GoEquipmentsInventory() => LobbyManager.Open(LobbyManager.MENU_LIST.Menu_Equipments);

    void ShowReward(RaidTable row)
    {
        var (min, max) = (IntToGrade(row.Reward_Grade_Min), IntToGrade(row.Reward_Grade_Max));
        var equipment = VantorDefines.GetLocalization(VantorDefines.CSV.Lobby_Main_Equipments);
        lb_reward_text.Text = $"{equipment} {(min == max ? min : $"{min}~{max}")}\n{Defines.ReplacePrice(row.Reward_Gold)}G";
        icon_chest.Show(PopupPickEquipments.ChestPicture(row.Reward_Grade_Max));
    }

    void Arm(bool isArmed)
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        LobbyConfig.is_auto_raid = isArmed;
        UpdateAutoUI();
    }

    void UpdateAuto()
    {
        if (is_lock || !LobbyConfig.is_auto_raid)
            return;
        remain_time = Math.Max(0, remain_time - Defines.timeScale);
        slider_auto.Value = remain_time / CountdownSeconds;
        // During a fade the player is already on the way to another tab.
        if (remain_time <= 0 && !Vantor_ScreenFader.Instance.is_play)
            GoRaid();
    }

    void UpdateRemainTime()
    {
        // A window that closes under the player's eyes heals the boss there and then.
        if (showsWounds && !RaidProgress.IsWindowOpen)
            SetUI();
        var seconds = (int)Defines.GetRemainTime(Player.raid_remain_time).TotalSeconds % SecondsPerDay;
        if (seconds != shownSeconds)
            lb_remain_time.Text = Defines.FormatRemainTime(shownSeconds = seconds);
    }

    void FadeFinish()
    {
        // The server has closed the lobby meanwhile.
        if (IsDestroyed)
        {
            Vantor_ScreenFader.Reveal(0);
            return;
        }
        LobbyConfig.prev_menu = LobbyManager.MENU_LIST.Menu_Raid;
        VantorDefines.Go(Vantor_Scene.SceneName.SceneRaid);
    }
}
