/*
 * Scales both channels of a frame by one gain, which lives on between calls so that it doesn't
 * jump where one buffer ends and the next begins.
 */
namespace Starspire.Engine;

/// <summary>Turns a crowded moment down and lets it come back, rounding off the peaks that slip through.</summary>
sealed class Limiter
{
    const float Knee = 0.75f;
    const float Ceiling = 0.98f;
    const float Attack = 1 / (0.001f * Sound.Rate);
    const float Release = 1 / (0.2f * Sound.Rate);

    float gain = 1;

    public void Apply(Span<float> frames)
    {
        for (var i = 0; i + 1 < frames.Length; i += Sound.Channels)
        {
            var peak = Math.Max(Math.Abs(frames[i]), Math.Abs(frames[i + 1]));
            // A peak of 1.5 asks for a gain of 0.5, which brings it down to the knee.
            var wanted = peak > Knee ? Knee / peak : 1;
            gain += (wanted - gain) * (wanted < gain ? Attack : Release);
            frames[i] = Round(frames[i] * gain);
            frames[i + 1] = Round(frames[i + 1] * gain);
        }
    }

    static float Round(float sample)
    {
        var over = Math.Abs(sample) - Knee;
        // Tanh stays within 1, so the result can't pass the ceiling: 1.0 comes out as about 0.93.
        return over <= 0 ? sample : MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh(over / (Ceiling - Knee)), sample);
    }
}
