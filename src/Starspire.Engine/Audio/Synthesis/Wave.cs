/*
 * Keeps single cycles of the waves as tables, built on first request and then shared, and reads
 * them between points by linear interpolation. Tone picks its table with For once per note, then
 * calls Read for its samples.
 */
using System.Collections.Concurrent;

namespace Starspire.Engine;

enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
    Crackle,
}

/// <summary>Single cycles, with only as many overtones as fit under the sample rate: more would fold back as grit.</summary>
static class WaveTables
{
    const int Size = 2048;
    const float HighestOvertone = 16000;
    const int MostOvertones = 128;

    static readonly ConcurrentDictionary<(Wave, int), float[]> tables = [];

    public static float[] For(Wave wave, float hertz)
    {
        var overtones = wave == Wave.Sine ? 1 : Math.Clamp((int)(HighestOvertone / hertz), 1, MostOvertones);
        // At 440 Hz 36 overtones fit, rounded down to 32. Powers of two leave at most eight tables
        // a wave.
        return tables.GetOrAdd((wave, 1 << int.Log2(overtones)), Build);
    }

    /// <param name="phase">In cycles.</param>
    public static float Read(float[] table, float phase)
    {
        var place = (phase - MathF.Floor(phase)) * Size;
        var index = (int)place;
        // A tiny negative phase can round up to a full cycle, so the index wraps here as well.
        var here = table[index % Size];
        return here + (table[(index + 1) % Size] - here) * (place - index);
    }

    static float[] Build((Wave Wave, int Overtones) key)
    {
        var table = new float[Size];
        for (var n = 1; n <= key.Overtones; n++)
        {
            var strength = Strength(key.Wave, n);
            for (var i = 0; i < Size; i++)
                table[i] += strength * MathF.Sin(MathF.Tau * (n * i % Size) / Size);
        }
        return table;
    }

    static float Strength(Wave wave, int n) => wave switch
    {
        Wave.Saw => 0.7f / n,
        _ when n % 2 == 0 => 0,
        Wave.Square => 0.8f / n,
        Wave.Triangle => (n % 4 == 1 ? 0.9f : -0.9f) / (n * n),
        _ => 1,
    };
}
