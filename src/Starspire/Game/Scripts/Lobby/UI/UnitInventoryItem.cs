namespace Starspire;

/// <summary>A cell of a hero list.</summary>
public sealed class UnitInventoryItem : Behaviour
{
    /// <summary>The side of a cell at scale 1.</summary>
    public const float Side = 150;

    public Action<UnitInventoryItem>? ActionClick;

    /// <summary>What it marks is the owner's choice; the hero tab marks heroes that stand in a team.</summary>
    public required SceneObject go_selected, go_new;
    public required Button btn_select;
    public required UnitUI unit_ui;
    public UnitData? unit;

    public void SetUnit(UnitData? unit, bool is_select)
    {
        this.unit = unit;
        if (unit == null)
            return;
        unit_ui.SetUnit(unit, false, true, true, true);
        go_selected.SetActive(is_select);
        SetSelectUI(false);
        go_new.SetActive(UserData.Instance.unique_no_new.Contains(unit.unique_no));
    }

    public void SetSelectUI(bool is_select) => unit_ui.SetSelectUI(is_select);

    public void SetScale(float scale)
    {
        Object.Scale = VectorUtil.scale2D(scale);
        btn_select.Size = new(Side * scale, Side * scale);
    }

    public void ClickUnit()
    {
        if (unit != null)
            ActionClick?.Invoke(this);
    }

    protected override void OnStart() => btn_select.OnTap(ClickUnit);
}
