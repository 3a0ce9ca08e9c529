namespace Starspire;

/// <summary>Shrinks an object on a very wide screen, once.</summary>
public sealed class ScreenScaler : Behaviour
{
    public SceneObject? target;

    /// <summary>The ratio of width to height from which it shrinks.</summary>
    public float target_scale = 2;

    public float change_scale = 0.85f;

    protected override void OnStart() =>
        (target ??= Object).Scale = VectorUtil.scale2D((float)Stage.PixelWidth / Stage.PixelHeight >= target_scale ? change_scale : 1);
}

/// <summary>Lifts an object when an anchored one sits high, as on a tall screen.</summary>
public sealed class RatioToPosition : Behaviour
{
    const float LiftAbove = 500;
    const float RestingY = 480;

    public required SceneObject go_anchor;
    public required SceneObject go_Main;

    float prev_y;

    protected override void OnStart() => OnFixedStep();

    protected override void OnFixedStep()
    {
        if (go_anchor.Y == prev_y)
            return;
        prev_y = go_anchor.Y;
        if (prev_y > LiftAbove)
            go_Main.Y = (prev_y - RestingY) / 2;
    }
}
