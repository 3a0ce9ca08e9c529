/*
 * Works out the outcome from RaidConfig.boss_damage and the saved raid_hp, sets up the screen for
 * it, then books and saves it, all within OpenPopup. After a win the popup stays locked until
 * ClickReward, which brings the close button and has ShowChest open PopupPickEquipments; when that
 * closes, CloseReward shows the item and the gold. After a defeat the player may close it at once,
 * or the automatic raid closes it by timer. The later steps read raid_table and pick_data, so
 * OpenPopup must have run before them.
 */
namespace Starspire;

/// <summary>
/// Books a raid fight the moment it opens. A fallen boss pays its chest in the same save as the kill, for the game may
/// end before the chest is opened; the chest must still be opened before the way out shows. A boss still standing keeps
/// its wounds for the next fight.
/// </summary>
public sealed class PopupRaidResult : PopupBase
{
    const float AutoCloseSeconds = 1;
    const float AdSpacing = 300;
    const int SecondKillLevel = 100;

    public required Button btn_close;
    public required SceneObject go_victory, go_defeat, go_lock, go_chest, go_equipment;
    public required EquipUI equip_ui;
    public required Label lb_gold;
    public required SceneObject go_touch_tip;
    public required Button btn_secret_reward;
    public required Label lb_floor, lb_damage, lb_remain_hp;
    public required List<Sprite> icon_chests;

    /// <summary>
    /// The row of the boss just fought, kept because paying the chest can move the player on to the
    /// next boss.
    /// </summary>
    public RaidTable? raid_table;
    /// <summary>
    /// Null when the fight paid no chest, which ShowChest and CloseReward take as nothing to show.
    /// </summary>
    public EquipData? pick_data;

    static UserData Player => UserData.Instance;

    public override void OpenPopup()
    {
        base.OpenPopup();
        var damage = RaidConfig.boss_damage;
        // A forecast of what RaidProgress.Book will store, since raid_hp is still untouched here.
        // With 500 left and 620 dealt it gives -120: a victory, with the remaining hit points
        // shown as 0.
        var left = Saturate.Add(Player.raid_hp, -damage);
        var is_victory = left <= 0;

        go_lock.SetActive(!is_victory);
        go_chest.SetActive(is_victory);
        btn_secret_reward.SetActive(is_victory);
        go_touch_tip.SetActive(is_victory);
        go_equipment.SetActive(false);
        // The automatic raid gets no button after a defeat, as the timer at the end closes the
        // popup.
        btn_close.SetActive(!is_victory && !LobbyConfig.is_auto_raid);
        go_victory.SetActive(is_victory);
        go_defeat.SetActive(!is_victory);
        isLock = is_victory;
        VantorDefines.PlaySFX(is_victory ? VantorDefines.SFX_NAME.Reward : VantorDefines.SFX_NAME.Defeat);

        lb_floor.Text = $"L. {Player.raid_index}";
        lb_damage.Text = Defines.ReplacePrice(damage);
        lb_remain_hp.Text = Defines.ReplacePrice(Math.Max(0, left));
        // Must be read before OpenChest, which can raise raid_index and so change what Row
        // returns; the chest picture and the gold would then be those of the next boss.
        raid_table = RaidConfig.Row;
        UpdateChestUI();

        // Takes the damage off raid_hp, so it has to follow the forecast and the labels above, or
        // the damage would count twice in them.
        RaidProgress.Book(damage);
        if (is_victory)
            ReportKill();
        // A chest is paid only for damage dealt.
        pick_data = is_victory && damage > 0 ? RaidProgress.OpenChest() : null;
        // Comes after OpenChest so that the item, the gold and the next boss are part of what is
        // saved.
        Player.Save(pick_data != null ? "ClearBoss" : UserData.LocalOnly);
        Player.UploadScore(VantorDefines.LEADER_BOARD.N_TopBossDamage, damage);
        if (pick_data != null)
            Player.UploadSaved(VantorDefines.LEADER_BOARD.N_TopBoss);
        // Tested before the flag is cleared below, so a win that ends the automatic raid shows no
        // ad either.
        if (!LobbyConfig.is_auto_raid)
            Player.ShowInterstitial(AdSpacing);
        // A fallen boss ends the automatic raid; one still standing is fought again.
        if (is_victory)
            LobbyConfig.is_auto_raid = false;
        else if (LobbyConfig.is_auto_raid)
            After(AutoCloseSeconds, ClickClose);
    }

    public void ClickClose() => Dismiss();

    /// <summary>
    /// The way out is opened before the chest is shown, so the player can still leave when
    /// ShowChest finds nothing to show.
    /// </summary>
    public void ClickReward()
    {
        isLock = false;
        btn_secret_reward.SetActive(false);
        go_touch_tip.SetActive(false);
        btn_close.SetActive(true);
        ShowChest();
        go_chest.SetActive(false);
    }

    /// <summary>Opens the chest that the kill has paid.</summary>
    public void ShowChest()
    {
        if (pick_data == null || raid_table is not { } row || RaidManager.Instance is not { } manager)
            return;
        manager.OpenPopup(RaidManager.POPUP_LIST.Popup_PickEquipments);
        var chest = manager.GetPopup<PopupPickEquipments>(RaidManager.POPUP_LIST.Popup_PickEquipments);
        chest.ActionClose = CloseReward;
        // PopupPickEquipments sets no picture or text on opening, so they can be filled in after
        // OpenPopup.
        chest.SetChest(row.Reward_Grade_Max);
        chest.SetEquipments(pick_data);
    }

    /// <summary>
    /// OpenChest has already added the gold and the item to the save; here they are just displayed.
    /// </summary>
    public void CloseReward(PopupBase _)
    {
        if (pick_data == null || raid_table == null)
            return;
        go_equipment.SetActive(true);
        equip_ui.SetItem(pick_data, is_mine: true);
        equip_ui.SetGradeUI(true);
        equip_ui.SetLevelUI(true);
        lb_gold.Text = $"{Defines.ReplacePrice(raid_table.Reward_Gold)}G";
    }

    public void UpdateChestUI()
    {
        if (raid_table == null)
            return;
        foreach (var icon in icon_chests)
            icon.Show(PopupPickEquipments.ChestPicture(raid_table.Reward_Grade_Max));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_close.OnTap(ClickClose);
        btn_secret_reward.OnTap(ClickReward);
    }

    /// <summary>
    /// Goes by RaidConfig.floor, set when the scene started. A boss of level 99 earns the first
    /// achievement, one of level 100 reports both.
    /// </summary>
    static void ReportKill()
    {
        if (Vantor_Platform.Instance is not { } platform)
            return;
        if (RaidConfig.floor > 0)
            platform.SuccessAchievements(Vantor_Platform.ACHIEVEMENT_KIND.achievement_world_boss_kill_1);
        if (RaidConfig.floor >= SecondKillLevel)
            platform.SuccessAchievements(Vantor_Platform.ACHIEVEMENT_KIND.achievement_world_boss_kill_2);
    }
}
