using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Starspire.Engine;

/// <summary>
/// One way of showing a picture, in pixels; turned anticlockwise by so many degrees. Above zero, Light keeps it as light
/// to add, at that strength: colours without alpha, which any drawing adds to what is behind. Glow keeps it with its own
/// light added at that strength.
/// </summary>
readonly record struct RasterKey(Picture Picture, int Width, int Height, float BorderScale = 0, bool Mirrored = false, bool Grey = false, SKColor Tint = default, float Turn = 0, float Light = 0, float Glow = 0)
{
    /// <summary>Made from the plain pixels at a strength: such are made anew as a light fades.</summary>
    public bool IsLit => Light > 0 || Glow > 0;

    public RasterKey Plain => this with { Light = 0, Glow = 0, Tint = default };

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
    const long ScreensKept = 10;
    const long LargeLight = 1 << 18;
    const long PassesBetweenGivingBack = 60;
    // A plain raster this large takes a few milliseconds or more to draw, so it is drawn aside rather than in the frame.
    const long DrawnAsideFrom = 1 << 14;

    static readonly Dictionary<RasterKey, Entry> entries = [];
    static readonly Dictionary<(RasterKey Upright, int Steps), Turns> turned = [];

    // Taken in order: a picture wanted now goes before the further turns of a turning one, which only make its turn smoother.
    static readonly BlockingCollection<Action>[] asideQueues = Worker("Pictures drawn aside", "Can't draw a picture aside", 2);
    static readonly BlockingCollection<Action> aside = asideQueues[0];
    static readonly BlockingCollection<Action> turnsAside = asideQueues[1];
    // Apart from the pictures drawn aside, so that memory let go never waits behind them.
    static readonly BlockingCollection<Action> freeing = Worker("Memory given back", "Can't give memory back", 1)[0];
    static readonly HashSet<RasterKey> drawingAside = [];
    // Plain pixels that lights are being made from aside, and how many: not given back until all are made.
    static readonly Dictionary<RasterKey, int> readAside = [];
    static readonly HashSet<RasterKey> failedAside = [];
    static readonly ConcurrentQueue<(RasterKey Key, SKImage? Image)> drawnAside = new();
    // Small pictures are drawn in the frame while they fit in this long, so that a new screen's first frame stays short.
    static readonly float ticksAMillisecond = Stopwatch.Frequency / 1000f;
    static readonly long inFrameBudget = Stopwatch.Frequency * 2 / 1000;
    static long drawnInFrame;
    static long bytes;
    static long pass;
    static long lastRelease;
    static bool hasFreed;
    static long lastGiveBack;

    /// <summary>The stage is being drawn frame after frame, rather than run without a display.</summary>
    public static bool InUse => pass > 0 && LastDrawnFrame >= Clock.Frame - 2 && LastDrawnFrame <= Clock.Frame;

    public static long LastDrawnFrame { get; set; } = long.MinValue;

    /// <summary>Some picture is being drawn aside, to be ready in a later frame.</summary>
    public static bool IsDrawingAside => drawingAside.Count > 0;

    /// <summary>How many passes have been drawn: the one under way is counted once it ends.</summary>
    public static long Pass => pass;

    public static SKImage Get(in RasterKey key)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            if (key.IsLit && BytesOf(key) >= LargeLight)
                ReleaseOtherLights(key);
            var image = key.IsLit ? LitFrom(Get(key.Plain), key)
                : key.Tint == default ? RenderInFrame(key) : Recoloured(Get(key with { Tint = default }), key);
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
    public static long Missed { get; private set; }

    /// <summary>
    /// The raster, if its plain pixels are there. A picture not yet drawn is drawn aside if it is large, or once the frame
    /// has spent its time on others; until it is ready, the same picture at another size stands in where it may, or
    /// nothing. With <paramref name="smallAside"/> a small one that another size can stand in for goes aside too: a picture
    /// that passes through many sizes would otherwise draw one after another in the frame; the size nearest its own then
    /// stands in, rather than the largest. Waited for when the stage is drawn still.
    /// </summary>
    public static SKImage? GetSoon(in RasterKey key, bool wait, bool mayStandIn = true, bool smallAside = false)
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

    static SKImage RenderInFrame(in RasterKey key)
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
    static void DrawAside(RasterKey plain) => OnceRead(plain.Picture, () => aside.Add(() =>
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

    // Pictures are read on the pool, and only one that is read goes to the thread that draws aside: waiting there for a read
    // would hold up every picture behind it, a screen's buttons behind its backdrop.
    static void OnceRead(Picture picture, Action queue)
    {
        var read = picture.ReadAside();
        if (read.IsCompleted)
            queue();
        else
            read.ContinueWith(_ => queue(), TaskContinuationOptions.ExecuteSynchronously);
    }

    static void LightAside(RasterKey key, SKImage plain)
    {
        readAside[key.Plain] = readAside.GetValueOrDefault(key.Plain) + 1;
        aside.Add(() =>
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

    static SKImage LitFrom(SKImage plain, in RasterKey key) => key.Light > 0 ? Lit(plain, key.Tint, key.Light) : Glowing(plain, key.Glow);

    // The same light at the strength nearest to the one wanted, if one is kept.
    static SKImage? OtherStrength(in RasterKey key)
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

    static SKImage? StandIn(in RasterKey key, bool nearest)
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
    static void TakeDrawnAside()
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
    public static void Keep(in RasterKey key)
    {
        if (entries.TryGetValue(key, out var entry))
            entry.LastPass = pass;
    }

    /// <summary>
    /// The picture turned by one of a few steps of its symmetry, drawn away from the frame; until that step is ready, the
    /// nearest one that is, or null. A picture without symmetry has only the steps asked for drawn, and no other turn
    /// stands in for one: null until it is ready. Waited for when the stage is drawn still.
    /// </summary>
    public static TurnedImage? GetTurned(in RasterKey upright, int steps, int step, bool wait)
    {
        if (!turned.TryGetValue((upright, steps), out var turns))
            turned[(upright, steps)] = turns = new(upright, steps);
        turns.LastPass = pass;
        return turns.Get(step, wait);
    }

    /// <summary>
    /// A step of a turning light at a strength, made from that step at full strength once it is ready; null until then.
    /// Only the strengths drawn in the last two passes are kept: a fading light passes through them one after another.
    /// </summary>
    public static TurnedImage? GetTurnedLight(in RasterKey upright, int steps, int step, float light, bool wait)
    {
        var full = GetTurned(upright, steps, step, wait);
        return full is not { } ready || light >= 1 ? full : ready with { Image = turned[(upright, steps)].Faded(step, ready.Image, light, pass) };
    }

    // A thread of its own, so that drawing aside holds one heap's worth of memory, not one for each thread that took a turn.
    static BlockingCollection<Action>[] Worker(string name, string complaint, int queues)
    {
        BlockingCollection<Action>[] work = [.. Enumerable.Range(0, queues).Select(_ => new BlockingCollection<Action>())];
        new Thread(() =>
        {
            while (true)
            {
                BlockingCollection<Action>.TakeFromAny(work, out var job);
                try
                {
                    job!();
                }
                catch (Exception fault)
                {
                    Console.Error.WriteLine($"{complaint}: {fault.Message}");
                }
            }
        })
        { IsBackground = true, Name = name }.Start();
        return work;
    }

    public static void EndPass()
    {
        TakeDrawnAside();
        drawnInFrame = 0;
        var budget = ScreensKept * 4 * Math.Max(Stage.PixelWidth * Stage.PixelHeight, (int)(Stage.MinWidth * Stage.Height));
        if (Held() > budget)
            Release(usedBefore: pass, downTo: budget * 3 / 4);
        // Away from the frame, since it takes milliseconds.
        if (hasFreed && pass - lastGiveBack >= PassesBetweenGivingBack)
        {
            freeing.Add(NativeHeap.GiveBack);
            (hasFreed, lastGiveBack) = (false, pass);
        }
        pass++;
    }

    public static void ReleaseUnused()
    {
        Release(usedBefore: lastRelease, downTo: 0);
        lastRelease = pass;
    }

    static long BytesOf(in RasterKey key) => 4L * key.Width * key.Height;

    static long BytesOf(SKImage image) => 4L * image.Width * image.Height;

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

    // Blending adds colours that have no alpha to what is behind, and the plain copy of pixels, many times cheaper than an
    // additive blend, saturates as that does.
    static SKImage Lit(SKImage plain, SKColor tint, float light)
    {
        var pixels = PixelsOf(plain, SKAlphaType.Premul);
        var colour = tint == default ? SKColors.White : tint;
        var (low, high) = plain.ColorType == SKColorType.Rgba8888 ? (colour.Red, colour.Blue) : (colour.Blue, colour.Red);
        uint Strength(byte channel) => (uint)MathF.Round(channel / 255f * light * 256);
        var (first, second, third) = (Strength(low), Strength(colour.Green), Strength(high));
        Scale(pixels.GetPixelSpan(), (ushort)first, (ushort)second, (ushort)third);
        return Shared(pixels);
    }

    // A solid picture and its own light, added as the light would be, and saturating as that does.
    static SKImage Glowing(SKImage plain, float glow)
    {
        var pixels = PixelsOf(plain, plain.AlphaType);
        var strength = (ushort)MathF.Round(Math.Clamp(glow, 0, 1) * 256);
        var strengths = Vector128.Create(strength, strength, strength, 0, strength, strength, strength, 0);
        var full = Vector128.Create((ushort)255);
        var span = pixels.GetPixelSpan();
        ref var start = ref MemoryMarshal.GetReference(span);
        var at = 0;
        for (; at + Vector128<byte>.Count <= span.Length; at += Vector128<byte>.Count)
        {
            var (lower, upper) = Vector128.Widen(Vector128.LoadUnsafe(ref start, (nuint)at));
            var brighter = (Vector128.Min(lower + ((lower * strengths) >>> 8), full), Vector128.Min(upper + ((upper * strengths) >>> 8), full));
            Vector128.Narrow(brighter.Item1, brighter.Item2).StoreUnsafe(ref start, (nuint)at);
        }
        for (; at < span.Length; at++)
        {
            if (at % 4 != 3)
                span[at] = (byte)Math.Min(255, span[at] + (span[at] * strength >> 8));
        }
        return Shared(pixels);
    }

    static SKBitmap PixelsOf(SKImage image, SKAlphaType alpha)
    {
        var pixels = new SKBitmap(new SKImageInfo(image.Width, image.Height, image.ColorType, alpha));
        if (image.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0))
            return pixels;
        pixels.Dispose();
        throw new InvalidOperationException("A picture's pixels could not be read.");
    }

    // Shared rather than copied once nothing can change it.
    static SKImage Shared(SKBitmap pixels)
    {
        pixels.SetImmutable();
        var image = SKImage.FromBitmap(pixels);
        pixels.Dispose();
        return image;
    }

    // Each colour byte times its strength over 256, and no alpha: sixteen bytes at a time, since a fading light is made
    // anew every few frames and a large one holds millions of them.
    static void Scale(Span<byte> pixels, ushort first, ushort second, ushort third)
    {
        var strengths = Vector128.Create(first, second, third, 0, first, second, third, 0);
        ref var start = ref MemoryMarshal.GetReference(pixels);
        var at = 0;
        for (; at + Vector128<byte>.Count <= pixels.Length; at += Vector128<byte>.Count)
        {
            var (lower, upper) = Vector128.Widen(Vector128.LoadUnsafe(ref start, (nuint)at));
            Vector128.Narrow((lower * strengths) >>> 8, (upper * strengths) >>> 8).StoreUnsafe(ref start, (nuint)at);
        }
        foreach (ref var pixel in MemoryMarshal.Cast<byte, uint>(pixels[at..]))
            pixel = ((pixel & 0xff) * first >> 8) | (((pixel >> 8) & 0xff) * second >> 8 << 8) | (((pixel >> 16) & 0xff) * third >> 8 << 16);
    }

    // A large fading light passes through its strengths one after another: those it has left behind go at once, so that it
    // holds about one raster's worth, and the next strength takes the place of the last. Small ones, many at once in as many
    // strengths, are kept like any other.
    static void ReleaseOtherLights(in RasterKey key)
    {
        var (light, glow) = (key.Light, key.Glow);
        var sameLight = key;
        foreach (var (other, entry) in entries.Where(pair => pair.Key.IsLit && pair.Key with { Light = light, Glow = glow } == sameLight && pair.Value.LastPass < pass - 1).ToList())
        {
            entries.Remove(other);
            FreeLater(entry.Image);
            bytes -= BytesOf(other);
        }
    }

    // Away from the frame, as all that is given back.
    static void FreeLater(SKImage image) => freeing.Add(image.Dispose);

    static bool AnyUnused(long usedBefore)
    {
        foreach (var entry in entries.Values)
        {
            if (entry.LastPass < usedBefore)
                return true;
        }
        foreach (var turns in turned.Values)
        {
            if (turns.LastPass < usedBefore)
                return true;
        }
        return false;
    }

    // The steps of turning pictures are counted as they are drawn aside, whether or not a frame has taken them yet.
    static long Held()
    {
        var held = bytes;
        foreach (var turns in turned.Values)
            held += turns.Bytes;
        return held;
    }

    static void Release(long usedBefore, long downTo)
    {
        // Over the budget with all of it in use, as a screen full of turning pictures may be, a frame looks and allocates
        // nothing.
        if (!AnyUnused(usedBefore))
            return;
        var held = Held();
        // A plain picture that a light is being made from aside stays until it is made.
        var unused = entries.Where(pair => pair.Value.LastPass < usedBefore && !readAside.ContainsKey(pair.Key)).Select(pair => (pair.Value.LastPass, Free: (Action)(() =>
        {
            entries.Remove(pair.Key);
            FreeLater(pair.Value.Image);
            bytes -= BytesOf(pair.Key);
            held -= BytesOf(pair.Key);
        })));
        var unusedTurns = turned.Where(pair => pair.Value.LastPass < usedBefore).Select(pair => (pair.Value.LastPass, Free: (Action)(() =>
        {
            turned.Remove(pair.Key);
            held -= pair.Value.Bytes;
            pair.Value.Dispose();
        })));
        foreach (var (_, free) in unused.Concat(unusedTurns).OrderBy(old => old.LastPass).ToList())
        {
            if (held <= downTo)
                return;
            free();
            hasFreed = true;
        }
    }

    sealed record Entry(SKImage Image)
    {
        public long LastPass { get; set; }
    }

    /// <summary>
    /// The steps of one turning picture, drawn aside. Of a symmetric one, all in turn, starting from the first one asked
    /// for, since it spins through them; of another, whose turn is often held for its life, only those asked for.
    /// </summary>
    sealed class Turns(RasterKey upright, int steps) : IDisposable
    {
        const int FadedKept = 4;

        readonly SKImage?[] images = new SKImage?[steps];
        // Where each step lies on the square it was drawn on, from the middle; set before its image.
        readonly Vector2[] offsets = new Vector2[steps];
        readonly bool[] asked = new bool[steps];
        readonly bool spins = upright.Picture.Symmetry > 1;
        readonly Dictionary<(int Step, float Light), (SKImage Image, long LastPass)> faded = [];
        readonly Lock drawing = new();
        bool disposed;

        public long LastPass { get; set; }

        long held;

        /// <summary>What the steps drawn so far hold, and the strengths made of them.</summary>
        public long Bytes => Interlocked.Read(ref held);

        public TurnedImage? Get(int step, bool wait)
        {
            if (Ready(step) is { } ready)
                return ready;
            if (wait)
            {
                Draw(step);
                return Ready(step);
            }
            if (!asked[step])
                DrawAsideFrom(step);
            // Another picture is drawn turned as it is meanwhile.
            if (!spins)
                return null;
            Missed++;
            for (var apart = 1; apart <= steps / 2; apart++)
            {
                if ((Ready((step + apart) % steps) ?? Ready((step - apart + steps) % steps)) is { } near)
                    return near;
            }
            return null;
        }

        TurnedImage? Ready(int step) => Volatile.Read(ref images[step]) is { } image ? new(image, offsets[step]) : null;

        public SKImage Faded(int step, SKImage full, float light, long pass)
        {
            // Looked through only now and then, so that a frame allocates nothing.
            if (faded.Count > FadedKept)
            {
                foreach (var (old, (image, _)) in faded.Where(pair => pair.Value.LastPass < pass - 1).ToList())
                {
                    faded.Remove(old);
                    Interlocked.Add(ref held, -BytesOf(image));
                    image.Dispose();
                }
            }
            if (!faded.TryGetValue((step, light), out var kept))
                Interlocked.Add(ref held, BytesOf(kept.Image = Lit(full, default, light)));
            var made = kept.Image;
            faded[(step, light)] = (made, pass);
            return made;
        }

        // The one asked for at once; a spinning picture's others each in its turn, after any picture asked for meanwhile.
        // The step of another is not missed meanwhile, so it waits its turn as well.
        void DrawAsideFrom(int first)
        {
            int[] further = spins ? [.. Enumerable.Range(1, steps - 1).Select(i => (first + i) % steps).Where(step => !asked[step])] : [];
            asked[first] = true;
            Array.ForEach(further, step => asked[step] = true);
            OnceRead(upright.Picture, () =>
            {
                (spins ? aside : turnsAside).Add(() => Draw(first));
                foreach (var step in further)
                    turnsAside.Add(() => Draw(step));
            });
        }

        // At once, and away from the frame, which would otherwise wait while the steps still queued are drawn aside.
        public void Dispose()
        {
            Volatile.Write(ref disposed, true);
            freeing.Add(Free);
        }

        void Free()
        {
            lock (drawing)
            {
                foreach (var image in images.Concat(faded.Values.Select(kept => kept.Image)))
                    image?.Dispose();
                faded.Clear();
            }
        }

        void Draw(int step)
        {
            lock (drawing)
            {
                if (Volatile.Read(ref disposed) || images[step] != null)
                    return;
                var (turned, offset) = Trimmed(upright.Picture.Render(upright with { Turn = 360f / upright.Picture.Symmetry * step / steps, Light = 0 }));
                if (upright.Light > 0)
                {
                    using var plain = turned;
                    turned = Lit(plain, default, upright.Light);
                }
                offsets[step] = offset;
                Interlocked.Add(ref held, BytesOf(turned));
                Volatile.Write(ref images[step], turned);
            }
        }
    }

    // Only what shows of a turned picture is kept, and copied each frame: its corners are often empty. Also where it lies,
    // from the middle of what it was cut from, which it replaces.
    static (SKImage Image, Vector2 Offset) Trimmed(SKImage image)
    {
        var middle = new Vector2(image.Width, image.Height) / 2;
        using var pixels = image.PeekPixels();
        var (left, top, right, bottom) = (image.Width, image.Height, -1, -1);
        if (pixels != null)
        {
            var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
            var width = pixels.RowBytes / 4;
            for (var y = 0; y < image.Height; y++)
            {
                var row = all.Slice(y * width, image.Width);
                var first = row.IndexOfAnyExcept(0u);
                if (first < 0)
                    continue;
                (top, bottom) = (Math.Min(top, y), y);
                (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u)));
            }
        }
        if (right < 0 || (left, top, right, bottom) == (0, 0, image.Width - 1, image.Height - 1))
            return (image, -middle);
        var cut = SKImage.FromPixelCopy(pixels!.Info.WithSize(right + 1 - left, bottom + 1 - top), pixels.GetPixels() + top * pixels.RowBytes + left * 4, pixels.RowBytes);
        image.Dispose();
        return (cut, new Vector2(left, top) - middle);
    }
}

/// <summary>A picture turned, cut to what shows of it: where its corner lies from the middle of the turned picture, in pixels.</summary>
readonly record struct TurnedImage(SKImage Image, Vector2 Offset);
