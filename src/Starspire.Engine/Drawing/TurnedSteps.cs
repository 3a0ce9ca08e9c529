using SkiaSharp;

namespace Starspire.Engine;

/// <summary>
/// The steps of one turning picture, drawn aside. Of a symmetric one, all in turn, starting from the first one asked
/// for, since it spins through them; of another, whose turn is often held for its life, only those asked for.
/// </summary>
sealed class TurnedSteps(RasterKey upright, int steps, Action missed) : IDisposable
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
        missed();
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
                Interlocked.Add(ref held, -PixelArithmetic.BytesOf(image));
                image.Dispose();
            }
        }
        if (!faded.TryGetValue((step, light), out var kept))
            Interlocked.Add(ref held, PixelArithmetic.BytesOf(kept.Image = PixelArithmetic.Lit(full, default, light)));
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
        AsideWorkers.OnceRead(upright.Picture, () =>
        {
            (spins ? AsideWorkers.Pictures : AsideWorkers.Turns).Add(() => Draw(first));
            foreach (var step in further)
                AsideWorkers.Turns.Add(() => Draw(step));
        });
    }

    // At once, and away from the frame, which would otherwise wait while the steps still queued are drawn aside.
    public void Dispose()
    {
        Volatile.Write(ref disposed, true);
        AsideWorkers.Freeing.Add(Free);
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
            var (turned, offset) = PixelArithmetic.Trimmed(upright.Picture.Render(upright with { Turn = 360f / upright.Picture.Symmetry * step / steps, Light = 0 }));
            if (upright.Light > 0)
            {
                using var plain = turned;
                turned = PixelArithmetic.Lit(plain, default, upright.Light);
            }
            offsets[step] = offset;
            Interlocked.Add(ref held, PixelArithmetic.BytesOf(turned));
            Volatile.Write(ref images[step], turned);
        }
    }
}
