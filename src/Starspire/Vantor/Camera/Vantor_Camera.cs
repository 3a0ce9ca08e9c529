namespace Starspire;

/// <summary>Takes the blurred pictures that popups open on. A scene names the objects to shoot when it starts.</summary>
public sealed class Vantor_Camera : Behaviour
{
    public static Vantor_Camera? instance;

    public SceneObject? blurTarget1;
    public SceneObject? blurTarget2;

    /// <summary>What shoots the targets, in order, into one small blurred picture.</summary>
    public Func<SceneObject[], Picture> blurCamera = targets => Stage.BlurredShot(targets);

    public static Vantor_Camera? Instance => instance;

    public Picture? TakeScreenshot(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return null;
        if (blurTarget1 is null or { IsDestroyed: true })
            blurTarget1 = Scenes.Current;
        return blurCamera([.. new[] { blurTarget1, blurTarget2 }.OfType<SceneObject>().Where(target => !target.IsDestroyed)]);
    }

    protected override void OnCreate() => instance ??= this;
}
