namespace Starspire;

/// <summary>
/// What the managers of the tower, the raid and the duel share beyond the popup stack: the back key, the pause, and a
/// way out that is taken once.
/// </summary>
public abstract class BattleManager<TPopup, TMenu> : ScreenManager<TPopup, TMenu> where TPopup : struct, Enum where TMenu : struct, Enum
{
    protected const float FadeSeconds = 0.5f;

    /// <summary>The camera's blur targets: the scene's menus and its popups.</summary>
    public required SceneObject camera_game, camera_ui;

    bool isLeaving;

    /// <summary>Popups that the fight asked for while the pause held it, in the order asked.</summary>
    readonly List<TPopup> held = [];

    /// <summary>The pause popup of the scene.</summary>
    protected abstract TPopup PausePopup { get; }

    /// <summary>The moments the pause button may be pressed in: the back key and the background ask for the pause then too.</summary>
    protected abstract bool MayPause { get; }

    /// <summary>The speed that a resume goes back to.</summary>
    protected abstract float ChosenSpeed { get; }

    /// <summary>The last of the scene's main-level menus opened: the one to go back to.</summary>
    public static TMenu lastMenu;

    /// <summary>Opens a menu over the current one, which stays open.</summary>
    public override void OpenMenu(TMenu menu)
    {
        if (EqualityComparer<TMenu>.Default.Equals(menu, currentMenu) || GetMenu(menu) is not { } next)
            return;
        next.Open();
        var isMainLevel = IsMainLevel(menu);
        if (isMainLevel)
            lastMenu = menu;
        VantorDefines.backspaceMenu = !isMainLevel;
        currentMenu = menu;
    }

    public override void BackMenu() => OpenMenu(lastMenu);

    public void CloseLastMenu()
    {
        if (!EqualityComparer<TMenu>.Default.Equals(currentMenu, default))
            OpenMenu(EqualityComparer<TMenu>.Default.Equals(currentMenu, lastMenu) ? default : lastMenu);
    }

    /// <summary>The back key closes the top popup, or asks for the pause while the battle may be paused.</summary>
    public void CheckQuit()
    {
        if (isLeaving || !TakeBack())
            return;
        if (OpenPopupList.Count > 0)
            CloseLastPopup();
        else
            CheckPause();
    }

    public void CheckPause()
    {
        if (MayPause)
            OpenPopup(PausePopup);
    }

    /// <summary>The pause popup's callback: it holds every clock of the battle, or lets them go at the chosen speed.</summary>
    public virtual void PauseBattle(bool is_pause)
    {
        Defines.timeScale = is_pause ? 0 : ChosenSpeed;
        Clock.Scale = is_pause ? 0 : 1;
    }

    public void OnResume(PopupBase popup)
    {
        PauseBattle(false);
        if (held.Count > 0)
            Run(OpenHeld());
    }

    // What the fight asks for in the frame of the pause, as a blessing for the floor just won, would open over it: its own
    // clocks would stand as still as the fight's, and nothing could close it. It waits for the fight to go on.
    protected override bool Holds(TPopup popup)
    {
        if (EqualityComparer<TPopup>.Default.Equals(popup, PausePopup) || !IsPopup(PausePopup))
            return false;
        if (!held.Contains(popup))
            held.Add(popup);
        return true;
    }

    // A frame after the resume, so that a way out taken from the pause goes first.
    IEnumerator OpenHeld()
    {
        yield return null;
        var waiting = held.ToList();
        held.Clear();
        if (isLeaving)
            yield break;
        foreach (var popup in waiting)
            OpenPopup(popup);
    }

    public void OnExit() => Leave();

    public void OnExit(PopupBase _) => OnExit();

    public void GoLobby() => Vantor_Scene.Instance?.Go(Vantor_Scene.SceneName.SceneLobby);

    /// <summary>Opens the ready-go popup, whose closing starts the fight.</summary>
    protected void ReadyGo(TPopup readyGo, Action<PopupBase> start)
    {
        if (GetPopup(readyGo) is not { } ready)
            return;
        ready.ActionClose = start;
        OpenPopup(readyGo);
    }

    /// <summary>The music fades and the screen with it, into the lobby.</summary>
    protected void FadeToLobby()
    {
        VantorDefines.StopMusic(FadeSeconds);
        Vantor_ScreenFader.Cover(FadeSeconds, GoLobby);
    }

    /// <summary>Sets up the scene's clocks, its popups, its pause popup's wiring and its menus.</summary>
    protected void InitBattle(Enum openKey, Enum closeKey, Enum menuOpenKey, Enum menuBackKey)
    {
        Clock.Scale = 1;
        Defines.timeScale = 1;
        VantorDefines.touchThreshold(100);
        Vantor_Camera.Instance?.blurTarget1 = camera_game;
        Vantor_Camera.Instance?.blurTarget2 = camera_ui;
        Clock.TargetFrameRate = UserData.Instance.is_high_quaility ? 60 : 40;
        InitPopup(openKey, closeKey);
        if (GetPopup(PausePopup) is PopupPause pause)
            (pause.ActionPause, pause.ActionClose, pause.ActionExit) = (PauseBattle, OnResume, Leave);
        InitMenu(menuOpenKey, menuBackKey);
    }

    /// <summary>Settles the scene and fades into the lobby, the first time only: a second request during the fade out finds the way taken.</summary>
    protected void Leave()
    {
        if (Settle())
            FadeToLobby();
    }

    // Closing the window, or a signal, ends the game: the scene settles as its way out does, and nothing it won is lost.
    protected override void OnQuit() => Settle();

    bool Settle()
    {
        if (isLeaving)
            return false;
        isLeaving = true;
        OnLeave();
        return true;
    }

    /// <summary>Ends the scene's play and books what it won; the way out to the lobby follows, unless the game is ending.</summary>
    protected abstract void OnLeave();

    /// <summary>A battle scene's menus are none and its main screen; anything else would stand above them.</summary>
    static bool IsMainLevel(TMenu menu) => $"{menu}" is "NONE" or "Menu_Main";

    protected override void OnFrame()
    {
        CheckQuit();
        UserData.Instance.PlayTime();
    }

    /// <summary>Sent to the background while it may be paused, the battle pauses.</summary>
    protected override void OnPause(bool paused)
    {
        if (paused && MayPause)
            OpenPopup(PausePopup);
    }
}
