/*
 * Fills hero seats, gear slots and summed stats from another player's data. SetUserData does it
 * all in one pass, adding each seated hero's stats and then the gear's to one total for the stats
 * panel.
 */
namespace Starspire;

/// <summary>A look at another player's team and gear. Nothing in it can be changed.</summary>
public abstract class TeamViewPopup : PopupBase
{
    public required Button btn_close;
    public required Label lb_nickname;
    public required List<UnitSlot> unit_slots;
    public required List<EquipSlot> equip_slots;
    public required StatsUI stats_ui;

    public void SetUserData(UserData? user, List<int> team)
    {
        // Without a user the popup keeps whatever it showed before.
        if (user == null)
            return;
        lb_nickname.Text = user.display_name;
        var total = new UnitData();
        foreach (var (seat, slot) in unit_slots.Index())
        {
            var hero = UnitCenter.GetHeroSlot(user.unit_inventory, team, seat);
            slot.SetSlotIndex(seat);
            slot.SetSlotUnit(hero);
            slot.btn_remove.SetActive(false);
            // Together with the hidden remove button, the empty ShowUnit handler keeps a seat from
            // reacting to taps with a change.
            slot.ActionEquip = ShowUnit;
            if (hero != null)
                total.Add(UnitCenter.GetUnitStats(hero));
        }
        // Slots are paired with parts by position, so equip_slots must follow the order of the
        // enum's values. Zip stops at the shorter of the two.
        foreach (var (part, slot) in Enum.GetValues<EquipmentsTable.KIND>().Zip(equip_slots))
        {
            slot.SetSlotKind(part);
            slot.SetSlotItem(EquipCenter.GetSlot(user.equip_inventory, user.equip_list, part), is_mine: false);
        }
        total.Add(EquipCenter.GetEquipTotal(user.equip_inventory, user.equip_list));
        stats_ui.SetUnit(total);
    }

    public void ShowUnit(UnitSlot slot) { }

    public void ClickClose() => Dismiss();

    protected override void OnStart() => btn_close.OnTap(ClickClose);
}

public sealed class PopupUserInfo : TeamViewPopup;

public sealed class PopupRaidTeamInfo : TeamViewPopup
{
    /// <summary>
    /// A null player passes an empty team along, and the base method then returns without touching
    /// the display.
    /// </summary>
    public void SetUserData(UserData? data) => SetUserData(data, data?.team_raid ?? []);
}
