using SkiaSharp;

namespace Starspire.Engine;

/// <summary>One way of showing a picture, in pixels.</summary>
readonly record struct RasterKey(Picture Picture, int Width, int Height, float BorderScale = 0, bool Mirrored = false, bool Grey = false, SKColor Tint = default)
{
    static readonly float[] toGrey =
    [
        0.24f, 0.47f, 0.09f, 0, 0,
        0.24f, 0.47f, 0.09f, 0, 0,
        0.26f, 0.51f, 0.10f, 0, 0,
        0, 0, 0, 1, 0,
    ];

    public SKColorFilter? Recolouring() =>
        Grey ? SKColorFilter.CreateColorMatrix(toGrey) : Tint == default ? null : SKColorFilter.CreateBlendMode(Tint, SKBlendMode.Modulate);
}

/// <summary>Pictures as pixels, made once at the size they are shown: copying is several times cheaper than scaling.</summary>
static class Rasters
{
    const long ScreensKept = 12;

    static readonly Dictionary<RasterKey, Entry> entries = [];
    static long bytes;
    static long pass;
    static long lastRelease;

    /// <summary>The stage is being drawn frame after frame, rather than run without a display.</summary>
    public static bool InUse => pass > 0 && LastDrawnFrame >= Clock.Frame - 2 && LastDrawnFrame <= Clock.Frame;

    public static long LastDrawnFrame { get; set; } = long.MinValue;

    public static SKImage Get(in RasterKey key)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            var image = key.Tint == default ? key.Picture.Render(key) : Recoloured(Get(key with { Tint = default }), key);
            entries[key] = entry = new(image);
            bytes += BytesOf(key);
        }
        entry.LastPass = pass;
        return entry.Image;
    }

    public static void EndPass()
    {
        var budget = ScreensKept * 4 * Math.Max(Stage.PixelWidth * Stage.PixelHeight, (int)(Stage.MinWidth * Stage.Height));
        if (bytes > budget)
            Release(usedBefore: pass, downTo: budget * 3 / 4);
        pass++;
    }

    public static void ReleaseUnused()
    {
        Release(usedBefore: lastRelease, downTo: 0);
        lastRelease = pass;
    }

    static long BytesOf(in RasterKey key) => 4L * key.Width * key.Height;

    // Far cheaper than drawing the picture again: a backdrop takes tens of milliseconds to rasterise.
    static SKImage Recoloured(SKImage plain, in RasterKey key)
    {
        using var surface = SKSurface.Create(new SKImageInfo(plain.Width, plain.Height, plain.ColorType, plain.AlphaType));
        using var filter = key.Recolouring();
        using var paint = new SKPaint { ColorFilter = filter };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(plain, 0, 0, SKSamplingOptions.Default, paint);
        return surface.Snapshot();
    }

    static void Release(long usedBefore, long downTo)
    {
        foreach (var (key, entry) in entries.Where(pair => pair.Value.LastPass < usedBefore).OrderBy(pair => pair.Value.LastPass).ToList())
        {
            if (bytes <= downTo)
                return;
            entries.Remove(key);
            entry.Image.Dispose();
            bytes -= BytesOf(key);
        }
    }

    sealed record Entry(SKImage Image)
    {
        public long LastPass { get; set; }
    }
}
