namespace Starspire;

/// <summary>A cell of a list of heroes: the portrait, a marker whose meaning its owner chooses, the badge of a new hero, and a tap.</summary>
public abstract class HeroCell<TSelf> : Behaviour where TSelf : HeroCell<TSelf>
{
    public required SceneObject go_selected, go_new;
    public required Button btn_select;
    public required UnitUI unit_ui;
    public UnitData? unit;

    /// <summary>Whether the portrait shows the hero's stats.</summary>
    protected abstract bool ShowsStats { get; }

    /// <summary>Who hears a tap on a bound cell.</summary>
    protected abstract Action<TSelf>? Tapped { get; }

    public void SetUnit(UnitData? unit, bool is_select)
    {
        this.unit = unit;
        if (unit == null)
            return;
        unit_ui.SetUnit(unit, ShowsStats, true, true, true);
        go_selected.SetActive(is_select);
        SetSelectUI(false);
        go_new.SetActive(UserData.Instance.unique_no_new.Contains(unit.unique_no));
    }

    /// <summary>The portrait's frame.</summary>
    public void SetSelectUI(bool is_select) => unit_ui.SetSelectUI(is_select);

    public void ClickUnit()
    {
        if (unit != null)
            Tapped?.Invoke((TSelf)this);
    }

    protected override void OnStart() => btn_select.OnTap(ClickUnit);
}
