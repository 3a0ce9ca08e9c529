namespace Starspire;

/// <summary>One item up close. The player's own can be upgraded, taken off, or broken down into stones.</summary>
public sealed class PopupEquipmentsInfo : PopupBase
{
    public required Button btn_close, btn_extract, btn_release, btn_upgrade;
    public required EquipUI equip_ui;
    public required StatsUI stats_ui;

    /// <summary>What the item is, for a picture alone doesn't always say.</summary>
    public required Label lb_kind;

    public EquipData? select_equip;

    static UserData Player => UserData.Instance;

    /// <summary>Breaks a spare item of the player's down into stones and returns how many, or null when it is worn or gone.</summary>
    public static long? Extract(int unique_no)
    {
        if (EquipCenter.IsEquip(unique_no) || EquipCenter.GetInventoryFromUniqueNo(unique_no) is not { } item)
            return null;
        var stones = EquipmentsUpgradeTable.Find(item.kind, item.grade_kind) is { } row ? Dice.Between(row.ExtractionMin, row.ExtractionMax) : 0;
        EquipCenter.RemoveInventory(unique_no);
        return Player.Earn(Reward.KIND.STONE, stones).reward_count;
    }

    public void SetEquip(EquipData data, bool is_mine)
    {
        select_equip = data;
        equip_ui.SetItem(data, is_mine);
        equip_ui.SetGradeUI(true);
        equip_ui.SetLevelUI(true);
        stats_ui.SetEquip(data);
        EquipUI.NamePart(lb_kind, data.kind);
        var isWorn = EquipCenter.IsEquip(data.unique_no);
        btn_upgrade.SetActive(is_mine);
        btn_release.SetActive(is_mine && isWorn);
        btn_extract.SetActive(is_mine && !isWorn);
    }

    public void ClickClose() => Dismiss();

    public void ClickUpgrade()
    {
        if (select_equip is not { } item)
            return;
        Dismiss();
        LobbyManager.Instance?.GetPopup<PopupEquipmentsUpgrade>(LobbyManager.POPUP_LIST.Popup_EquipmentsUpgrade).SetEquipments(item.unique_no);
        LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_EquipmentsUpgrade);
    }

    public void ClickRelease()
    {
        if (select_equip is not { } item)
            return;
        Dismiss();
        EquipCenter.Release(item.unique_no);
        EventManager.Broadcast(LobbyMenu_Equipments.EVENT.UPDATE);
    }

    public void ClickExtract()
    {
        if (select_equip is { } item && VantorDefines.Popup(NoticePopup.TYPE.YesOrNo, VantorDefines.CSV.Lobby_Equipments_Extract_Ask) is { } question)
            (question.YesFunction, question.yesObj) = (ExtractEquipments, item.unique_no);
    }

    /// <summary>The yes of the question, which may come after the item has gone by another way.</summary>
    public void ExtractEquipments(object? unique_no)
    {
        if (isActive)
            Dismiss();
        if (unique_no is not int number || Extract(number) is not { } stones)
            return;
        EventManager.Broadcast(LobbyMenu_Equipments.EVENT.UPDATE);
        Player.Save("Get Stone");
        EventManager.Broadcast(LobbyManager.EVENT.REWARD, new Reward(Reward.KIND.STONE, stones));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_close.OnTap(ClickClose);
        btn_extract.OnTap(ClickExtract);
        btn_release.OnTap(ClickRelease);
        btn_upgrade.OnTap(ClickUpgrade);
    }
}
