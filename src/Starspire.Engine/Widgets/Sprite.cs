using SkiaSharp;

namespace Starspire.Engine;

/// <summary>How a picture meets a box of another shape. A picture with borders always stretches.</summary>
public enum Fit { Inside, Cover, Stretch }

/// <summary>A picture: a shipped one, a download or a screenshot.</summary>
public sealed class Sprite : Widget
{
    const float MaxRasterSide = 8192;
    // A turning picture is kept as pixels at a few turns: how far its rim may jump from one to the next, how many turns at
    // most, and how many bytes they may take.
    const float TurnStepPixels = 12;
    const int MaxTurnSteps = 24;
    const long MaxTurnBytes = 24 << 20;

    Sharpness sharpness;

    public Picture? Picture { get; set; }

    public Fit Fit { get; set; }

    public bool Mirrored { get; set; }

    public bool Grey { get; set; }

    /// <summary>
    /// Draws its colour into its pixels, kept like any other raster, rather than through a filter every frame: for a
    /// picture that takes a few colours in turn, like a figure that flashes when it is hit.
    /// </summary>
    public bool BakesColour { get; set; }

    /// <summary>The share of the width that is drawn, from the left. A bordered picture keeps its right end.</summary>
    public float FillAmount { get; set; } = 1;

    private protected override bool IsSolid => Picture?.IsOpaque == true && Fit != Fit.Inside && FillAmount >= 1;

    public void Show(string resource) => Picture = Picture.Load(resource);

    public void UseNativeSize() => Size = Picture?.Size ?? Size;

    internal override void Draw(Painter painter, in Placement at)
    {
        if (Picture == null || !(FillAmount > 0) || Size.X <= 0 || Size.Y <= 0)
            return;
        var isSliced = Picture.Borders != Vector4.Zero;
        var box = isSliced ? Box : FittedBox(Picture.Size);
        var density = Math.Min(sharpness.Choose(at.ToPixels, painter.IsStill), MaxRasterSide / Math.Max(box.Size.X, box.Size.Y));
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(box.Size * density));

        // A flip by scale is baked in too, so that it stays a plain copy of pixels.
        var (toPixels, mirrored) = (at.ToPixels, Mirrored);
        if (toPixels.M11 < 0)
            (toPixels, mirrored) = (Matrix3x2.CreateScale(-1, 1, box.Centre) * toPixels, !mirrored);
        var colour = ColorAt(at);
        // Black adds nothing.
        var isBlack = colour with { A = 1 } == Color.Black;
        if (isBlack && Additive)
            return;
        // A light to add is kept as pixels that add themselves: in its colour, where that colour is kept. So is a picture
        // put in shadow, which a backdrop often is for a while.
        var isLight = Additive && !isSliced && FillAmount >= 1 && (BakesColour || colour with { A = 1 } == Color.White);
        var baked = (BakesColour || isLight || isBlack) && colour with { A = 1 } != Color.White ? (colour with { A = 1 }).ToSkia() : default;
        var key = new RasterKey(Picture, (int)pixels.X, (int)pixels.Y, isSliced ? density : 0, mirrored, Grey, baked);
        if (baked != default)
            colour = Color.White with { A = colour.A };
        if (Picture.Symmetry > 1 && !isSliced && !Mirrored && FillAmount >= 1 && DrawTurned(painter, key with { Mirrored = false }, box, at.ToPixels, colour, isLight))
            return;
        if (isLight)
        {
            painter.DrawLight(key, box, toPixels, colour.A);
            return;
        }
        var image = Rasters.Get(key);

        var filled = MathF.Ceiling(pixels.X * Math.Min(FillAmount, 1));
        var cap = filled < pixels.X ? MathF.Floor(Math.Min(Picture.Borders.Z * density, filled / 2)) : 0;
        DrawColumns(painter, image, 0, filled - cap, 0, box, toPixels, colour, Additive);
        if (cap > 0)
            DrawColumns(painter, image, pixels.X - cap, cap, filled - cap, box, toPixels, colour, Additive);
    }

    /// <summary>
    /// A picture that looks the same after a share of a turn is drawn upright from pixels turned by the nearest of a few
    /// steps of that share: copying pixels is many times cheaper than turning them every frame.
    /// </summary>
    bool DrawTurned(Painter painter, RasterKey key, Box box, in Matrix3x2 toPixels, Color colour, bool isLight)
    {
        // Turned and evenly scaled, not mirrored: the pixels' y axis points down.
        var scale = new Vector2(toPixels.M11, toPixels.M12).Length();
        if (!(scale > 0) || Math.Abs(toPixels.M11 + toPixels.M22) > scale * 1e-3f || Math.Abs(toPixels.M12 - toPixels.M21) > scale * 1e-3f)
            return false;
        var period = MathF.Tau / Picture!.Symmetry;
        var steps = Math.Clamp((int)MathF.Ceiling(period * key.Width / 2 / TurnStepPixels), 1, MaxTurnSteps);
        // A very large one is kept smaller and drawn larger, which for a soft light does not show.
        var bytes = 4f * key.Width * key.Height * steps;
        if (bytes > MaxTurnBytes)
        {
            var shrink = MathF.Sqrt(MaxTurnBytes / bytes);
            key = key with { Width = Math.Max(1, (int)(key.Width * shrink)), Height = Math.Max(1, (int)(key.Height * shrink)) };
        }
        var turn = MathF.Atan2(-toPixels.M12, toPixels.M11);
        var step = (int)MathF.Round((turn % period + period) % period / period * steps) % steps;
        if (isLight)
            (key, colour) = (key with { Light = Painter.LightLevel(colour.A) }, Color.White);
        if (isLight && key.Light == 0)
            return true;
        var image = Rasters.GetTurned(key, steps, step, painter.IsStill);
        if (image == null)
            return false;
        var centre = Vector2.Transform(box.Centre, toPixels);
        var upright = new Matrix3x2(scale, 0, 0, -scale, centre.X - scale * box.Centre.X, centre.Y + scale * box.Centre.Y);
        DrawColumns(painter, image, 0, image.Width, 0, box, upright, colour, additive: false);
        return true;
    }

    Box FittedBox(Vector2 natural)
    {
        var ratio = Size / natural;
        var size = Fit switch
        {
            Fit.Inside => natural * Math.Min(ratio.X, ratio.Y),
            Fit.Cover => natural * Math.Max(ratio.X, ratio.Y),
            _ => Size,
        };
        return Box.Around(-Pivot.Direction() * size / 2, size);
    }

    static void DrawColumns(Painter painter, SKImage image, float from, float count, float to, Box box, in Matrix3x2 toPixels, Color color, bool additive)
    {
        var unit = box.Size.X / image.Width;
        var part = new Box(box.Min with { X = box.Min.X + to * unit }, box.Max with { X = box.Min.X + (to + count) * unit });
        painter.DrawImage(image, SKRect.Create(from, 0, count, image.Height), part, toPixels, color, additive);
    }
}
