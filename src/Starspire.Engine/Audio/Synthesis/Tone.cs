/*
 * Sounds one note of one layer by adding blocks of 32 samples to shared buffers. The constructor
 * settles what stays the same for the note, such as its wave table and stereo placement. AddTo
 * then runs the oscillator, the drive and filters, and the envelope with tremolo, in that order,
 * and moves the phases, filters and level on for the next call. Blocks must therefore be asked for
 * one after another, until IsOver.
 */
using NWaves.Filters.BiQuad;

namespace Starspire.Engine;

/// <summary>One layer of one note. Times are in seconds.</summary>
sealed record Note(Layer Layer, float Start, float Held, float Hertz, float Gain = 1, float Pan = 0, float Wet = 1)
{
    public float Seconds => Layer.Seconds(Held);
}

/// <summary>A note being sounded, a block at a time. Pitch and filters move between blocks.</summary>
sealed class Tone
{
    public const int Block = 32;
    const float BlockSeconds = (float)Block / Sound.Rate;

    static readonly float[] Sine = WaveTables.For(Wave.Sine, 1);

    readonly Note note;
    readonly Layer layer;
    readonly Random noise;
    readonly float[] table;
    readonly float seconds;
    readonly Vector2 placement;
    readonly LowPassFilter? lowPass;
    readonly HighPassFilter? highPass;
    readonly BandPassFilter? bandPass;
    int blocks;
    float phase;
    float modulatorPhase;
    float tremoloPhase;
    float level;

    /// <param name="seed">The same on each time through a loop, so that its noise repeats exactly.</param>
    public Tone(Note note, int seed)
    {
        this.note = note;
        layer = note.Layer;
        seconds = note.Seconds;
        noise = new Random(seed);
        // The higher end of the sweep picks the table, so overtones that fit there fit along the
        // whole way.
        table = WaveTables.For(layer.Wave, Math.Max(HertzAt(0), HertzAt(1)));
        // Detuned layers that all began in step would flange alike on every note.
        phase = layer.Wave == Wave.Saw ? noise.NextSingle() : 0;
        // A pan of -1, 0 or 1 gives an angle of 0, 45 or 90 degrees. Cosine and sine keep the
        // summed power even: the centre sends 0.71 to both sides.
        var angle = (Math.Clamp(layer.Pan + note.Pan, -1, 1) + 1) * MathF.PI / 4;
        placement = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * layer.Gain * note.Gain;
        lowPass = layer.LowPass is { } low ? new(Cutoff(low, 0), layer.Resonance) : null;
        highPass = layer.HighPass is { } high ? new(Cutoff(high, 0), 0.7) : null;
        bandPass = layer.BandPass is { } band ? new(Cutoff(band, 0), layer.Resonance) : null;
    }

    public bool IsOver => blocks * BlockSeconds >= seconds;

    public void AddTo(Span<Vector2> dry, Span<float> wet)
    {
        // Counted up first, so time is the end of this block, the moment at which the level must
        // arrive.
        var time = ++blocks * BlockSeconds;
        // Without a sweep time, sweeps last as long as the note. The floor avoids dividing by
        // zero, and past the end they stay at their last value.
        var progress = Math.Min(time / Math.Max(layer.SweepTime ?? seconds, BlockSeconds), 1);
        Span<float> samples = stackalloc float[Block];
        Oscillate(samples, time, progress);
        Filter(samples, progress);
        // The level moves evenly to its new value, as a jump at a block's edge would click.
        var levelStep = (layer.Envelope(time, seconds) * Tremolo(progress) - level) / Block;
        var send = layer.Gain * note.Gain * note.Wet;
        for (var i = 0; i < Block; i++)
        {
            var sample = samples[i] * (level += levelStep);
            dry[i] += placement * sample;
            wet[i] += send * sample;
        }
    }

    void Oscillate(Span<float> samples, float time, float progress)
    {
        const float vibratoOnset = 0.25f;
        var semitones = layer.Vibrato * Math.Min(time / vibratoOnset, 1) * WaveTables.Read(Sine, time * layer.VibratoRate);
        // In cycles per sample; 12 semitones double it.
        var step = HertzAt(progress) * float.Exp2(semitones / 12) / Sound.Rate;
        var depth = layer.ModulatorRatio > 0 ? layer.ModulatorDepth.At(progress) / MathF.Tau : 0;
        for (var i = 0; i < Block; i++)
        {
            // Crackle takes the step as a chance: at 440 Hz, about 440 clicks a second of random
            // height.
            samples[i] = layer.Wave switch
            {
                Wave.Noise => noise.NextSingle() * 2 - 1,
                Wave.Crackle => noise.NextSingle() < step ? noise.NextSingle() * 8 - 4 : 0,
                _ when depth > 0 => WaveTables.Read(table, phase + depth * WaveTables.Read(Sine, modulatorPhase)),
                _ => WaveTables.Read(table, phase),
            };
            phase += step;
            modulatorPhase += step * layer.ModulatorRatio;
        }
        // Whole cycles are dropped, since a growing float would lose the fine steps of phase.
        phase -= MathF.Floor(phase);
        modulatorPhase -= MathF.Floor(modulatorPhase);
    }

    void Filter(Span<float> samples, float progress)
    {
        if (layer.Drive > 0)
        {
            foreach (ref var sample in samples)
                sample = MathF.Tanh(sample * layer.Drive);
        }
        // A filter exists wherever its setting does; one that stands still keeps its cutoff from
        // the constructor.
        if (layer.LowPass is { Moves: true } low)
            lowPass!.Change(Cutoff(low, progress), layer.Resonance);
        if (layer.HighPass is { Moves: true } high)
            highPass!.Change(Cutoff(high, progress), 0.7);
        if (layer.BandPass is { Moves: true } band)
            bandPass!.Change(Cutoff(band, progress), layer.Resonance);
        Run(lowPass, samples);
        Run(highPass, samples);
        Run(bandPass, samples);
    }

    float Tremolo(float progress)
    {
        if (layer.Tremolo is not { } rate)
            return 1;
        tremoloPhase += rate.At(progress) * BlockSeconds;
        // Swings between 1 and 1 - depth: a depth of 0.6 dips to 0.4 at half a cycle.
        return 1 - layer.TremoloDepth * (1 - MathF.Cos(MathF.Tau * tremoloPhase)) / 2;
    }

    float HertzAt(float progress) => (layer.Hertz?.At(progress) ?? note.Hertz) * layer.Ratio.At(progress);

    /// <summary>
    /// A fraction of the sample rate, held below one half, the highest frequency that samples can
    /// carry.
    /// </summary>
    static double Cutoff(Sweep hertz, float progress) => Math.Min(hertz.At(progress) / Sound.Rate, 0.45);

    static void Run(BiQuadFilter? filter, Span<float> samples)
    {
        // A filter left to die away to nothing works on denormal numbers, which is very slow.
        const float hum = 1e-15f;
        if (filter == null)
            return;
        foreach (ref var sample in samples)
            sample = filter.Process(sample + hum);
    }
}
