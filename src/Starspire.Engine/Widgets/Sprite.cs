using SkiaSharp;

namespace Starspire.Engine;

/// <summary>How a picture meets a box of another shape. A picture with borders always stretches.</summary>
public enum Fit { Inside, Cover, Stretch }

/// <summary>A picture: a shipped one, a download or a screenshot.</summary>
public sealed class Sprite : Widget
{
    const float MaxRasterSide = 8192;
    // Kept at each whole size up to this many pixels: a large picture would take too many bytes at all its sizes.
    const float MaxWaveringPixels = 1 << 17;
    const int WaveringStandInPixels = 2;

    Sharpness sharpness;
    (Picture? Picture, long Pass) shownWhole = (null, long.MinValue);

    public Picture? Picture { get; set; }

    public Fit Fit { get; set; }

    public bool Mirrored { get; set; }

    public bool Grey { get; set; }

    /// <summary>
    /// Draws its colour into its pixels, kept like any other raster, rather than through a filter every frame: for a
    /// picture that takes a few colours in turn, like a figure that flashes when it is hit.
    /// </summary>
    public bool BakesColour { get; set; }

    /// <summary>
    /// Its size wavers a little and keeps coming back, as a breathing figure's does: it is kept as pixels at each whole size
    /// it passes through, and copied, rather than scaled from one size every frame.
    /// </summary>
    public bool Wavers { get; set; }

    /// <summary>The share of the width that is drawn, from the left. A bordered picture keeps its right end.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>
    /// Its own light added over it at this strength, from 0 to 1, as the same picture drawn additively on top would look.
    /// A solid picture lit so is one copy of brighter pixels, far cheaper than a second picture blended over the screen.
    /// </summary>
    public float Glow { get; set; }

    private protected override bool IsSolid => Picture?.IsOpaque == true && Fit != Fit.Inside && FillAmount >= 1;

    private protected override bool IsShownWhole => shownWhole.Picture == Picture && shownWhole.Pass >= Stage.Rasters.Pass - 1;

    internal override int Look() => HashCode.Combine(base.Look(), Picture, Fit, Mirrored, Grey, BakesColour, FillAmount, Glow);

    public void Show(string resource) => Picture = Picture.Load(resource);

    public void UseNativeSize() => Size = Picture?.Size ?? Size;

    internal override void Draw(Painter painter, in Placement at)
    {
        if (Picture == null || !(FillAmount > 0) || Size.X <= 0 || Size.Y <= 0)
            return;
        var isSliced = Picture.Borders != Vector4.Zero;
        var box = DrawnBox(Picture);
        var density = Math.Min(sharpness.Choose(at.ToPixels, painter.IsStill), MaxRasterSide / Math.Max(box.Size.X, box.Size.Y));
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(box.Size * density));
        var shown = Vector2.Round(box.Size * new Vector2(Math.Abs(at.ToPixels.M11), Math.Abs(at.ToPixels.M22)));
        var wavering = Wavers && !isSliced && at.ToPixels is { M12: 0, M21: 0 } && shown.X * shown.Y <= MaxWaveringPixels;
        if (wavering)
            pixels = Vector2.Max(Vector2.One, shown);

        // A flip by scale is baked in too, so that it stays a plain copy of pixels.
        var (toPixels, mirrored) = (at.ToPixels, Mirrored);
        if (toPixels.M11 < 0)
            (toPixels, mirrored) = (Matrix3x2.CreateScale(-1, 1, box.Centre) * toPixels, !mirrored);
        var colour = ColorAt(at);
        var glows = Glow > 0 && !Additive && !isSliced && FillAmount >= 1;
        if (glows && IsSolid && colour == Color.White && toPixels.M12 == 0)
        {
            var glowing = new RasterKey(Picture, (int)pixels.X, (int)pixels.Y, Mirrored: mirrored, Grey: Grey, Glow: Painter.LightLevel(Glow));
            if (painter.Rasters.GetSoon(glowing, painter.Waits) is { } brighter)
            {
                painter.DrawImage(brighter, box, toPixels, Color.White, additive: false);
                ShownWhole();
            }
            return;
        }
        DrawPicture(painter, at, box, density, pixels, toPixels, mirrored, colour, wavering);
        if (glows)
            painter.DrawLight(new RasterKey(Picture, (int)pixels.X, (int)pixels.Y, Mirrored: mirrored, Grey: Grey), box, toPixels, Glow * colour.A);
    }

    void DrawPicture(Painter painter, in Placement at, Box box, float density, Vector2 pixels, Matrix3x2 toPixels, bool mirrored, Color colour, bool wavering)
    {
        var isSliced = Picture!.Borders != Vector4.Zero;
        // A light in grey is the same light, weaker; it then goes the cheap way of lights, not through a filter.
        if (Additive && !BakesColour && colour.R == colour.G && colour.G == colour.B)
            colour = Color.White with { A = colour.A * colour.R };
        // Black adds nothing.
        var isBlack = colour with { A = 1 } == Color.Black;
        if (isBlack && Additive)
            return;
        // A solid picture in grey is the picture under a black shade, far cheaper than a filter over every pixel. In black
        // it is the shade alone, and its pixels are kept for when it comes out of the shadow.
        if (!Additive && IsSolid && !isSliced && toPixels.M12 == 0 && colour.R == colour.G && colour.G == colour.B && colour.R < 1 && (colour.A >= 1 || isBlack))
        {
            var plain = new RasterKey(Picture, (int)pixels.X, (int)pixels.Y, Mirrored: mirrored, Grey: Grey);
            var shaded = isBlack ? null : painter.Rasters.GetSoon(plain, painter.Waits);
            if (isBlack)
                painter.Rasters.Keep(plain);
            else if (shaded != null)
                painter.DrawImage(shaded, box, toPixels, Color.White, additive: false);
            if (isBlack || shaded != null)
                ShownWhole();
            painter.DrawBox(box, toPixels, Color.Black with { A = colour.A * (1 - colour.R) }, additive: false);
            return;
        }
        // A light to add is kept as pixels that add themselves: in its colour, where that colour is kept. So is a picture
        // put in shadow, which a backdrop often is for a while.
        var isLight = Additive && !isSliced && FillAmount >= 1 && (BakesColour || colour with { A = 1 } == Color.White);
        var baked = (BakesColour || isLight || isBlack) && colour with { A = 1 } != Color.White ? (colour with { A = 1 }).ToSkia() : default;
        var key = new RasterKey(Picture, (int)pixels.X, (int)pixels.Y, isSliced ? density : 0, mirrored, Grey, baked);
        if (baked != default)
            colour = Color.White with { A = colour.A };
        if (!isSliced && !Mirrored && FillAmount >= 1 && painter.DrawTurned(key with { Mirrored = false }, box, at.ToPixels, colour, Additive, isLight))
            return;
        if (isLight)
        {
            painter.DrawLight(key, box, toPixels, colour.A);
            return;
        }
        if (FillAmount >= 1 && !isSliced)
        {
            // Drawn whole, it may stand in at another size while its own is drawn aside.
            if (painter.Rasters.GetSoon(key, painter.Waits, smallAside: wavering) is { } soon)
            {
                // A breathing figure's size a pixel or two off is copied as it is, a frame behind the breath, rather
                // than scaled at several times the cost.
                var (width, height) = (soon.Width, soon.Height);
                if (wavering && Math.Abs(width - key.Width) <= WaveringStandInPixels && Math.Abs(height - key.Height) <= WaveringStandInPixels)
                    box = Box.Around(box.Centre, box.Size * new Vector2((float)width / key.Width, (float)height / key.Height));
                painter.DrawImage(soon, box, toPixels, colour, Additive, Picture.IsSoft);
                ShownWhole();
            }
            return;
        }
        // Cut or in slices, it has no stand-in: another size of it would not fit the cut.
        if (painter.Rasters.GetSoon(key, painter.Waits, mayStandIn: false) is not { } image)
            return;

        var filled = MathF.Ceiling(pixels.X * Math.Min(FillAmount, 1));
        var cap = filled < pixels.X ? MathF.Floor(Math.Min(Picture.Borders.Z * density, filled / 2)) : 0;
        DrawColumns(painter, image, 0, filled - cap, 0, box, toPixels, colour, Additive, Picture.IsSoft);
        if (cap > 0)
            DrawColumns(painter, image, pixels.X - cap, cap, filled - cap, box, toPixels, colour, Additive, Picture.IsSoft);
        ShownWhole();
    }

    internal override void ShownAsKept()
    {
        if (shownWhole.Picture == Picture)
            ShownWhole();
    }

    void ShownWhole() => shownWhole = (Picture, Stage.Rasters.Pass);

    // A picture that covers its box overflows it.
    internal override Box Reach(in Matrix3x2 toPixels) => (Picture == null ? Box : DrawnBox(Picture)).Transformed(toPixels);

    Box DrawnBox(Picture picture) => picture.Borders != Vector4.Zero ? Box : FittedBox(picture.Size);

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

    static void DrawColumns(Painter painter, SKImage image, float from, float count, float to, Box box, in Matrix3x2 toPixels, Color color, bool additive, bool soft)
    {
        var unit = box.Size.X / image.Width;
        var part = new Box(box.Min with { X = box.Min.X + to * unit }, box.Max with { X = box.Min.X + (to + count) * unit });
        painter.DrawImage(image, SKRect.Create(from, 0, count, image.Height), part, toPixels, color, additive, soft);
    }
}
