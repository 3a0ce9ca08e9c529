using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Starspire.Engine;

/// <summary>
/// Pictures as pixels, made once at the size they are shown: copying is several times cheaper than scaling. The painter
/// owns one, and counts its passes.
/// </summary>
sealed partial class RasterCache
{
    const long LargeLight = 1 << 18;
    // A plain raster this large takes a few milliseconds or more to draw, so it is drawn aside rather than in the frame.
    const long DrawnAsideFrom = 1 << 14;

    readonly Dictionary<RasterKey, Entry> entries = [];
    readonly Dictionary<(RasterKey Upright, int Steps), TurnedSteps> turned = [];

    readonly HashSet<RasterKey> drawingAside = [];
    // Plain pixels that lights are being made from aside, and how many: not given back until all are made.
    readonly Dictionary<RasterKey, int> readAside = [];
    readonly HashSet<RasterKey> failedAside = [];
    readonly ConcurrentQueue<(RasterKey Key, SKImage? Image)> drawnAside = new();
    // Small pictures are drawn in the frame while they fit in this long, so that a new screen's first frame stays short.
    static readonly float ticksAMillisecond = Stopwatch.Frequency / 1000f;
    static readonly long inFrameBudget = Stopwatch.Frequency * 2 / 1000;
    long drawnInFrame;
    long bytes;
    long pass;

    /// <summary>The stage is being drawn frame after frame, rather than run without a display.</summary>
    public bool InUse => pass > 0 && LastDrawnFrame >= Clock.Frame - 2 && LastDrawnFrame <= Clock.Frame;

    public long LastDrawnFrame { get; set; } = long.MinValue;

    /// <summary>Some picture is being drawn aside, to be ready in a later frame.</summary>
    public bool IsDrawingAside => drawingAside.Count > 0;

    /// <summary>How many passes have been drawn: the one under way is counted once it ends.</summary>
    public long Pass => pass;

    public SKImage Get(in RasterKey key)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            if (key.IsLit && BytesOf(key) >= LargeLight)
                ReleaseOtherLights(key);
            var image = key.IsLit ? LitFrom(Get(key.Plain), key)
                : key.Tint == default ? RenderInFrame(key) : PixelArithmetic.Recoloured(Get(key with { Tint = default }), key);
            entries[key] = entry = new(image);
            bytes += BytesOf(key);
        }
        entry.LastPass = pass;
        // What it was made from stays as long: a fading light needs its plain pixels again at its next strength.
        if (key.IsLit || key.Tint != default)
            Keep(key.Plain);
        return entry.Image;
    }

    /// <summary>Pictures that were not ready when drawn, since the start: each stood in for, or left out.</summary>
    public long Missed { get; private set; }

    /// <summary>
    /// The raster, if its plain pixels are there. A picture not yet drawn is drawn aside if it is large, or once the frame
    /// has spent its time on others; until it is ready, the same picture at another size stands in where it may, or
    /// nothing. With <paramref name="smallAside"/> a small one that another size can stand in for goes aside too: a picture
    /// that passes through many sizes would otherwise draw one after another in the frame; the size nearest its own then
    /// stands in, rather than the largest. Waited for when the stage is drawn still.
    /// </summary>
    public SKImage? GetSoon(in RasterKey key, bool wait, bool mayStandIn = true, bool smallAside = false)
    {
        var plain = key.Plain;
        // A large light that fades or brightens takes a new strength every few frames, each a pass over all its pixels:
        // it is made aside, the strength shown last standing in meanwhile. The first is made at once, so that a flash is
        // never late.
        if (!wait && mayStandIn && key.IsLit && BytesOf(key) >= LargeLight && !entries.ContainsKey(key) && !failedAside.Contains(key)
            && entries.TryGetValue(plain, out var pixels) && OtherStrength(key) is { } shown)
        {
            if (drawingAside.Add(key))
                LightAside(key, pixels.Image);
            Keep(plain);
            Missed++;
            return shown;
        }
        // One that could not be drawn aside is drawn in the frame, where a fault is reported as any other.
        if (wait || entries.ContainsKey(key) || entries.ContainsKey(plain) || failedAside.Contains(plain) || failedAside.Contains(key))
            return Get(key);
        // Small, and known to draw quickly, or not yet drawn but already read: reading an intricate drawing takes far longer
        // than its size says.
        var expected = float.IsNaN(key.Picture.DrawingMs) ? key.Picture.IsRead ? 0 : float.PositiveInfinity : key.Picture.DrawingMs * ticksAMillisecond;
        var isQuick = (long)key.Width * key.Height < DrawnAsideFrom && drawnInFrame + expected < inFrameBudget;
        if (isQuick && !smallAside)
            return Get(key);
        var standIn = mayStandIn ? StandIn(key, nearest: smallAside) : null;
        if (isQuick && standIn == null)
            return Get(key);
        if (drawingAside.Add(plain))
            DrawAside(plain);
        Missed++;
        return standIn;
    }

    SKImage RenderInFrame(in RasterKey key)
    {
        var image = Timed(key);
        drawnInFrame += (long)(key.Picture.DrawingMs * ticksAMillisecond);
        return image;
    }

    static SKImage Timed(in RasterKey key)
    {
        var start = Stopwatch.GetTimestamp();
        var image = key.Picture.Render(key);
        key.Picture.DrawingMs = (float)Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return image;
    }

    // Apart from the frame's own path, whose locals a closure would otherwise take along on every call.
    void DrawAside(RasterKey plain) => AsideWorkers.OnceRead(plain.Picture, () => AsideWorkers.Pictures.Add(() =>
    {
        SKImage? image = null;
        try
        {
            image = Timed(plain);
        }
        finally
        {
            drawnAside.Enqueue((plain, image));
        }
    }));

    void LightAside(RasterKey key, SKImage plain)
    {
        readAside[key.Plain] = readAside.GetValueOrDefault(key.Plain) + 1;
        AsideWorkers.Pictures.Add(() =>
        {
            SKImage? image = null;
            try
            {
                image = LitFrom(plain, key);
            }
            finally
            {
                drawnAside.Enqueue((key, image));
            }
        });
    }

    static SKImage LitFrom(SKImage plain, in RasterKey key) => key.Light > 0 ? PixelArithmetic.Lit(plain, key.Tint, key.Light) : PixelArithmetic.Glowing(plain, key.Glow);

    // The same light at the strength nearest to the one wanted, if one is kept.
    SKImage? OtherStrength(in RasterKey key)
    {
        Entry? nearest = null;
        var distance = float.PositiveInfinity;
        foreach (var (other, entry) in entries)
        {
            var apart = Math.Abs(other.Light - key.Light) + Math.Abs(other.Glow - key.Glow);
            if (other.IsLit && other with { Light = key.Light, Glow = key.Glow } == key && apart < distance)
                (nearest, distance) = (entry, apart);
        }
        if (nearest == null)
            return null;
        nearest.LastPass = pass;
        return nearest.Image;
    }

    SKImage? StandIn(in RasterKey key, bool nearest)
    {
        Entry? best = null;
        var bestScore = long.MinValue;
        foreach (var (other, entry) in entries)
        {
            var score = nearest ? -Math.Abs(other.Width - key.Width) - Math.Abs(other.Height - key.Height) : (long)other.Width * other.Height;
            if (other with { Width = key.Width, Height = key.Height } == key && score > bestScore)
                (best, bestScore) = (entry, score);
        }
        if (best == null)
            return null;
        best.LastPass = pass;
        return best.Image;
    }

    // On the frame's own thread, where the budget is kept.
    void TakeDrawnAside()
    {
        while (drawnAside.TryDequeue(out var drawn))
        {
            drawingAside.Remove(drawn.Key);
            if (drawn.Key.IsLit && --CollectionsMarshal.GetValueRefOrNullRef(readAside, drawn.Key.Plain) == 0)
                readAside.Remove(drawn.Key.Plain);
            if (drawn.Image == null)
            {
                failedAside.Add(drawn.Key);
                continue;
            }
            if (entries.ContainsKey(drawn.Key))
            {
                drawn.Image.Dispose();
                continue;
            }
            if (drawn.Key.IsLit)
                ReleaseOtherLights(drawn.Key);
            entries[drawn.Key] = new(drawn.Image) { LastPass = pass };
            bytes += BytesOf(drawn.Key);
        }
    }

    /// <summary>Keeps a raster made earlier, if there is one, as though it were drawn in this pass.</summary>
    public void Keep(in RasterKey key)
    {
        if (entries.TryGetValue(key, out var entry))
            entry.LastPass = pass;
    }

    /// <summary>
    /// The picture turned by one of a few steps of its symmetry, drawn away from the frame; until that step is ready, the
    /// nearest one that is, or null. A picture without symmetry has only the steps asked for drawn, and no other turn
    /// stands in for one: null until it is ready. Waited for when the stage is drawn still.
    /// </summary>
    public TurnedImage? GetTurned(in RasterKey upright, int steps, int step, bool wait)
    {
        if (!turned.TryGetValue((upright, steps), out var turns))
            turned[(upright, steps)] = turns = new(upright, steps, () => Missed++);
        turns.LastPass = pass;
        return turns.Get(step, wait);
    }

    /// <summary>
    /// A step of a turning light at a strength, made from that step at full strength once it is ready; null until then.
    /// Only the strengths drawn in the last two passes are kept: a fading light passes through them one after another.
    /// </summary>
    public TurnedImage? GetTurnedLight(in RasterKey upright, int steps, int step, float light, bool wait)
    {
        var full = GetTurned(upright, steps, step, wait);
        return full is not { } ready || light >= 1 ? full : ready with { Image = turned[(upright, steps)].Faded(step, ready.Image, light, pass) };
    }

    public void EndPass()
    {
        TakeDrawnAside();
        drawnInFrame = 0;
        KeepWithinBudget();
        pass++;
    }

    static long BytesOf(in RasterKey key) => 4L * key.Width * key.Height;

    sealed record Entry(SKImage Image)
    {
        public long LastPass { get; set; }
    }
}
