using System.Runtime.InteropServices;
using SkiaSharp;

namespace Starspire.Engine;

/// <summary>
/// What lies under a popup's wall, kept as one picture while it does not change: a popup over a busy tab would otherwise
/// draw the whole tab again, under its shade, every frame. Whatever moves there is drawn over the picture each frame, and
/// so is whatever lies on it, the wall too, in the order they came. A screen without a wall is kept so as well.
/// </summary>
sealed class Underlay(RasterCache rasters)
{
    // Long enough for a widget that has stopped moving to be drawn at the sharpness it settles at.
    const int FramesToSettle = 8;

    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    readonly List<Placement> steady = [];
    readonly List<Placement> live = [];
    readonly List<Box> moving = [];
    Look[] looks = [];
    Look[] previous = [];
    int[] sameFor = [];
    bool[] isKept = [];
    int previousCount;
    int wall = -1;
    int wallFrames;
    int keptWall = -1;
    bool hadStandIn;
    bool hasSettled;
    SKSurface? surface;
    SKImageInfo surfaceInfo;
    SKImage? kept;

    /// <summary>
    /// Whether part of what lies under the highest wall that covers the stage is kept: then <paramref name="over"/> is what
    /// to draw over <see cref="Kept"/>, and <see cref="Steady"/> what that picture holds.
    /// </summary>
    public bool Split(ReadOnlySpan<Placement> visible, Box stage, out ReadOnlySpan<Placement> over)
    {
        Compare(visible);
        var top = visible.Length - 1;
        while (top > 0 && !IsWall(visible[top], stage))
            top--;
        // Without a wall, the whole screen is looked at, as though the last thing on it were one.
        if (top == 0 && !IsWall(visible[0], stage))
            top = visible.Length - 1;
        wallFrames = top == wall ? wallFrames + 1 : 0;
        wall = top;
        if (keptWall >= 0 && (keptWall != wall || !Holds(visible)))
            Forget();
        // Kept while most of it still moved, as a tab sliding in over its backdrop is, it is kept anew once most of that
        // has settled: otherwise all of that would be drawn over the picture every frame for as long as it holds. Looked at
        // only after something has settled, since it costs a look at what lies on what.
        else if (keptWall >= 0 && hasSettled && !rasters.IsDrawingAside)
        {
            hasSettled = false;
            if (MostHaveSettled(visible))
                Forget();
        }
        // Chosen once no picture is being drawn aside, since what stands in for one would be kept, and what comes in later
        // would not be; meanwhile only if most of it has settled, as under a popup whose burst and breathing hero keep
        // pictures coming. Once what it kept had a picture stood in for, only when none is being drawn aside.
        if (!rasters.IsDrawingAside)
            hadStandIn = false;
        if (keptWall < 0 && wall > 0 && wallFrames >= FramesToSettle && !hadStandIn)
            Choose(visible, stage, rasters.IsDrawingAside);
        over = visible;
        if (keptWall < 0)
            return false;
        live.Clear();
        for (var i = 0; i <= wall; i++)
        {
            if (!isKept[i])
                live.Add(visible[i]);
        }
        live.AddRange(visible[(wall + 1)..]);
        over = CollectionsMarshal.AsSpan(live);
        return true;
    }

    /// <summary>The picture of what is kept, once it is drawn.</summary>
    public SKImage? Kept => kept;

    /// <summary>What the kept picture is to hold, in order.</summary>
    public ReadOnlySpan<Placement> Steady => CollectionsMarshal.AsSpan(steady);

    /// <summary>A canvas the size of the window, in black, to draw what is kept on.</summary>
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
    public void Keep() => kept = surface!.Snapshot();

    public void DrawKept(SKCanvas canvas) => canvas.DrawImage(kept, 0, 0, SKSamplingOptions.Default, copy);

    // How many frames in a row each placement has looked the same.
    void Compare(ReadOnlySpan<Placement> visible)
    {
        if (looks.Length < visible.Length)
        {
            var length = Math.Max(visible.Length, looks.Length * 2);
            Array.Resize(ref looks, length);
            Array.Resize(ref previous, length);
            Array.Resize(ref sameFor, length);
            Array.Resize(ref isKept, length);
        }
        for (var i = 0; i < visible.Length; i++)
        {
            ref readonly var at = ref visible[i];
            looks[i] = new(at.Widget, at.ToPixels, at.Alpha, at.Clip, at.Widget.Look());
            var same = i < previousCount && looks[i] == previous[i];
            hasSettled |= same && sameFor[i] == FramesToSettle - 1;
            sameFor[i] = same ? Math.Min(sameFor[i] + 1, FramesToSettle) : 0;
        }
        (looks, previous, previousCount) = (previous, looks, visible.Length);
    }

    // The picture holds while what it holds has not changed, and nothing drawn over it has come to lie under any of it.
    bool Holds(ReadOnlySpan<Placement> visible)
    {
        moving.Clear();
        for (var i = 0; i <= wall; i++)
        {
            if (!isKept[i])
                moving.Add(Reach(visible[i]));
            else if (sameFor[i] == 0 || IsUnderMoving(visible[i]))
                return false;
        }
        return true;
    }

    // Of what is drawn over the picture, more has settled since it was kept than still moves or lies on what moves.
    bool MostHaveSettled(ReadOnlySpan<Placement> visible)
    {
        moving.Clear();
        var (settled, live) = (0, 0);
        for (var i = 0; i <= wall; i++)
        {
            if (isKept[i])
                continue;
            live++;
            if (sameFor[i] >= FramesToSettle && !IsUnderMoving(visible[i]))
                settled++;
            else
                moving.Add(Reach(visible[i]));
        }
        return settled * 2 > live;
    }

    // What has settled, unless something that moves lies under it; worth keeping when that is most of what lies under the wall,
    // or, unless only most will do, covers more than the stage: the picture costs a copy of the window each frame. A wall
    // that holds still is kept with the rest, rather than laid over the whole window again each frame.
    void Choose(ReadOnlySpan<Placement> visible, Box stage, bool mostOnly)
    {
        moving.Clear();
        steady.Clear();
        var covered = 0f;
        for (var i = 0; i <= wall; i++)
        {
            isKept[i] = sameFor[i] >= FramesToSettle && !IsUnderMoving(visible[i]);
            if (isKept[i])
            {
                steady.Add(visible[i]);
                covered += Area(Reach(visible[i]).Intersect(stage));
            }
            else
                moving.Add(Reach(visible[i]));
        }
        if (steady.Count * 2 > wall + 1 || (!mostOnly && covered > Area(stage)))
            (keptWall, hasSettled) = (wall, false);
    }

    static bool IsWall(in Placement at, Box stage) => at.Widget is Fill { Additive: false } fill && at.Clip == stage && fill.Covers(stage, at.ToPixels);

    static float Area(Box box) => Math.Max(box.Size.X, 0) * Math.Max(box.Size.Y, 0);

    bool IsUnderMoving(in Placement at)
    {
        var reach = Reach(at);
        foreach (var box in moving)
        {
            if (box.Overlaps(reach))
                return true;
        }
        return false;
    }

    // A pixel more all round, for the edge that smoothing blends in.
    static Box Reach(in Placement at) => at.Widget.Reach(at.ToPixels).Intersect(at.Clip).Grown(1);

    /// <summary>Forgets a picture that had some picture stood in for, to be made again later.</summary>
    public void ForgetStoodIn()
    {
        hadStandIn = true;
        Forget();
    }

    public void Forget()
    {
        kept?.Dispose();
        (kept, keptWall) = (null, -1);
    }

    readonly record struct Look(Widget Widget, Matrix3x2 ToPixels, float Alpha, Box Clip, int State);
}
