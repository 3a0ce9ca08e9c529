namespace Starspire;

/// <summary>Switches scenes behind the loading overlay, and asks the quit question. It lasts for the whole run.</summary>
public sealed partial class Vantor_Scene : Behaviour
{
    public const string FrameworkScene = "SceneManager";

    public enum SceneName { None, SceneTitle, SceneLobby, SceneGame, SceneRaid, ScenePVP, SceneBlank }

    public enum EVENT { SceneLoaded, AskQuit, CancelQuit }

    public static Vantor_Scene? instance;

    public SceneName startScene = SceneName.SceneLobby;

    /// <summary>Keeps something on the screen while there is no scene.</summary>
    public required SceneObject dummy_cammera;

    public static Vantor_Scene? Instance => instance;

    public SceneLoad? asyncScene { get; private set; }

    public SceneName currentScene { get; private set; }

    public bool isLoaded { get; private set; }

    /// <summary>Nothing is up that a scene's own use of the back key would disturb.</summary>
    public static bool IsBackKeyFree =>
        instance?.isLoaded != false && !LoadingUI.isActive && !NoticePopup.IsActive && !VantorDefines.isEffect && !ServiceScreens.IsCovering;

    public void Go(SceneName sceneName)
    {
        if (sceneName == SceneName.None)
            return;
        EventManager.Broadcast(LoadingUI.EVENT.ACTIVE);
        Run(Load(sceneName));
    }

    protected override void OnCreate()
    {
        if (instance != null)
        {
            Enabled = false;
            return;
        }
        instance = this;
        Scenes.Keep(this);
        Clock.TargetFrameRate = 60;
        Stage.KeepScreenAwake = true;
        isLoaded = true;
        VantorDefines.root_scale = Object.Scale.X;
    }

    protected override void OnStart()
    {
        WatchDisk();
        Go(startScene);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            StopWatchingDisk();
    }

    protected override void OnFrame()
    {
        // The battles keep the key for their pause popups.
        var nothingElseAnswers = IsBackKeyFree && VantorDefines.IsTouch && !VantorDefines.backspaceMenu && !VantorDefines.backspacePopup
            && currentScene is not (SceneName.SceneGame or SceneName.SceneRaid or SceneName.ScenePVP);
        if (nothingElseAnswers && Input.TakeBack())
            AskQuit();
    }

    static void AskQuit()
    {
        EventManager.Broadcast(EVENT.AskQuit);
        if (VantorDefines.Popup(NoticePopup.TYPE.YesOrNo, VantorDefines.CSV.Base_Quit) is not { } question)
            return;
        // Leaving is answered in whatever scene the start-up has reached by then.
        question.scene = null;
        question.YesFunction = _ => Stage.RequestQuit();
        question.NoFunction = _ => EventManager.Broadcast(EVENT.CancelQuit);
    }

    IEnumerator Load(SceneName sceneName)
    {
        isLoaded = false;
        dummy_cammera.SetActive(true);
        var load = asyncScene = Scenes.Load(sceneName.ToString());
        while (!load.IsDone)
            yield return null;
        asyncScene = null;
        Picture.ReleaseUnused();
        yield return null;

        currentScene = sceneName;
        VantorDefines.backspacePopup = false;
        VantorDefines.backspaceMenu = false;
        isLoaded = true;
        EventManager.Broadcast(LoadingUI.EVENT.HIDE);
        EventManager.Broadcast(EVENT.SceneLoaded);
        dummy_cammera.SetActive(false);
    }
}
