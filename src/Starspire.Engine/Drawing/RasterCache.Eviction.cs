using SkiaSharp;

namespace Starspire.Engine;

/// <summary>What the cache lets go: what no pass has drawn for longest, once it holds more than a few screens' worth.</summary>
sealed partial class RasterCache
{
    const long ScreensKept = 10;
    const long PassesBetweenGivingBack = 60;

    long lastRelease;
    bool hasFreed;
    long lastGiveBack;

    void KeepWithinBudget()
    {
        var budget = ScreensKept * 4 * Math.Max(Stage.PixelWidth * Stage.PixelHeight, (int)(Stage.MinWidth * Stage.Height));
        if (Held() > budget)
            Release(usedBefore: pass, downTo: budget * 3 / 4);
        // Away from the frame, since it takes milliseconds.
        if (hasFreed && pass - lastGiveBack >= PassesBetweenGivingBack)
        {
            AsideWorkers.Freeing.Add(NativeHeap.GiveBack);
            (hasFreed, lastGiveBack) = (false, pass);
        }
    }

    public void ReleaseUnused()
    {
        Release(usedBefore: lastRelease, downTo: 0);
        lastRelease = pass;
    }

    // A large fading light passes through its strengths one after another: those it has left behind go at once, so that it
    // holds about one raster's worth, and the next strength takes the place of the last. Small ones, many at once in as many
    // strengths, are kept like any other.
    void ReleaseOtherLights(in RasterKey key)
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
    void FreeLater(SKImage image) => AsideWorkers.Freeing.Add(image.Dispose);

    bool AnyUnused(long usedBefore)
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
    long Held()
    {
        var held = bytes;
        foreach (var turns in turned.Values)
            held += turns.Bytes;
        return held;
    }

    void Release(long usedBefore, long downTo)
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
}
