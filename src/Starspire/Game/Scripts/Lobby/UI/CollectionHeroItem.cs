namespace Starspire;

/// <summary>A hero of the collection book: a small portrait that selects itself when tapped.</summary>
public sealed class CollectionHeroItem : Behaviour
{
    public Action<CollectionHeroItem>? ActionClick;
    public required Button btn_click;
    public required UnitUI unit_ui;
    public UnitData? unit;

    public void SetUnit(UnitData hero)
    {
        unit = hero;
        unit_ui.SetUnit(hero, false, false, false, false);
    }

    public void SetSelectUI(bool is_select) => unit_ui.SetSelectUI(is_select);

    protected override void OnCreate() => btn_click.OnTap(() => ActionClick?.Invoke(this));
}
