/*
 * Times one scene drawn two ways on the same canvas: as widgets on the stage, and with direct
 * calls to Skia. Run builds the widgets, lets Medians alternate the two, and reports their times,
 * the ratio and the widgets' allocations. StraightDrawing prepares everything first and returns
 * only the drawing, which other benchmarks use as their yardstick. Both ways share the fields
 * below, but sizes and colours are partly repeated in each, so a change to the scene has to reach
 * both.
 */
using SkiaSharp;

namespace Starspire.Bench;

/// <summary>
/// The reference frame: a backdrop, a translucent panel, 24 pictures, 60 outlined labels and 200 additive particles.
/// Built from widgets it may take 1.25 times as long as drawn straight with Skia, and must allocate nothing.
/// </summary>
sealed class FrameBenchmark : Benchmark
{
    const int PictureSide = 126;
    const int ParticleSide = 24;
    const int ParticleCount = 200;
    const int FontSize = 22;

    static readonly Vector2 panelSize = new(1100, 560);

    readonly Picture backdrop = Picture.Load("Images/Lobby/L_MAIN");

    /// <summary>
    /// Three rows of eight around the centre, with y pointing up: the first picture is at (-469,
    /// 170) and the last at (469, -170).
    /// </summary>
    readonly (Picture Picture, Vector2 Place)[] pictures =
        [.. Enumerable.Range(0, 24).Select(i => (Picture.Load($"Images/Monster/m_{i + 1:000}"), new Vector2(i % 8 * 134 - 469, 170 - i / 8 * 170)))];

    /// <summary>
    /// Six rows of ten, from (-486, 250) to (486, -250).
    /// </summary>
    readonly (string Text, Vector2 Place)[] texts = [.. Enumerable.Range(0, 60).Select(i => ($"Lv. {i * 37:N0}", new Vector2(i % 10 * 108 - 486, 250 - i / 10 * 100)))];

    public override void Run()
    {
        using var screen = NewScreen();
        var canvas = screen.Canvas;
        BuildWidgets();
        var times = Medians(400, StraightDrawing(canvas), () => StepAndDraw(canvas));
        Report("frame.skia_ms", times[0]);
        Report("frame.widgets_ms", times[1]);
        Report("frame.widgets_to_skia", times[1] / times[0]);
        // Measured after Medians, so that what the first frames allocate is not counted.
        Report("frame.widgets_bytes_allocated", BytesAllocated(200, () => StepAndDraw(canvas)));
    }

    /// <summary>
    /// Turns a place measured from the centre with y up into one measured from the top left with y
    /// down. On a stage of 1280x720, (-469, 170) becomes (171, 190). Rounding puts it on a whole
    /// pixel.
    /// </summary>
    static SKPoint Pixel(Vector2 place) => new(MathF.Round(Stage.Width / 2 + place.X), MathF.Round(Stage.Height / 2 - place.Y));

    void BuildWidgets()
    {
        var sparks = new Emitter { Picture = "glow", Additive = true, Burst = ParticleCount, Life = [600, 600], Area = [panelSize.X, panelSize.Y], Speed = [1, 2], Fade = [0.8f] };
        Stage.Root
            .Add(new Sprite { Picture = backdrop, Size = Stage.Size, Fit = Fit.Cover }, new Fill { Size = panelSize, Color = Color.Black with { A = 0.7f } })
            .Add(pictures.Select(shown => new Sprite { Picture = shown.Picture, Size = new(PictureSide) }.At(shown.Place.X, shown.Place.Y)))
            .Add(texts.Select(shown => new Label { Text = shown.Text, Size = new(106, 30), FontSize = FontSize, Outline = Color.Black }.At(shown.Place.X, shown.Place.Y)))
            .Add(new Particles(sparks) { PlayOnEnable = true });
    }

    // As a careful program would do it: pictures rasterised once at their size, and texts shaped once.
    public Action StraightDrawing(SKCanvas canvas)
    {
        var sky = backdrop.Render((int)backdrop.Size.X, (int)backdrop.Size.Y);
        // A place is the picture's centre, while Skia draws from the top left corner, hence half a
        // side to the left and up.
        var images = pictures.Select(shown => (Image: shown.Picture.Render(PictureSide, PictureSide), Corner: Pixel(shown.Place + new Vector2(-1, 1) * PictureSide / 2))).ToArray();
        var font = new SKFont(SKTypeface.FromFamilyName("Noto Sans", SKFontStyle.Bold), FontSize);
        // Centres the text by its measured width and puts its baseline 8 units below the place.
        var blobs = texts.Select(shown => SKTextBlob.Create(shown.Text, font, Pixel(shown.Place - new Vector2(font.MeasureText(shown.Text) / 2, 8)))).ToArray();
        var glow = Picture.Load("Images/Effect/glow").Render(ParticleSide, ParticleSide);
        var sparks = Enumerable.Range(0, ParticleCount).Select(_ => Pixel(panelSize * new Vector2(Dice.Scatter(-0.5f, 0.5f), Dice.Scatter(-0.5f, 0.5f)))).ToArray();
        var panel = SKRect.Create(Pixel(panelSize * new Vector2(-0.5f, 0.5f)), new(panelSize.X, panelSize.Y));
        // 179 is 0.7 of 255, the opacity of the widgets' panel; the 204 of the particles is
        // likewise their Fade of 0.8.
        var shade = new SKPaint { Color = SKColors.Black.WithAlpha(179) };
        var outline = new SKPaint { IsStroke = true, StrokeWidth = 4.75f, StrokeJoin = SKStrokeJoin.Round, IsAntialias = true };
        var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var light = new SKPaint { Color = SKColors.White.WithAlpha(204), BlendMode = SKBlendMode.Plus };
        return () =>
        {
            canvas.DrawImage(sky, (Stage.PixelWidth - sky.Width) / 2, 0, SKSamplingOptions.Default);
            canvas.DrawRect(panel, shade);
            foreach (var (image, corner) in images)
                canvas.DrawImage(image, corner, SKSamplingOptions.Default);
            foreach (var blob in blobs)
            {
                // The outline goes first, so that the ink covers the half of the stroke that falls
                // inside the letters.
                canvas.DrawText(blob, 0, 0, outline);
                canvas.DrawText(blob, 0, 0, ink);
            }
            foreach (var spark in sparks)
                canvas.DrawImage(glow, spark, SKSamplingOptions.Default, light);
        };
    }
}
