using SkiaSharp;

namespace Starspire.Engine;

/// <summary>
/// What lies under a popup's wall, kept as one picture while none of it changes: a popup over a busy tab would otherwise
/// draw the whole tab again, under its shade, every frame.
/// </summary>
sealed class Underlay
{
    // Long enough for a widget that has stopped moving to be drawn at the sharpness it settles at.
    const int FramesToSettle = 8;

    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    Look[] looks = [];
    Look[] previous = [];
    int previousCount;
    int wall = -1;
    int steadyFrames;
    int keptUnder = -1;
    SKSurface? surface;
    SKImageInfo surfaceInfo;
    SKImage? kept;

    /// <summary>How many of the placements, from the first, lie steady under a wall that covers the stage, the wall too if it is steady; 0 if none do.</summary>
    public int Steady(ReadOnlySpan<Placement> visible, Box stage)
    {
        if (looks.Length < visible.Length)
            looks = new Look[Math.Max(visible.Length, looks.Length * 2)];
        var changedAt = visible.Length;
        for (var i = 0; i < visible.Length; i++)
        {
            ref readonly var at = ref visible[i];
            looks[i] = new(at.Widget, at.ToPixels, at.Alpha, at.Clip, at.Widget.Look());
            if (changedAt == visible.Length && (i >= previousCount || looks[i] != previous[i]))
                changedAt = i;
        }
        (looks, previous, previousCount) = (previous, looks, visible.Length);

        // The highest wall under which nothing has changed since the last frame; the wall itself may.
        var steadyWall = -1;
        for (var i = Math.Min(changedAt, visible.Length - 1); i > 0 && steadyWall < 0; i--)
        {
            if (visible[i].Widget is Fill { Additive: false } fill && visible[i].Clip == stage && fill.Covers(stage, visible[i].ToPixels))
                steadyWall = i;
        }
        steadyFrames = steadyWall == wall ? steadyFrames + 1 : 0;
        wall = steadyWall;
        // A wall that holds still is kept with what it covers, rather than laid over the whole window again each frame.
        var under = wall > 0 && steadyFrames >= FramesToSettle ? (changedAt > wall ? wall + 1 : wall) : 0;
        if (keptUnder != under)
            Forget();
        return under;
    }

    /// <summary>The picture of what lies under the wall, if it is kept.</summary>
    public SKImage? Kept => kept;

    /// <summary>A canvas the size of the window, in black, to draw what lies under the wall on.</summary>
    public SKCanvas Begin()
    {
        var info = new SKImageInfo(Stage.PixelWidth, Stage.PixelHeight, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);
        if (surface == null || surfaceInfo != info)
        {
            surface?.Dispose();
            (surface, surfaceInfo) = (SKSurface.Create(info), info);
        }
        surface.Canvas.Clear(SKColors.Black);
        return surface.Canvas;
    }

    /// <summary>Keeps what was drawn since <see cref="Begin"/>.</summary>
    public void Keep(int under) => (kept, keptUnder) = (surface!.Snapshot(), under);

    public void DrawKept(SKCanvas canvas) => canvas.DrawImage(kept, 0, 0, SKSamplingOptions.Default, copy);

    public void Forget()
    {
        kept?.Dispose();
        (kept, keptUnder) = (null, -1);
    }

    readonly record struct Look(Widget Widget, Matrix3x2 ToPixels, float Alpha, Box Clip, int State);
}
