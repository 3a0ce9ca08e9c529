namespace Starspire;

public sealed partial class Vantor_Scene
{
    bool isPreload;

    /// <summary>Plays every clip on an empty object, so that none is read for the first time when it is needed.</summary>
    public void PreLoading()
    {
        if (isPreload)
            return;
        isPreload = true;
        var players = Content.List("Animations").Select(Clip.Load)
            .Select(clip => new ClipPlayer { Clip = clip }.Named(clip.Name).Also(new AnimationEventListener()));
        Scenes.Keep(new SceneObject("PRELOAD").Add(players));
    }
}
