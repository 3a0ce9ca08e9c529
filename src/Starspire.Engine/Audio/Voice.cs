/*
 * Plays a rendered sound into the output at its own speed, level and place. Stop, Pause, Resume
 * and FadeIn set a level step, which MixInto applies frame by frame while it moves the position
 * on. At level zero mixing ends early, so a paused voice keeps its place for Resume, and a stopped
 * one counts as spent. A looping sound runs on through its overlap, then drops back by one length.
 */
namespace Starspire.Engine;

/// <summary>One playing of a sound.</summary>
public sealed class Voice
{
    // Even "at once" takes a few milliseconds, or it would click.
    const float ShortestFade = 0.008f;

    readonly Sound sound;
    readonly float detune;
    readonly double startedAt = Clock.SinceStart;
    /// <summary>
    /// In frames of the sound; negative while a delay runs down.
    /// </summary>
    double position;
    float level = 1;
    float levelStep;

    internal Voice(Sound sound, float detune = 1)
    {
        this.sound = sound;
        this.detune = detune;
    }

    public string Name => sound.Name;

    /// <summary>Playback speed: 2 is an octave up.</summary>
    public float Pitch { get; set => field = float.IsFinite(value) ? Math.Clamp(value, 0.1f, 8) : 1; } = 1;

    internal float Volume { get; init; } = 1;

    internal bool IsMusic { get; init; }

    internal bool Loops => sound.Loops;

    internal bool IsStopped { get; private set; }

    internal bool IsPaused { get; private set; }

    internal bool IsSpent => (IsStopped && level <= 0) || (!sound.Loops && position >= sound.Length - 1);

    internal double SecondsPlayed => position / Sound.Rate;

    internal double SecondsLeft => (sound.Length - position) / Sound.Rate;

    /// <summary>Whether it would be over by now, had there been a device to play it.</summary>
    internal bool IsOverdue => IsStopped || (!sound.Loops && (Clock.SinceStart - startedAt) * Pitch * Sound.Rate >= sound.Length);

    internal void Stop(float fade)
    {
        IsStopped = true;
        // The steeper fall wins, so a slow stop doesn't stretch a fade-out already under way.
        levelStep = Math.Min(levelStep, -StepFor(fade));
    }

    internal void Pause(float fade)
    {
        IsPaused = true;
        levelStep = -StepFor(fade);
    }

    internal void Resume(float fade)
    {
        IsPaused = false;
        levelStep = StepFor(fade);
    }

    internal void FadeIn(float fade)
    {
        level = 0;
        levelStep = StepFor(fade);
    }

    internal void Delay(float seconds) => position = -seconds * Sound.Rate;

    /// <summary>Adds the next frames to the output, under a gain that moves evenly across them.</summary>
    internal void MixInto(Span<float> output, float gainFrom, float gainTo)
    {
        var ready = sound.Ready;
        var samples = sound.Samples;
        var end = sound.Length + sound.Overlap;
        // Brings 16-bit samples back to about -1 to 1.
        var gain = gainFrom * Volume / short.MaxValue;
        var gainStep = (gainTo - gainFrom) * Volume / short.MaxValue / (output.Length / Sound.Channels);
        var speed = Pitch * detune;
        for (var i = 0; i + 1 < output.Length; i += Sound.Channels, gain += gainStep)
        {
            level = Math.Clamp(level + levelStep, 0, 1);
            if (level <= 0)
                return;
            if (position < 0)
            {
                // A delay counts output frames, whatever the playback speed.
                position++;
                continue;
            }
            var here = (int)position;
            // With a length of 100 and an overlap of 20, frame 119 leads on to frame 20, where the
            // position also lands after 120 - 100.
            var next = sound.Loops && here + 1 == end ? sound.Overlap : here + 1;
            // Frames not yet rendered are silent, and the voice waits in place for them.
            if (Math.Max(here, next) >= ready)
                continue;
            var between = (float)(position - here);
            output[i] += float.Lerp(samples[here * 2], samples[next * 2], between) * gain * level;
            output[i + 1] += float.Lerp(samples[here * 2 + 1], samples[next * 2 + 1], between) * gain * level;
            position += speed;
            if (sound.Loops && position >= end)
                position -= sound.Length;
        }
    }

    /// <summary>
    /// The change per frame that crosses the full range in the fade time; from half level, a
    /// fade-out takes half as long.
    /// </summary>
    static float StepFor(float fade) => 1 / (Math.Max(fade, ShortestFade) * Sound.Rate);
}
