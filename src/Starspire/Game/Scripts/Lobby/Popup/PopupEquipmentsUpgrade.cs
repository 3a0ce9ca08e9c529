/*
 * Shows one stored item with the price and odds of its next level, and carries out the try.
 * SetEquipments comes first: it looks the item up by unique number and leaves its stats in
 * select_equip and its price row in upgrade_table, which the other steps rely on. ClickUpgrade
 * turns away taps that can't lead to a try, then UpgradeEquipment checks again, rolls, pays, hands
 * the outcome to the PopupEquipmentsUpgradeReact popup, moves the stored level and saves. It ends
 * by calling SetEquipments again, so that the popup is ready for another try at the new level.
 */
using System.Globalization;

namespace Starspire;

/// <summary>What the next try costs, how likely it is, and what the item would become. Gold and stones are paid either way.</summary>
public sealed class PopupEquipmentsUpgrade : PopupBase
{
    public required Button btn_close, btn_upgrade;
    public required SceneObject go_upgrade, go_max;
    public required Label lb_upinfo, lb_chance, lb_cost_stone, lb_cost_gold;
    public required EquipUI equip_ui;
    public EquipData? select_equip;
    public EquipmentsUpgradeTable? upgrade_table;

    /// <summary>
    /// The names are functions, so StatText is asked at each preview and not once when the class
    /// loads. The flag picks the percent or the whole number form in Value.
    /// </summary>
    static readonly (Func<string> Name, bool IsPercent, Func<EquipData, double> Of)[] lines =
    [
        (() => StatText.NameOf(UnitData.STAT_KIND.HP), false, item => item.hp),
        (() => StatText.NameOf(UnitData.STAT_KIND.ATK), false, item => item.attack),
        (() => StatText.NameOf(UnitData.STAT_KIND.SPD), false, item => item.speed),
        (() => StatText.NameOf(UnitData.STAT_KIND.DEF), false, item => item.defence),
        (() => $"{StatText.NameOf(UnitData.STAT_KIND.CRI)} {StatText.NameOf(UnitData.STAT_KIND.ATK)}+", true, item => item.critical),
        (() => StatText.NameOf(UnitData.STAT_KIND.CRICHA), true, item => item.critical_chance),
    ];

    static UserData Player => UserData.Instance;

    PopupEquipmentsUpgradeReact React => LobbyManager.Instance!.GetPopup<PopupEquipmentsUpgradeReact>(LobbyManager.POPUP_LIST.Popup_EquipmentsUpgradeReact);

    /// <summary>The level row of the item, when there is a level above it.</summary>
    public static EquipmentsLevelTable? NextStep(int level) =>
        EquipmentsLevelTable.Find(level) is { } row && row.Index < CSVData.EquipmentsLevelList.Count ? row : null;

    /// <summary>The lines of the stats that the next level raises; with no next level, those the item has.</summary>
    public static string Preview(EquipData now, EquipData? next) => string.Join("\n", lines
        .Where(line => next == null ? line.Of(now) > 0 : line.Of(next) > line.Of(now))
        .Select(line => next == null
            ? $"{line.Name()} [FFFF00]{Value(line.IsPercent, line.Of(now))}[-]"
            : $"{line.Name()} [FFFF00]{Value(line.IsPercent, line.Of(now))}[-] [FF0000]▶[-] [00FFFF]{Value(line.IsPercent, line.Of(next))}[-]"));

    /// <summary>
    /// An unknown number leaves the popup as it was, with the item it showed before.
    /// </summary>
    public void SetEquipments(int unique_no)
    {
        if (Player.equip_inventory.Find(item => item.unique_no == unique_no) is not { } stored)
            return;
        var item = select_equip = EquipCenter.GetStats(stored);
        upgrade_table = EquipmentsUpgradeTable.Find(item.kind, item.grade_kind);
        equip_ui.SetItem(item, true);
        equip_ui.SetGradeUI(true);
        equip_ui.SetLevelUI(true);
        // A missing price row shows as 0, and ClickUpgrade refuses it, since it wants both prices
        // above zero.
        lb_cost_stone.Text = Defines.ReplacePrice(upgrade_table?.Stone ?? 0);
        lb_cost_gold.Text = Defines.ReplacePrice(upgrade_table?.Price ?? 0);
        var step = NextStep(item.level);
        // The next level is worked out on a new item with the same index, so an item at level 3 is
        // compared with one at level 4 and the stored one stays untouched. At the top level there
        // is no next, and Preview lists the present stats instead.
        var next = step == null ? null : EquipCenter.GetStats(new(item.index) { level = item.level + 1 });
        lb_upinfo.Text = Preview(item, next);
        lb_chance.Text = step == null ? "" : $"{step.Chance}%";
        go_upgrade.SetActive(step != null);
        go_max.SetActive(step == null);
    }

    public void ClickClose() => Dismiss();

    public void ClickUpgrade()
    {
        // A try is shown until its result is in; a second tap meanwhile is not a second try.
        if (select_equip is not { } item || upgrade_table is not { Price: > 0, Stone: > 0 } cost || NextStep(item.level) == null || React.isActive)
            return;
        // Gold is asked about first, and stones only when the gold is enough, so a player short of
        // both is stopped at the gold.
        if (!Outside.Device.IsNetworkReachable)
            VantorDefines.Tell(VantorDefines.CSV.Base_Internet_Check);
        else if (Purchase.Affords(Reward.KIND.GOLD, cost.Price) && Purchase.Affords(Reward.KIND.STONE, cost.Stone))
            UpgradeEquipment();
    }

    /// <summary>
    /// Repeats the null and level checks of ClickUpgrade, because it is public and can be called
    /// without it.
    /// </summary>
    public void UpgradeEquipment()
    {
        if (select_equip is not { } item || upgrade_table is not { } cost || NextStep(item.level) is not { } step)
            return;
        // The new level has to be written to the inventory's own entry, which may have gone since
        // the popup was filled.
        if (Player.equip_inventory.Find(stored => stored.unique_no == item.unique_no) is not { } stored)
            return;
        // Both prices are checked as they are paid: no try is half paid or free.
        if (!Player.CanPay(Reward.KIND.GOLD, cost.Price) || !Player.CanPay(Reward.KIND.STONE, cost.Stone))
            return;
        // A roll below Chance succeeds: with a Chance of 30, a 29 wins and a 30 loses.
        var isSuccess = Dice.Range(0, 100) < step.Chance;
        Player.TryPay(Reward.KIND.STONE, cost.Stone);
        Player.TryPay(Reward.KIND.GOLD, cost.Price);
        EventManager.Broadcast(GemUI.EVENT.UPDATE);
        // Passed on before the level changes. The react popup reads the inventory again when its
        // charge ends, and by then the new level is stored.
        React.SetItem(item, isSuccess);
        LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_EquipmentsUpgradeReact);
        // A failure costs a level but stops at 0: 5 becomes 4, and 0 stays 0. A success can't pass
        // the top, as NextStep has already found a level above.
        stored.level = isSuccess ? stored.level + 1 : Math.Max(0, stored.level - 1);
        Player.Save("Upgrade Equipments");
        // Refills select_equip from the changed entry, or the next tap would be judged by the old
        // level and its old chance.
        SetEquipments(item.unique_no);
        EventManager.Broadcast(LobbyMenu_Equipments.EVENT.UPDATE);
    }

    public void OpenGoldStore(object? _) => LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_GoldShop);

    public void OpenStoneStore(object? _) => LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_StoneShop);

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_close.OnTap(ClickClose);
        btn_upgrade.OnTap(ClickUpgrade);
    }

    /// <summary>
    /// Whole stats lose their fraction in the cast, so 12.9 is handed on as 12.
    /// </summary>
    static string Value(bool isPercent, double value) => isPercent ? $"{StatText.Percent((float)value)}%" : StatText.Whole((long)value);
}
