/*
 * Starts the game: loads the data tables, registers a layout function under each scene's name,
 * then loads the splash by that name. The layouts are passed as functions, so registering a scene
 * doesn't build it.
 */
namespace Starspire;

public static class Boot
{
    const string SplashScene = "SceneSplash";

    /// <summary>Names the scenes and opens the first.</summary>
    /// <exception cref="ContentException">A table is missing or wrong.</exception>
    public static void Start()
    {
        // Comes first, so that a bad table throws before a scene is registered or opened.
        CSVData.LoadDataAll();
        Scenes.Register(SplashScene, FrameworkLayout.Splash);
        Scenes.Register(Vantor_Scene.FrameworkScene, FrameworkLayout.Framework);
        Register(Vantor_Scene.SceneName.SceneTitle, TitleLayout.Scene);
        Register(Vantor_Scene.SceneName.SceneLobby, LobbyLayout.Scene);
        Register(Vantor_Scene.SceneName.SceneGame, GameLayout.Scene);
        Register(Vantor_Scene.SceneName.SceneRaid, RaidLayout.Scene);
        Register(Vantor_Scene.SceneName.ScenePVP, PVPLayout.Scene);
        Register(Vantor_Scene.SceneName.SceneBlank, FrameworkLayout.Blank);
        Scenes.Load(SplashScene);
    }

    /// <summary>
    /// The enum member's own name becomes the scene's name, so renaming a member renames its scene.
    /// </summary>
    static void Register(Vantor_Scene.SceneName scene, Func<INode> layout) => Scenes.Register(scene.ToString(), layout);
}
