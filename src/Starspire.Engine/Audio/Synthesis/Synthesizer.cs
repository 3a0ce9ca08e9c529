using NWaves.Audio;
using NWaves.Signals;

namespace Starspire.Engine;

/// <summary>Turns scores into samples.</summary>
public static class Synthesizer
{
    // Longer than any note rings on past the end of a loop, with the room's echo.
    const float OverlapSeconds = 4;

    /// <summary>An effect, or one seamless round of a loop, as a 16-bit WAV file. Null for an unknown name.</summary>
    public static byte[]? Wav(string name)
    {
        if (SoundBank.ScoreOf(name) is not { } score)
            return null;
        var sound = Describe(name, score);
        Render(score, sound);
        var channels = Enumerable.Range(0, Sound.Channels).Select(channel => new DiscreteSignal(Sound.Rate, OneRound(sound, channel)));
        return new WaveFile([.. channels], 16).GetBytes();
    }

    /// <summary>The sound that a score will give, as yet without samples.</summary>
    internal static Sound Describe(string name, Score score) => new(name)
    {
        Length = Math.Max(Blocks(score.Seconds), 1) * Tone.Block,
        Overlap = score.LoopSeconds > 0 ? Blocks(Math.Min(OverlapSeconds, score.LoopSeconds) + 0.001f) * Tone.Block : 0,
        Variation = score.Variation,
    };

    /// <summary>Fills the sound from start to end, many times faster than it plays.</summary>
    internal static void Render(Score score, Sound sound)
    {
        var frames = sound.Length + sound.Overlap;
        sound.Samples = new short[frames * Sound.Channels];
        var entries = score.Notes.Index().ToLookup(note => Blocks(note.Item.Start));
        var tones = new List<Tone>();
        var reverb = new Reverb(score.RoomSeconds);
        var gain = MathF.Pow(10, score.Decibels / 20) * short.MaxValue;
        Span<Vector2> dry = stackalloc Vector2[Tone.Block];
        Span<float> wet = stackalloc float[Tone.Block];
        for (var frame = 0; frame < frames; sound.Ready = frame)
        {
            var block = frame % sound.Length / Tone.Block;
            if (entries.Contains(block))
                tones.AddRange(entries[block].Select(note => new Tone(note.Item, note.Index)));
            dry.Clear();
            wet.Clear();
            foreach (var tone in tones)
                tone.AddTo(dry, wet);
            tones.RemoveAll(tone => tone.IsOver);
            for (var i = 0; i < Tone.Block; i++, frame++)
                Store(sound, frame, (dry[i] + reverb.Process(wet[i]) * score.RoomLevel) * gain);
        }
    }

    static void Store(Sound sound, int frame, Vector2 sample)
    {
        const float closingShare = 0.15f;
        if (!sound.Loops)
            sample *= Math.Min((sound.Length - 1 - frame) / (sound.Length * closingShare), 1);
        sound.Samples[frame * 2] = short.CreateSaturating(sample.X);
        sound.Samples[frame * 2 + 1] = short.CreateSaturating(sample.Y);
    }

    static float[] OneRound(Sound sound, int channel)
    {
        var samples = new float[sound.Length];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = sound.Samples[(i < sound.Overlap ? i + sound.Length : i) * Sound.Channels + channel] / 32768f;
        return samples;
    }

    static int Blocks(float seconds) => (int)Math.Round((double)seconds * Sound.Rate / Tone.Block);
}
