namespace Starspire;

/// <summary>The root of a scene. Its content stays inactive until the switcher says that the load is complete.</summary>
public abstract class SceneBase : Behaviour
{
    public SceneObject? root;

    protected override void OnCreate() => EventManager.AddListener(Vantor_Scene.EVENT.SceneLoaded, ShowRoot);

    protected override void OnEnable()
    {
        if (Vantor_Scene.Instance == null)
            Scenes.Load(Vantor_Scene.FrameworkScene);
    }

    void ShowRoot() => root?.SetActive(true);
}

public sealed class SceneLobby : SceneBase;

public sealed class SceneRaid : SceneBase;

/// <summary>A scene of fights, whose monsters and dungeons are loaded before its first.</summary>
public abstract class BattleSceneBase : SceneBase
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Picture.Preload("Images/Monster");
        Picture.Preload("Images/Dungeon");
    }
}

public sealed class SceneGame : BattleSceneBase;

public sealed class SceenPVP : BattleSceneBase;
