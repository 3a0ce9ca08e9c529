namespace Starspire.Engine;

/// <summary>Something drawn, in a box. An object carries at most one.</summary>
public abstract class Widget : Behaviour
{
    public Vector2 Size { get; set; }

    /// <summary>The point of the box that lies at the object's position.</summary>
    public Side Pivot { get; set; } = Side.Centre;

    public Color Color { get; set; } = Color.White;

    /// <summary>Adds its light to what is behind it.</summary>
    public bool Additive { get; set; }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public Box Box => Box.Around(-Pivot.Direction() * Size / 2, Size);

    internal abstract void Draw(Painter painter, in Placement at);

    /// <summary>Differs whenever it would be drawn otherwise in the same place, so that a picture of it can be kept meanwhile.</summary>
    internal virtual int Look() => HashCode.Combine(Size, Pivot, Color, Additive);

    /// <summary>The upright box of pixels that it may draw in.</summary>
    internal virtual Box Reach(in Matrix3x2 toPixels) => Box.Transformed(toPixels);

    internal virtual bool IsSeenIn(Box clip, in Matrix3x2 toPixels) => Box.Transformed(toPixels).Overlaps(clip);

    /// <summary>Whether nothing behind it in that area can show through, and so need not be drawn.</summary>
    internal bool Hides(Box area, in Matrix3x2 toPixels) => IsShownWhole && Conceals(area, toPixels);

    /// <summary>Nothing behind it would show through in the area, once it is drawn.</summary>
    internal bool Conceals(Box area, in Matrix3x2 toPixels) => IsSolid && Color.A >= 1 && !Additive && Covers(area, toPixels);

    internal bool Covers(Box area, in Matrix3x2 toPixels) => toPixels.M12 == 0 && Box.Transformed(toPixels).Grown(0.5f).Contains(area);

    private protected virtual bool IsSolid => false;

    /// <summary>Was drawn whole in the last pass: one whose pixels are still being made hides nothing yet.</summary>
    private protected virtual bool IsShownWhole => true;

    /// <summary>Is shown in this pass as it was drawn into a picture kept from an earlier one.</summary>
    internal virtual void ShownAsKept() { }

    private protected Color ColorAt(in Placement at) => Color with { A = Color.A * at.Alpha };
}

/// <summary>A box of one colour: a shade, a flash or a caret.</summary>
public sealed class Fill : Widget
{
    private protected override bool IsSolid => true;

    internal override void Draw(Painter painter, in Placement at) => painter.DrawBox(Box, at.ToPixels, ColorAt(at), Additive);

    /// <summary>
    /// How many of these, from the first, are shades of one colour over the whole of its area, one upon another, and the
    /// one shade they make together: a popup's wall over another's costs a pass over every pixel each.
    /// </summary>
    internal static int Layered(ReadOnlySpan<Placement> placements, out Color shade)
    {
        shade = default;
        var count = 0;
        foreach (ref readonly var at in placements)
        {
            if (at.Widget is not Fill { Additive: false } fill || at.Clip != placements[0].Clip || !fill.Covers(at.Clip, at.ToPixels))
                break;
            var colour = fill.ColorAt(at);
            if (count > 0 && colour with { A = 1 } != shade with { A = 1 })
                break;
            shade = count == 0 ? colour : colour with { A = 1 - (1 - shade.A) * (1 - colour.A) };
            count++;
        }
        return count;
    }
}
