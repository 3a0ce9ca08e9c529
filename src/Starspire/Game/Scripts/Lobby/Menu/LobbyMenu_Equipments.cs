/*
 * Shows the worn gear, its total stats and the bag, and lets the player wear items. select_slot
 * drives the screen: while it is null the bag shows all parts and a tap opens an item's details;
 * once a slot is chosen, SettingScroll keeps only that part and a tap wears the item. Each change
 * ends in SettingScroll, which refills, sorts and rebinds the list, while UpdateSlot redraws the
 * slots and totals. The UPDATE event runs both.
 */
namespace Starspire;

/// <summary>The seven gear slots, what they add up to, and the bag. Choose a slot, then an item of its part to wear it.</summary>
public sealed class LobbyMenu_Equipments : LobbyTab
{
    public enum SORT_KIND { LAST, GRADE, HP, ATK, SPD, DEF }

    public enum EVENT { UPDATE }

    /// <summary>Up to this many, a refreshed list goes back to its start; beyond, it stays where it was.</summary>
    const int ResetUpTo = 12;

    public required Button btn_all, btn_sort, btn_upgradebag, btn_sellall;
    public required Label lb_sort, lb_equip_count;
    public required StatsUI statsUI;
    /// <summary>
    /// The order matters: a slot's position in this list is cast to EquipmentsTable.KIND, so it
    /// decides which part the slot holds.
    /// </summary>
    public required List<EquipSlot> slots;
    public required EmptyText tip;
    public required ScrollView sv;
    public required CUIListView m_ListView;
    public EquipSlot? select_slot;
    public List<EquipData> list_data = [];
    public SORT_KIND sort_kind;

    protected override Background.KIND Backdrop => Background.KIND.L_WEAPON;

    /// <summary>An item's worth against another of its part: its hit points and ten times its other stats.</summary>
    public static long Score(EquipData item) => Saturate.Add(item.hp, Saturate.Multiply(10, Saturate.Sum([item.attack, item.defence, item.speed])));

    /// <summary>The item against the one that the player wears in its part.</summary>
    public static EquipUI.COMPARE_KIND Compare(EquipData item) => Compare(item, EquipCenter.GetSlot(item.kind));

    /// <summary>
    /// The result is from the item's side: UP means it beats what is worn. A worn item with 500 hit
    /// points and 35 in its other stats scores 500 + 10 × 35 = 850, so a candidate at 900 gives UP
    /// and one at 800 gives DOWN. An empty slot always gives UP.
    /// </summary>
    public static EquipUI.COMPARE_KIND Compare(EquipData item, EquipData? worn)
    {
        if (worn == null)
            return EquipUI.COMPARE_KIND.UP;
        // Here "mine" is the score of the worn item and "theirs" that of the candidate.
        var (mine, theirs) = (Score(worn), Score(item));
        return mine == theirs ? EquipUI.COMPARE_KIND.SAME : mine < theirs ? EquipUI.COMPARE_KIND.UP : EquipUI.COMPARE_KIND.DOWN;
    }

    public static long SortValueOf(EquipData item, SORT_KIND kind) => kind switch
    {
        SORT_KIND.LAST => item.unique_no,
        SORT_KIND.GRADE => (long)item.grade_kind,
        _ => SortKey.StatOf(item, kind),
    };

    public void UpdateEquipments()
    {
        UpdateSlot();
        SettingScroll(true);
    }

    public void UpdateSlot()
    {
        foreach (var (part, slot) in slots.Index())
        {
            // Assigned, not added, so repeated updates never make one tap run the handler twice.
            slot.ActionClick = OnSelectSlot;
            slot.SetSlotKind((EquipmentsTable.KIND)part);
            slot.SetSlotItem(EquipCenter.GetSlot((EquipmentsTable.KIND)part), true);
        }
        statsUI.SetEquip(EquipCenter.GetMyEquipTotal());
    }

    /// <summary>
    /// Pass true to keep the player's place after a change to the items, or false when the filter
    /// or order changes and the list should start anew.
    /// </summary>
    public void SettingScroll(bool only_refresh)
    {
        if (!Object.IsActive)
            return;
        list_data = EquipCenter.GetInventory();
        if (select_slot != null)
            list_data.RemoveAll(item => item.kind != select_slot.slot_kind);
        tip.SetActive(list_data.Count == 0);
        // The message about an empty part appears only if a slot is chosen and the bag still holds
        // something; an empty bag gets the general one.
        tip.Say(select_slot != null && EquipCenter.GetInventoryCount() > 0 ? "Gear_EmptyPart" : "Gear_Empty");
        UpdateSort();
        lb_sort.Text = GetSortKindName();
        m_ListView.Show(OnUpdateItem, GetListCount, anew: !only_refresh, ResetUpTo);
        UpdateBag();
    }

    public void UpdateSort() => Sort(list_data, sort_kind);

    /// <summary>Greatest first; ties go to the higher grade, then to the newer item.</summary>
    public static void Sort(List<EquipData> items, SORT_KIND kind)
    {
        // Keys are written to all items first because the sort then compares only the stored
        // sort_name.
        foreach (var item in items)
            item.sort_name = SortKey.Of(SortValueOf(item, kind), (int)item.grade_kind, item.unique_no);
        SortKey.Sort(items, item => item.sort_name);
    }

    public string GetSortKindName() => SortKey.NameOf(sort_kind);

    public void UpdateBag() => lb_equip_count.Text = $"{EquipCenter.GetInventoryCount()} / {Player.equipment_bag}";

    public int GetListCount() => list_data.Count;

    public void OnUpdateItem(int index, SceneObject cell)
    {
        var item = cell.Get<EquipItem>()!;
        item.SetItem(list_data[index]);
        // Comparison marks make sense only against a chosen slot, so they are hidden while all
        // parts are listed.
        item.SetCompareUI(select_slot != null);
        item.SetSelectUI(IsEquip(index));
        item.ActionClick = OnEquipItem;
    }

    public bool IsEquip(int index) => EquipCenter.IsEquip(list_data[index].unique_no);

    public void OnEquipItem(EquipItem cell)
    {
        if (cell.equip_data is not { } item)
            return;
        if (select_slot == null)
        {
            cell.ShowDetail();
            return;
        }
        // The list shows the chosen part only, but a cell may still be bound to what it showed before.
        if (item.kind != select_slot.slot_kind)
            return;
        cell.SetSelectUI(true);
        // The slot must change before the list is refreshed, because each cell asks IsEquip
        // whether it is worn. UpdateSlot then brings the stat totals up to date.
        EquipCenter.SetSlot(item.kind, item.unique_no);
        select_slot.SetSlotItem(item, true);
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.BlessUP);
        SettingScroll(true);
        UpdateSlot();
    }

    public void OnSelectSlot(EquipSlot slot)
    {
        // The old mark is cleared before the new one is set, so tapping the slot already chosen
        // leaves it marked.
        select_slot?.SetSelectUI(false);
        select_slot = slot;
        slot.SetSelectUI(true);
        SettingScroll(false);
    }

    public void ClickShowAll()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.BlessAutoUP);
        select_slot?.SetSelectUI(false);
        select_slot = null;
        SettingScroll(false);
    }

    public void ClickSort()
    {
        sort_kind = SortKey.Step(sort_kind);
        SettingScroll(false);
    }

    public void ClickSellAll() => LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_SellEquipments);

    public void ClickUpgradeBag() => PopupUpgradeBag.Offer(PopupUpgradeBag.KIND.EQUIPMENT, UpdateBag);

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_all.OnTap(ClickShowAll);
        btn_sort.OnTap(ClickSort);
        btn_upgradebag.OnTap(ClickUpgradeBag);
        btn_sellall.OnTap(ClickSellAll);
        // The event can arrive while the tab is hidden. The slots are still redrawn then, but
        // SettingScroll returns early and OnShown rebuilds the list later.
        EventManager.AddListener(EVENT.UPDATE, UpdateEquipments);
    }

    protected override void OnShown()
    {
        UpdateSlot();
        SettingScroll(false);
    }
}
