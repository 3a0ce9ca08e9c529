namespace Starspire;

/// <summary>A cell of the hero picker.</summary>
public sealed class UnitTeamformationItem : Behaviour
{
    public Action<UnitTeamformationItem>? ActionSelect;
    public required SceneObject go_selected, go_new;
    public required Button btn_select;
    public required UnitUI unit_ui;
    public UnitData? unit;

    public void SetUnit(UnitData? unit, bool is_select)
    {
        this.unit = unit;
        if (unit == null)
            return;
        unit_ui.SetUnit(unit, true, true, true, true);
        go_selected.SetActive(is_select);
        SetSlotEquipUI(false);
        go_new.SetActive(UserData.Instance.unique_no_new.Contains(unit.unique_no));
    }

    public void SetSlotEquipUI(bool is_equip) => unit_ui.SetSelectUI(is_equip);

    public void ClickUnit()
    {
        if (unit != null)
            ActionSelect?.Invoke(this);
    }

    protected override void OnStart() => btn_select.OnTap(ClickUnit);
}
