namespace Starspire.Engine;

/// <summary>Holds its object at an edge or corner of the stage. Its parents are taken to lie at the origin.</summary>
public sealed class Anchor : Behaviour
{
    Vector2? applied;

    public Side Side { get; set; } = Side.Centre;

    public Vector2 Offset { get; set; }

    /// <summary>A further offset, in the window's pixels.</summary>
    public Vector2 PixelOffset { get; set; }

    protected override void OnEnable() => OnFrame();

    // It moves the object only when the place changes, which leaves tweens free to slide it.
    protected override void OnFrame()
    {
        var place = Side.Direction() * Stage.Size / 2 + Offset + PixelOffset / Stage.PixelsPerUnit;
        if (place != applied)
            Object.Position = new((applied = place).Value, Object.Position.Z);
    }
}

/// <summary>Keeps the widget and the hit area of its object as large as the stage.</summary>
public sealed class Stretch : Behaviour
{
    /// <summary>How far it reaches beyond each edge.</summary>
    public float Margin { get; set; }

    public bool WidthOnly { get; set; }

    protected override void OnEnable() => OnFrame();

    protected override void OnFrame()
    {
        if (Object.Widget is { } widget)
            widget.Size = Stretched(widget.Size);
        if (Object.HitArea is { } area)
            area.Size = Stretched(area.Size);
    }

    Vector2 Stretched(Vector2 size) => new(Stage.Width + 2 * Margin, WidthOnly ? size.Y : Stage.Height + 2 * Margin);
}

/// <summary>Lays out the active children in rows, closing the gaps that hidden ones leave.</summary>
public sealed class Grid : Behaviour
{
    public required Vector2 Pitch { get; set; }

    public int Columns { get; set; } = int.MaxValue;

    /// <summary>The cell or edge of the block that lies at the object's position.</summary>
    public Side Pivot { get; set; } = Side.Centre;

    public void Arrange()
    {
        var children = Object.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
            count += children[i].IsActiveSelf ? 1 : 0;
        var span = new Vector2(Math.Min(count, Columns) - 1, (count - 1) / Columns) * Pitch;
        var first = (new Vector2(-1, 1) - Pivot.Direction()) * span / 2;
        for (int i = 0, cell = 0; i < children.Count; i++)
        {
            if (!children[i].IsActiveSelf)
                continue;
            var (row, column) = Math.DivRem(cell++, Columns);
            children[i].Position = new(first + new Vector2(column, -row) * Pitch, 0);
        }
    }

    protected override void OnEnable() => Arrange();

    protected override void OnFrame() => Arrange();
}
