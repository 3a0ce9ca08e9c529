using static SDL.SDL3;

namespace Starspire.Desktop;

/// <summary>Sleeps between frames, so that they keep to a rate.</summary>
sealed class FramePacer
{
    const ulong Second = 1_000_000_000;

    ulong lastFrame;
    ulong due;

    /// <summary>Returns the seconds since the frame before.</summary>
    public float Wait(int framesPerSecond)
    {
        var period = Second / (ulong)(framesPerSecond > 0 ? framesPerSecond : 60);
        var now = SDL_GetTicksNS();
        if (now < due)
            SDL_DelayNS(due - now);

        // Counting from when it was due makes up for oversleeping; a frame that came late is not made up for.
        due = Math.Max(due, now) + period;
        now = SDL_GetTicksNS();
        var elapsed = lastFrame == 0 ? period : now - lastFrame;
        lastFrame = now;
        return (float)elapsed / Second;
    }
}
