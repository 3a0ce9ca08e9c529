namespace Starspire;

/// <summary>A cell of the hero picker, its portrait with the hero's stats.</summary>
public sealed class UnitTeamformationItem : HeroCell<UnitTeamformationItem>
{
    public Action<UnitTeamformationItem>? ActionSelect;

    protected override bool ShowsStats => true;

    protected override Action<UnitTeamformationItem>? Tapped => ActionSelect;

    /// <summary>The frame of the hero now in the slot.</summary>
    public void SetSlotEquipUI(bool is_equip) => SetSelectUI(is_equip);
}
