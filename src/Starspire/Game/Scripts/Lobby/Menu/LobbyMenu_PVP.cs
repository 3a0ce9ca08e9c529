using static Starspire.LobbyManager;

namespace Starspire;

/// <summary>The arena: the player's record and tier, the season and its runes, the duel team, and the tickets.</summary>
public sealed class LobbyMenu_PVP : TeamTab
{
    const int BoardLength = 100;
    const string Statistic = nameof(VantorDefines.LEADER_BOARD.N_PVP);
    const UnitCenter.TEAM_KIND Team = UnitCenter.TEAM_KIND.PVP;

    protected override UnitCenter.TEAM_KIND TeamKind => Team;

    protected override PopupTeamFormation.KIND PickerKind => PopupTeamFormation.KIND.TEAM_PVP;

    public required Button btn_runereward, btn_runepick, btn_rewardinfo, btn_ranking, btn_equipment, btn_enter;

    /// <summary>The refill, shown when no ticket is left; the entry, when some are; the end of the player's season.</summary>
    public required SceneObject go_charge, go_enter, go_season_end;
    public required Label lb_enter_ticket, lb_charge_time, lb_charge_gem;
    public required Sprite icon_stats_grade;
    public required Label lb_stats_name, lb_stats_point, lb_stats_winlose, lb_stats_myrank;
    public required Sprite icon_topplayer_grade;
    public required Label lb_topplayer_name, lb_topplayer_score;
    public required Label lb_rune_reward, lb_rune_price, lb_season_time;
    public required StatsUI statsUI;

    public int rune_price = 500;

    /// <summary>Due for the season that has ended.</summary>
    public int rune_reward;

    /// <summary>Gems for a refill now.</summary>
    public int charge_gem = 100;

    /// <summary>The current season, as the board last told it.</summary>
    public PVPSeason.Reading board = PVPSeason.Reading.None;

    /// <summary>When the board was last asked for its season.</summary>
    DateTime asked;

    protected override Background.KIND Backdrop => Background.KIND.L_PVP;

    PVPSeason.STATE State => PVPSeason.StateOf(board, Clock.UtcNow);

    public override void Open()
    {
        base.Open();
        btn_runepick.SetActive(false);
        btn_runereward.SetActive(false);
        LobbyConfig.pvp_ticket_max = ShopETCTable.PriceOf(ShopETCTable.ID_KIND.TICKET_MAX);
    }

    public void GetLeaderBoard(string statistic) => UpdateUI();

    /// <summary>The player's own entry of the current season, which tells the season.</summary>
    public void GetLeaderBoardAround(string statistic)
    {
        if (!isActive)
            return;
        UpdateUI();
        if (statistic != Statistic || PlayFabCenter.Find(Statistic, LeaderBoardEntryData.KIND.GLOBAL_AROUND) is not { } own)
            return;
        board = new(own.version, asked);
        if (PVPSeason.Meet(board.Season))
            Player.Save("ResetPVP");
        if (State == PVPSeason.STATE.Ahead)
        {
            // The board has no tier for a season it has not reached: the record waits as it stands.
            EventManager.Broadcast(LoadingUI.EVENT.HIDE);
            icon_stats_grade.Show(PVPSeason.GradePicture(Player.pvp_grade));
        }
        else
        {
            PlayFabBase.Instance?.RequestGetLeaderboardAroundPlayerForVersion(Statistic, 1, Player.pvp_version);
        }
        if (State != PVPSeason.STATE.Ended)
            ShowRuneReward(false);
    }

    /// <summary>The player's own entry in the player's season, which tells the tier.</summary>
    public void GetLeaderBoardAroundForVersion(GetLeaderboardResult result)
    {
        if (!isActive)
            return;
        EventManager.Broadcast(LoadingUI.EVENT.HIDE);
        var (rank, score) = result.Leaderboard is [var first, ..] ? (first.Position + 1, first.StatValue) : (PVPSeason.NoRank, Player.pvp_point);
        SetMyGrade(rank, Player.pvp_point);
        (PVPConfig.pvp_rank, PVPConfig.pvp_point) = (rank, Player.pvp_point);

        var tier = PVPSeason.Tier(rank, score);
        if (PVPSeason.TakeTier(tier))
            LobbyManager.Open(POPUP_LIST.Popup_PVPGradeUp);
        // A season that ended without a tier pays nothing, but the way to the next one stays open.
        rune_reward = tier?.Reward ?? 0;
        lb_rune_reward.ShowPayout(rune_reward, $"X {rune_reward}");
        ShowRuneReward(State == PVPSeason.STATE.Ended);
        UpdateUI();
    }

    public void SetMyGrade(int rank, int score)
    {
        var tier = PVPSeason.Tier(rank, score);
        icon_stats_grade.Show(PVPSeason.Picture(tier));
        if (tier == null && score >= 0)
            Player.pvp_grade = 0;
    }

    public void GetRuneReward()
    {
        if (!PVPSeason.Collect(board, Clock.UtcNow, rune_reward))
            return;
        Player.Save("ResetPVP");
        if (rune_reward > 0)
            EventManager.Broadcast(EVENT.REWARD, new Reward(Reward.KIND.RUNE, rune_reward));
        rune_reward = 0;
        ShowRuneReward(false);
        SetMyGrade(PVPSeason.NoRank, -1);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (!isActive)
            return;
        lb_enter_ticket.Text = $"({Player.pvp_ticket} / {LobbyConfig.pvp_ticket_max})";
        rune_price = ShopETCTable.PriceOf(ShopETCTable.ID_KIND.RUNE_PICK);
        lb_rune_price.ShowCost(rune_price, $"X {rune_price}");
        lb_stats_name.Text = Player.display_name;
        lb_stats_point.Text = $"{Player.pvp_point} P";
        lb_stats_winlose.Text = $"W {Player.pvp_win} / L {Player.pvp_lose}";
        lb_stats_myrank.Text = RankItem.RankOf(PlayFabCenter.GetMyRank(Statistic));

        var top = PlayFabCenter.Find(Statistic, LeaderBoardEntryData.KIND.GLOBAL);
        if (top == null)
        {
            (lb_topplayer_name.Text, lb_topplayer_score.Text) = ("-", "-");
            icon_topplayer_grade.Show(PVPSeason.Picture(null));
        }
        else if (top.list is [var best, ..])
        {
            icon_topplayer_grade.Show(PVPSeason.TopPicture(best.StatValue));
            lb_topplayer_name.Text = OtherPlayer.NameOf(best.PlayFabId, best.DisplayName);
            lb_topplayer_score.Text = $"{best.StatValue} P";
        }
    }

    /// <summary>The season is judged at the tap: the tab may have stood open across the week's end.</summary>
    public void CheckEnter()
    {
        var state = State;
        if (state == PVPSeason.STATE.Waiting)
            VantorDefines.Tell(VantorDefines.CSV.Lobby_PVP_ReLogin);
        else if (state == PVPSeason.STATE.Ahead)
            VantorDefines.Tell(VantorDefines.CSV.Lobby_PVP_SeasonAhead);
        else if (state == PVPSeason.STATE.Ended)
            VantorDefines.Tell(VantorDefines.CSV.Lobby_PVP_RewardFirst);
        else if (PVPSeason.HasTicket)
            SearchEnemyTeam();
        else if (Player.gem < charge_gem)
            VantorDefines.Ask(VantorDefines.CSV.Lobby_WantGem, GoGemStore);
        else
            VantorDefines.Ask(VantorDefines.CSV.Lobby_PVP_AskCharge, ChargeTicket);
    }

    public void SearchEnemyTeam()
    {
        if (UnitCenter.GetTeamSlotCount(Team) < PlayerRecord.PVPSlots)
            VantorDefines.Tell(VantorDefines.CSV.Lobby_Raid_WantHero);
        else
            LobbyManager.Open(MENU_LIST.Menu_PVPSelect);
    }

    public void ChargeTicket()
    {
        // The question may be answered after the stock has refilled by itself.
        if (PVPSeason.HasTicket || !Purchase.TryPay(Reward.KIND.GEM, charge_gem))
            return;
        PVPSeason.Refill();
        Player.Save("ChargeTicket");
        EventManager.Broadcast(EVENT.REWARD, new Reward(Reward.KIND.TICKET, LobbyConfig.pvp_ticket_max));
        UpdateUI();
    }

    public void OpenPickEquipments()
    {
        var (chest, item) = PVPSeason.PickEquipment(rune_price);
        Player.Save("PickEquipments");
        EventManager.Broadcast(GemUI.EVENT.UPDATE);
        LobbyManager.Open(POPUP_LIST.Popup_PickEquipments);
        var popup = Instance!.GetPopup<PopupPickEquipments>(POPUP_LIST.Popup_PickEquipments);
        popup.ActionClose = ClosePickEquipments;
        popup.SetChest(chest);
        popup.SetEquipments(item);
    }

    public void ClosePickEquipments(PopupBase popup) { }

    public void ClickSubMenu(SceneObject button)
    {
        if (button == btn_equipment.Object)
            GoEquipmentsInventory();
        else if (button == btn_ranking.Object)
            GoRanking();
        else if (button == btn_rewardinfo.Object)
            LobbyManager.Open(POPUP_LIST.Popup_RankingReward);
        else if (button == btn_runereward.Object)
            GetRuneReward();
        else if (button == btn_runepick.Object)
            PickForRunes();
    }

    /// <summary>Also when the arena opens, so that friends on one backend find the team before its first duel.</summary>
    protected override void ShowTeam()
    {
        statsUI.SetUnit(UnitCenter.GetHeroTeamTotal(UnitCenter.GetHeroTeamBase(Player.team_pvp)));
        Player.UploadTeamPower();
    }

    /// <summary>Nothing calls it: the opponent search enters the duel itself.</summary>
    public void FadeFinish()
    {
        LobbyConfig.prev_menu = MENU_LIST.Menu_PVP;
        VantorDefines.Go(Vantor_Scene.SceneName.ScenePVP);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_enter.OnTap(CheckEnter);
        foreach (var button in new[] { btn_equipment, btn_ranking, btn_rewardinfo, btn_runereward, btn_runepick })
            button.Clicked = ClickSubMenu;
        EventManager.AddListener<string>(PlayFabBase.RESPONSE_EVENT.GetLeaderBoard, GetLeaderBoard);
        EventManager.AddListener<string>(PlayFabBase.RESPONSE_EVENT.GetLeaderBoardAround, GetLeaderBoardAround);
        EventManager.AddListener<GetLeaderboardResult>(PlayFabBase.RESPONSE_EVENT.GetLeaderBoardAroundForVersion, GetLeaderBoardAroundForVersion);
        SetMyGrade(PVPSeason.NoRank, -1);
    }

    protected override void OnShown()
    {
        UpdateSlot();
        UpdateUI();
        EventManager.Broadcast(LoadingUI.EVENT.SHOW);
        AskSeason();
    }

    /// <summary>The board and the player's own entry, which tells the season.</summary>
    void AskSeason()
    {
        asked = Clock.UtcNow;
        PlayFabBase.Instance?.RequestGetLeaderboard(Statistic, 0, BoardLength);
        PlayFabBase.Instance?.RequestGetLeaderboardAroundPlayer(Statistic, 1);
    }

    protected override void OnFrame()
    {
        // The week the board told its season in has run out: a new season may have begun.
        if (board.IsKnown && !board.HoldsAt(Clock.UtcNow))
        {
            board = PVPSeason.Reading.None;
            AskSeason();
        }
        var isOver = State == PVPSeason.STATE.Ended;
        go_charge.SetActive(!isOver && !PVPSeason.HasTicket);
        go_enter.SetActive(!isOver && PVPSeason.HasTicket);
        go_season_end.SetActive(isOver);
        if (PVPSeason.Regenerate())
        {
            Player.Save("Regen Ticket");
            UpdateUI();
        }

        var left = Defines.GetRemainTime(Player.pvp_charge_time);
        lb_charge_time.Text = $"{VantorDefines.GetLocalization(VantorDefines.CSV.Lobby_PVP_ChargeTime)} {left.Hours:D2}:{left.Minutes:D2}";
        charge_gem = PVPSeason.RefillPrice(Player.pvp_charge_time);
        lb_charge_gem.Text = $"{charge_gem}";
        lb_season_time.Text = $"{VantorDefines.GetLocalization(VantorDefines.CSV.Lobby_RemainTime)} {Defines.FormatDaysLeft(PVPSeason.WeekLeft(Clock.UtcNow))}";
    }

    static void GoGemStore() => LobbyManager.Open(POPUP_LIST.Popup_GemShop);

    static void GoEquipmentsInventory() => LobbyManager.Open(MENU_LIST.Menu_Equipments);

    static void GoRanking()
    {
        if (!Outside.Device.IsNetworkReachable)
        {
            VantorDefines.Tell(VantorDefines.CSV.Base_Internet_Check);
        }
        else if (Player.is_privacy)
        {
            LobbyManager.Open(MENU_LIST.Menu_Ranking);
        }
        else
        {
            PopupPrivacy.next_menu = MENU_LIST.Menu_Ranking;
            LobbyManager.Open(POPUP_LIST.Popup_Privacy);
        }
    }

    void PickForRunes()
    {
        if (Player.pvp_rune < rune_price)
            VantorDefines.Tell(VantorDefines.CSV.Lobby_WantRune);
        else if (EquipCenter.GetInventoryCount() < Player.equipment_bag)
            OpenPickEquipments();
        else
            VantorDefines.Ask(VantorDefines.CSV.Lobby_GearBag_Full, GoEquipmentsInventory);
    }

    void ShowRuneReward(bool isDue)
    {
        btn_runereward.SetActive(isDue);
        btn_runepick.SetActive(!isDue);
    }
}
