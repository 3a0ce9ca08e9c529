namespace Starspire.Engine;

/// <summary>
/// Picks how many pixels to the unit a widget is rasterised at: exactly as shown once its scale has settled,
/// and at a round figure while it grows or shrinks, so that a tween does not rasterise it anew every frame.
/// </summary>
struct Sharpness
{
    const int FramesToSettle = 4;

    float shown;
    float chosen;
    int steadyFrames;

    /// <param name="exactAtFirst">Taken exactly as first shown, for what mostly comes in at the scale it keeps: its pictures
    /// are then drawn once, not at the round figure first and again once it has settled.</param>
    public float Choose(in Matrix3x2 toPixels, bool still, bool exactAtFirst = false)
    {
        var scale = Math.Max(new Vector2(toPixels.M11, toPixels.M12).Length(), new Vector2(toPixels.M21, toPixels.M22).Length());
        var isFirst = shown == 0;
        steadyFrames = Math.Abs(scale - shown) < 1e-5f ? Math.Min(steadyFrames + 1, FramesToSettle) : 0;
        shown = scale;
        if (still || steadyFrames == FramesToSettle || (exactAtFirst && isFirst))
            chosen = MathF.Round(scale, 3);
        else if (scale > chosen * 1.3f || scale < chosen * 0.4f)
            chosen = MathF.Round(Stage.PixelsPerUnit * (scale > Stage.PixelsPerUnit * 1.3f ? 2 : 1), 3);
        return chosen;
    }
}
