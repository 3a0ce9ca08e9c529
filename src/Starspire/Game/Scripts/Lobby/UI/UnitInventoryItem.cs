namespace Starspire;

/// <summary>A cell of a hero list. What its marker marks is the owner's choice; the hero tab marks heroes that stand in a team.</summary>
public sealed class UnitInventoryItem : HeroCell<UnitInventoryItem>
{
    /// <summary>The side of a cell at scale 1.</summary>
    public const float Side = 150;

    public Action<UnitInventoryItem>? ActionClick;

    protected override bool ShowsStats => false;

    protected override Action<UnitInventoryItem>? Tapped => ActionClick;

    public void SetScale(float scale)
    {
        Object.Scale = VectorUtil.scale2D(scale);
        btn_select.Size = new(Side * scale, Side * scale);
    }
}
