/*
 * Maps progress from 0 to 1 onto eased progress, which ClipTrack uses to blend between two keys.
 */
namespace Starspire.Engine;

public enum Ease { Linear, InQuad, OutQuad, InOutSine, OutCubic, InBack, OutBack, InElastic, OutBounce }

public static class Eases
{
    const float Overshoot = 1.70158f;

    /// <summary>
    /// The ends are exact for each curve, but between them the Back and Elastic ones leave the
    /// range: InBack at 0.5 is about -0.09, and OutBack, its mirror, 1.09.
    /// </summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
        Ease.OutBounce => 1 - MathF.Abs(MathF.Cos(t * t * 2.5f * MathF.PI)) * (1 - t) * (1 + t) * MathF.Exp(-3 * t * t),
        _ => t,
    };
}
