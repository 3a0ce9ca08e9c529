/*
 * Turns one mono sample into a stereo echo through eight delay lines. A call reads the lines,
 * dulls and weakens what comes out, and then writes the mix back with the new input, so Process
 * must run once per frame, in order.
 */
using NWaves.Filters.BiQuad;
using NWaves.Utils;

namespace Starspire.Engine;

/// <summary>A stone hall: eight echoes of unrelated lengths that feed one another and dull as they go.</summary>
sealed class Reverb(float seconds)
{
    const float Brightness = 0.6f;

    static readonly int[] Delays = [1031, 1327, 1523, 1871, 2137, 2551, 2903, 3391];

    readonly FractionalDelayLine[] lines = [.. Delays.Select(delay => new FractionalDelayLine(delay + 2, InterpolationMode.Nearest))];
    /// <summary>
    /// A line goes round seconds * rate / delay times in the given time, so its losses multiply to
    /// 0.001 over that span.
    /// </summary>
    readonly float[] losses = [.. Delays.Select(delay => MathF.Pow(0.001f, delay / (seconds * Sound.Rate)))];
    readonly float[] echoes = new float[Delays.Length];
    readonly HighPassFilter noRumble = new(220.0 / Sound.Rate, 0.7);

    public Vector2 Process(float input)
    {
        const float hum = 1e-15f;
        input = noRumble.Process(input + hum) + hum;
        var sum = 0f;
        for (var i = 0; i < lines.Length; i++)
            sum += echoes[i] += (lines[i].Read(Delays[i]) * losses[i] - echoes[i]) * Brightness;
        // Subtracting twice the mean mixes the lines without adding energy of its own.
        var shared = sum * 2 / lines.Length;
        for (var i = 0; i < lines.Length; i++)
            lines[i].Write(echoes[(i + 3) % lines.Length] - shared + (i % 3 == 0 ? -input : input));
        return new Vector2(echoes[0] - echoes[2] + echoes[5] - echoes[7], echoes[1] - echoes[3] + echoes[4] - echoes[6]) * 0.35f;
    }
}
