/*
 * Takes the player to the lobby through a chain of callbacks: OnStart waits, CheckVersion leads to
 * Login, then come the platform login, the PlayFab login, the request for the cloud save and
 * LoadGame. A login error, a failed request, a timeout or DELAY_HIDE cuts the chain short, and
 * these all end in FadeInScene, where is_fadein lets the first one through. An outdated client and
 * a banned player end in Stay instead.
 */
namespace Starspire;

/// <summary>The road from the launch to the lobby: version, network, login, and the newer of the two saves.</summary>
public sealed class SceneTitle : SceneBase
{
    const float ShownFor = 5;
    const float FadeSeconds = 1;
    const float CloudPatience = 10;

    public required SceneObject camera_ui, go_waking;
    public required Label lb_state, lb_id;
    public required Label lb_ver;

    /// <summary>
    /// Set when the fade to the lobby begins and not cleared again in this class.
    /// </summary>
    bool is_fadein;
    /// <summary>
    /// The timer that gives up on the cloud save; null until LoadPlayFab starts it.
    /// </summary>
    Routine? cloudWait;

    static UserData Player => UserData.Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        CSVData.LoadDataAll();
        ServerData.InitVideo();
        VantorDefines.SetVolumeMusic(VantorDefines.isBGM);
        VantorDefines.SetVolumeSFX(VantorDefines.isSFX);
        lb_id.Text = PlayFabBase.Instance!.PlayFabId;
        lb_ver.Text = $"ver.{Outside.Settings.ClientVersion}";
    }

    protected override void OnStart()
    {
        Vantor_Camera.Instance?.blurTarget1 = camera_ui;
        Picture.Preload("Images/Lobby");
        After(ShownFor, CheckVersion);
    }

    void CheckVersion()
    {
        Player.Init();
        // An outdated client never gets to Login: confirming the notice opens the market instead.
        if (ServerData.IsClientOutdated)
        {
            Stay(VantorDefines.CSV.Lobby_TitleNews_Update);
            VantorDefines.Popup(NoticePopup.TYPE.Confirm, VantorDefines.CSV.Lobby_TitleNews_Update)?.YesFunction = GoStore;
        }
        else
            Login();
    }

    void GoStore(object? _) => Vantor_Common.instance?.OpenMarket();

    /// <summary>
    /// Goes through the network test again, so the notice comes back for as long as there is no
    /// connection.
    /// </summary>
    void RetryLogin(object? _) => Login();

    void Login()
    {
        if (Outside.Device.IsNetworkReachable)
            LoginPlatform();
        else
            VantorDefines.Popup(NoticePopup.TYPE.Confirm, VantorDefines.CSV.Base_Internet_Check)?.YesFunction = RetryLogin;
    }

    void LoginPlatform()
    {
        // Registered before SHOW is broadcast, so that no DELAY_HIDE raised from then on is
        // missed.
        EventManager.AddListener(LoadingUI.EVENT.DELAY_HIDE, DelayHide);
        EventManager.Broadcast(LoadingUI.EVENT.SHOW);
        // The platform login is for mobile devices off the ALPHA server where a platform object
        // exists; otherwise the chain goes straight on as if it had answered false.
        if (Defines.IsMobile() && PlayFabBase.Instance!.server != PlayFabBase.SERVER.ALPHA && Vantor_Platform.Instance is { } games)
        {
            games.ActionLogin = ActionPlatformLogin;
            games.Login();
        }
        else
        {
            ActionPlatformLogin(false);
        }
    }

    /// <summary>
    /// PlayFab is asked whether or not the platform login succeeded. The listeners are added first,
    /// so that an answer finds them in place.
    /// </summary>
    void ActionPlatformLogin(bool is_login)
    {
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.Login, ResponsePlayfabLogin);
        EventManager.AddListener<string>(PlayFabBase.RESPONSE_EVENT.LoginError, ResponsePlayfabLoginError);
        PlayFabBase.Instance!.Login();
    }

    void ResponsePlayfabLogin()
    {
        // An answer that arrives when the title is no longer active is dropped.
        if (!Object.IsActive)
            return;
        EventManager.Broadcast(LoadingUI.EVENT.HIDE);
        LoadPlayFab();
    }

    // Nothing is left to wait for: the player goes on with the local save at once, the notice over the lobby.
    void ResponsePlayfabLoginError(string message)
    {
        EventManager.Broadcast(LoadingUI.EVENT.HIDE);
        go_waking.SetActive(false);
        // The message and the id are escaped so that square brackets in them aren't read as colour
        // codes like the ones around the id.
        VantorDefines.Tell($"{Markup.Escape(message)}\n[00ffff]{Markup.Escape(PlayFabBase.Instance!.PlayFabId)}[-]");
        FadeInScene();
    }

    void LoadPlayFab()
    {
        EventManager.AddListener<string>(PlayFabManager.RESPONSE_EVENT_CUSTOM.LoadGame, LoadGame);
        // Without the cloud's answer the player goes on with the local save, and the cloud copy is not taken over.
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.OnError, FadeInScene);
        // Gives the cloud 10 seconds. It starts before the request, so LoadGame has a timer to
        // stop even if the answer comes at once.
        cloudWait = After(CloudPatience, FadeInScene);
        PlayFabBase.Instance!.RequestGetUserData(new PlayFabUserData(PlayFabUserData.UserLoad, VantorDefines.SaveKey));
    }

    void LoadGame(string data)
    {
        // Without this the timer would still fire and carry a banned player on into the lobby.
        cloudWait?.Stop();
        Player.Load();
        if (data != "" && Player.is_ban)
        {
            Stay(VantorDefines.CSV.Lobby_Player_Ban);
            VantorDefines.Tell(VantorDefines.CSV.Lobby_Player_Ban);
            Vantor_Admob.Instance?.ShowInterstisialsBanner();
            // Leaves before AdoptCloudCopy and FadeInScene, so the cloud copy isn't taken over and
            // the title stays.
            return;
        }
        Player.AdoptCloudCopy(data);
        FadeInScene();
    }

    /// <summary>The title goes no further: what showed it waking gives way to the reason, which stays after the notice.</summary>
    void Stay(VantorDefines.CSV reason)
    {
        go_waking.SetActive(false);
        lb_state.Key = VantorDefines.CSVFormat(reason);
    }

    void DelayHide() => FadeInScene();

    /// <summary>
    /// Several callbacks can arrive for one launch, such as the timeout and then a late error. The
    /// guard keeps the second from starting another fade and another scene switch.
    /// </summary>
    void FadeInScene()
    {
        if (is_fadein)
            return;
        is_fadein = true;
        Vantor_ScreenFader.Cover(FadeSeconds, FinishFadeInScene);
    }

    void FinishFadeInScene()
    {
        // Set before the switch, so that the lobby finds the main menu here rather than one left
        // from earlier.
        LobbyConfig.prev_menu = LobbyManager.MENU_LIST.Menu_Main;
        VantorDefines.Go(Vantor_Scene.SceneName.SceneLobby);
    }
}
