/*
 * Holds the settings of one oscillator, read from a score line at construction, and works out a
 * note's length and its loudness at a given moment. Reading a setting takes it out of the line, so
 * the settings named here are the ones ScoreLine.RejectUnread will accept for a layer. Tone first
 * asks Seconds for the length, then hands that length back to Envelope, which needs it to place
 * the closing fade.
 */
namespace Starspire.Engine;

/// <summary>A value that slides by equal ratios, as the ear hears pitch.</summary>
readonly record struct Sweep(float From, float To)
{
    public bool Moves => From != To;

    /// <summary>
    /// A sweep from 200 to 50 stands at 100 halfway, since 200 * (50 / 200)^0.5 = 100.
    /// </summary>
    public float At(float progress) => Moves ? From * MathF.Pow(To / From, progress) : From;
}

/// <summary>One oscillator with its envelope and filters. content/Audio/README.md explains the settings.</summary>
sealed class Layer(Wave wave, ScoreLine line)
{
    /// <summary>
    /// exp(-6.9) is about 0.001, so the decay time is how long the level takes to come within a
    /// thousandth of its way to sustain.
    /// </summary>
    const float SixtyDecibels = 6.9f;

    readonly float? hold = line.Number("hold");
    /// <summary>
    /// The floor keeps Envelope from dividing by zero.
    /// </summary>
    readonly float attack = Math.Max(line.Number("attack") ?? 0.003f, 0.001f);
    readonly float? decay = line.Number("decay");
    readonly float sustain = line.Number("sustain") ?? 0;
    readonly float release = Math.Max(line.Number("release") ?? 0.08f, 0.005f);

    public Wave Wave { get; } = wave;

    public float Delay { get; } = line.Number("at") ?? 0;

    public float Gain { get; } = line.Number("gain") ?? 1;

    public float Pan { get; } = line.Number("pan") ?? 0;

    public Sweep? Hertz { get; } = line.Sweep("hz");

    public Sweep Ratio { get; } = line.Sweep("ratio") ?? new(1, 1);

    public float? SweepTime { get; } = line.Number("sweep");

    public Sweep? LowPass { get; } = line.Sweep("lowpass");

    public Sweep? HighPass { get; } = line.Sweep("highpass");

    public Sweep? BandPass { get; } = line.Sweep("bandpass");

    public float Resonance { get; } = Math.Max(line.Number("q") ?? 0.7f, 0.1f);

    public float ModulatorRatio { get; } = line.Number("fm") ?? 0;

    public Sweep ModulatorDepth { get; } = line.Sweep("index") ?? new(1, 1);

    public float Vibrato { get; } = line.Number("vibrato") ?? 0;

    public float VibratoRate { get; } = line.Number("rate") ?? 5.5f;

    public Sweep? Tremolo { get; } = line.Sweep("tremolo");

    public float TremoloDepth { get; } = line.Number("depth") ?? 0.6f;

    public float Drive { get; } = line.Number("drive") ?? 0;

    /// <summary>A struck sound rings out however short its note; any other lasts while it is held.</summary>
    bool IsStruck => decay > 0 && sustain == 0;

    public float Seconds(float noteSeconds) =>
        IsStruck ? attack + decay!.Value : Math.Max(hold ?? noteSeconds, attack) + release;

    public float Envelope(float time, float seconds)
    {
        var level = time < attack ? Ease(time / attack)
            : decay is > 0 and var ring ? float.Lerp(sustain, 1, MathF.Exp(-SixtyDecibels * (time - attack) / ring))
            : 1;
        // A struck sound has no release, so it closes over the last quarter of its decay: 0.125 s
        // of a 0.5 s decay.
        var ending = IsStruck ? (seconds - attack) / 4 : release;
        return level * Ease(Math.Clamp((seconds - time) / ending, 0, 1));
    }

    static float Ease(float progress) => progress * progress * (3 - 2 * progress);
}
