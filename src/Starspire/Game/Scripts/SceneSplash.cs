namespace Starspire;

/// <summary>The first scene. Its clip calls <see cref="FinishSplash"/> when the presentation ends.</summary>
public sealed class SceneSplash : Behaviour, IClipListener
{
    public void FinishSplash() => Scenes.Load(Vantor_Scene.FrameworkScene);

    public void OnClipEvent(string name, string value)
    {
        if (name == nameof(FinishSplash))
            FinishSplash();
    }
}
