using SkiaSharp;

namespace Starspire.Engine;

/// <summary>Text that shrinks, and wraps if allowed, to stay in its box. It is aligned to its pivot.</summary>
public sealed class Label : Widget
{
    const float MaxRasterSide = 4096;

    string text = "";
    string? key;
    int keyRevision;
    TextLayout? layout;
    Sharpness sharpness;
    SKImage? image;
    (TextLayout?, float Density, Color, Color Outline, Side) drawn;

    /// <summary>Setting it ends the binding to a key.</summary>
    public string Text
    {
        get
        {
            if (key != null && keyRevision != Localization.Revision)
                (text, keyRevision) = (Localization.Get(key), Localization.Revision);
            return text;
        }
        set => (text, key) = (value ?? "", null);
    }

    /// <summary>The localization key whose text it shows, in whatever the language is at the time.</summary>
    public string? Key
    {
        get => key;
        set => (key, keyRevision) = (value, -1);
    }

    /// <summary>Off for texts from outside, such as players' names.</summary>
    public bool UseMarkup { get; set; } = true;

    /// <summary>The language whose glyph shapes are used, when it is not the current one.</summary>
    public string? Language { get; set; }

    public float FontSize { get; set; } = 22;

    public float MinFontSize { get; set; } = 15;

    public bool Wrap { get; set; }

    /// <summary>For a text from outside, such as a player's name: what even the smallest size can't hold ends in "…".</summary>
    public bool Shortens { get; set; }

    public Color Outline { get; set; } = Color.Clear;

    public string PlainText => UseMarkup ? Markup.Strip(Text) : Text;

    public Vector2 TextSize => Layout.Size;

    public int LineCount => Layout.LineCount;

    public bool Overflows => Layout.Overflows;

    public bool LacksGlyph => Layout.LacksGlyph;

    internal TextLayout Layout
    {
        get
        {
            var request = new TextRequest(Text, Language ?? Localization.Language, UseMarkup, Size, FontSize, MinFontSize, Wrap, Shortens);
            return layout?.Request == request ? layout : layout = new(request);
        }
    }

    internal override int Look() => HashCode.Combine(base.Look(), Text, Language ?? Localization.Language, UseMarkup, FontSize, MinFontSize, HashCode.Combine(Wrap, Shortens), Outline);

    internal override void Draw(Painter painter, in Placement at)
    {
        if (Text == "")
            return;
        var current = Layout;
        var margin = Margin(current);
        var box = TextBox(current);
        var density = Math.Min(sharpness.Choose(at.ToPixels, painter.IsStill), MaxRasterSide / Math.Max(box.Size.X, box.Size.Y));
        var look = (current, density, Color with { A = 1 }, Outline, Pivot);
        if (image == null || drawn != look)
        {
            image?.Dispose();
            (image, drawn) = (Render(current, box.Size, margin, density), look);
        }
        painter.DrawImage(image, box, at.ToPixels, Color.White with { A = ColorAt(at).A }, Additive);
    }

    // A text too long for its box overflows it.
    internal override Box Reach(in Matrix3x2 toPixels) => TextBox(Layout).Transformed(toPixels);

    static float Margin(TextLayout layout) => layout.FontSize * 0.4f;

    /// <summary>Where its letters lie, in its own space.</summary>
    internal Box InkBox => Box.Around(-Pivot.Direction() * Layout.Size / 2, Layout.Size);

    // Round the text, with room for its outline.
    Box TextBox(TextLayout layout) => Box.Around(-Pivot.Direction() * layout.Size / 2, layout.Size).Grown(Margin(layout));

    protected override void OnDisable()
    {
        image?.Dispose();
        image = null;
    }

    SKImage Render(TextLayout current, Vector2 size, float margin, float density)
    {
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(size * density));
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y));
        surface.Canvas.Scale(density);
        surface.Canvas.Translate(margin, margin);
        var alignment = (Pivot.Direction().X + 1) / 2;
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2 + current.FontSize / 8 };
        if (Outline.A > 0)
        {
            (paint.IsStroke, paint.Color) = (true, Outline.ToSkia());
            current.Draw(surface.Canvas, alignment, paint, fill: null);
        }
        paint.IsStroke = false;
        current.Draw(surface.Canvas, alignment, paint, Color with { A = 1 });
        return surface.Snapshot();
    }
}
