namespace Starspire;

/// <summary>A tab that sends a team out. Its seats are filled from the hero picker and emptied by a tap.</summary>
public abstract class TeamTab : LobbyTab
{
    public required List<UnitSlot> slots;

    /// <summary>The seat whose hero is being picked.</summary>
    public UnitSlot? select_slot;

    protected abstract UnitCenter.TEAM_KIND TeamKind { get; }

    protected abstract PopupTeamFormation.KIND PickerKind { get; }

    /// <summary>Once the team has set out, a question left open changes nothing.</summary>
    protected virtual bool IsTeamLocked => false;

    public void UpdateSlot()
    {
        foreach (var (seat, slot) in slots.Index())
        {
            slot.SetSlotIndex(seat);
            (slot.ActionEquip, slot.ActionRemove) = (EquipTeam, RemoveTeam);
            slot.SetSlotUnit(UnitCenter.GetHeroSlot(TeamKind, seat));
        }
        ShowTeam();
    }

    public void EquipTeam(UnitSlot slot)
    {
        select_slot = slot;
        PopupTeamFormation.Pick(PickerKind, UnitCenter.GetHeroSlot(TeamKind, slot.slot_num), EquipSlot);
    }

    public void EquipSlot(int unique_no)
    {
        if (IsTeamLocked || select_slot == null)
            return;
        UnitCenter.SetHeroSlot(TeamKind, select_slot.slot_num, unique_no);
        UpdateSlot();
    }

    public void RemoveTeam(UnitSlot slot)
    {
        select_slot = slot;
        RemoveSlot();
    }

    public void RemoveSlot() => EquipSlot(PlayerRecord.EmptySlot);

    /// <summary>The team's seats have just been drawn: time for its totals.</summary>
    protected abstract void ShowTeam();
}
