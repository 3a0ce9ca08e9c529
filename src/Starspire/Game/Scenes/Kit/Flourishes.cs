namespace Starspire;

/// <summary>Motion for its own sake. It changes only how an object is drawn, never where the rules have put it.</summary>
public static class Flourishes
{
    /// <summary>For a figure, which keeps its feet where they are.</summary>
    public static Sprite Breathing(this Sprite figure) => figure.Set(sprite => sprite.Wavers = true).Also(new Idle(2.4f, (node, wave) =>
    {
        node.Zoom = new(1 - 0.012f * wave, 1 + 0.022f * wave);
        node.Nudge = node.Nudge with { Y = 0.022f * wave * figure.Height * 0.45f };
    }));

    public static T Bobbing<T>(this T node, float height = 6) where T : INode => node.Also(new Idle(3, (target, wave) => target.Nudge = new(0, height * wave)));

    public static T Pulsing<T>(this T node, float amount = 0.1f) where T : INode => node.Also(new Idle(1.2f, (target, wave) => target.Zoom = new(1 + amount * wave)));

    public static T Spinning<T>(this T node, float degreesPerSecond) where T : INode => node.Also(new Spin(degreesPerSecond));

    /// <summary>Grows into place whenever it is shown.</summary>
    public static T PopsIn<T>(this T node, float from = 0.86f) where T : INode =>
        node.Also(new Entrance(0.2f, (target, share) => target.Zoom = new(float.Lerp(from, 1, Ease.OutBack.At(share)))));

    /// <summary>Slides into place from an offset whenever it is shown.</summary>
    public static T SlidesIn<T>(this T node, float x, float y) where T : INode =>
        node.Also(new Entrance(0.25f, (target, share) => target.Nudge = new Vector2(x, y) * (1 - Ease.OutCubic.At(share))));

    sealed class Idle(float period, Action<SceneObject, float> pose) : Behaviour
    {
        readonly float phase = Dice.Scatter(0, 1);

        protected override void OnFrame() => pose(Object, (float)Math.Sin((Clock.SinceStart / period + phase) * Math.Tau));
    }

    sealed class Spin(float degreesPerSecond) : Behaviour
    {
        protected override void OnFrame() => Object.Rotation = (Object.Rotation + degreesPerSecond * Clock.UnscaledDelta) % 360;
    }

    sealed class Entrance(float seconds, Action<SceneObject, float> pose) : Behaviour
    {
        float share;

        protected override void OnEnable() => pose(Object, share = 0);

        protected override void OnFrame()
        {
            if (share < 1)
                pose(Object, share = Math.Min(1, share + Clock.UnscaledDelta / seconds));
        }
    }
}
