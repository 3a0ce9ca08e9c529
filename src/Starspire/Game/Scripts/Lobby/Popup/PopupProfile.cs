/*
 * Shows the player's name, ids, leading hero and statistics, and runs the login that fetches the
 * cloud save. The name and ids are redrawn by UpdateUI on request, while the statistics are
 * checked each frame. A login passes through a chain of callbacks: OnLogin, ActionPlatformLogin,
 * ResponsePlayfabLogin, LoadPlayFab and LoadGame, which ends by going to the lobby scene. The
 * answers arrive as events, so each listener is added before its request is sent.
 */
using static Starspire.VantorDefines;

namespace Starspire;

/// <summary>Who the player is, what they have done, and a way to log in and fetch the cloud save.</summary>
public sealed class PopupProfile : PopupBase
{
    public required Button btn_close, btn_change_username, btn_login, btn_copy_gameid;
    public required SceneObject go_login, go_guest;
    public required Label lb_username, lb_statistics, lb_gameid, lb_guestid;

    /// <summary>The hero who leads the tower team.</summary>
    public required UnitUI unit_ui;

    SecondsLabel playClock;

    static UserData Player => UserData.Instance;

    static PlayFabBase Backend => PlayFabBase.Instance!;

    public override void OpenPopup()
    {
        base.OpenPopup();
        // A fresh clock carries nothing over from the last opening, so the statistics are not held
        // back by a time shown then.
        playClock = default;
        unit_ui.SetUnit(Leader());
        UpdateUI();
    }

    /// <summary>The hero who stands for the player: the tower team's first, or else the first he has.</summary>
    public static UnitData? Leader() => UnitCenter.GetHeroTeamBase(Player.team_tower).Concat(UnitCenter.GetInventory()).FirstOrDefault();

    public void UpdateUI()
    {
        lb_username.Text = Player.display_name;
        lb_gameid.Text = lb_guestid.Text = Backend.PlayFabId;
        go_login.SetActive(Backend.IsPlatformLogin);
        go_guest.SetActive(!Backend.IsPlatformLogin);
    }

    public void UpdateStatistics()
    {
        // The clock gates the whole block: floor, cards and boss are also rewritten only when
        // Ticks returns true.
        if (!playClock.Ticks(Player.play_time, out var played))
            return;
        // Hours leaves out whole days, so 26 hours would read as 2 in the short format; from one
        // day on, FormatDays takes over.
        var time = played.Days == 0
            ? string.Format(Defines.TimeFormat[1], played.Hours, played.Minutes, played.Seconds)
            : Defines.FormatDays(played);
        lb_statistics.Text = string.Join('\n',
            Line(CSV.Lobby_Profile_PlayTime, Aqua(time)),
            Line(CSV.Lobby_Profile_BestFloor, $"{Aqua(Player.best_floor)}F"),
            Line(CSV.Lobby_Profile_CollectCards, Aqua(Player.card_list.Count)),
            Line(CSV.Lobby_Profile_BestBoss, $"L. {Aqua(Player.best_boss)}"));

        static string Aqua(object value) => Defines.HexToString(value, "00FFFF");

        static string Line(CSV key, string value) => $"[E1D7CA]{GetLocalization(key)} : [-]{value}";
    }

    public void ClickClose() => Dismiss();

    /// <summary>
    /// Serves three buttons. Whatever is neither copy nor login counts as the name change, which
    /// needs a backend login.
    /// </summary>
    public void ClicButton(SceneObject sender)
    {
        if (sender == btn_copy_gameid.Object)
            CopyClipboardGameID();
        else if (sender == btn_login.Object)
            OnLogin();
        else if (Backend.IsLogin)
            LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_ChangeName);
        else
            Tell(CSV.Lobby_WantLogin);
    }

    protected override void OnStart()
    {
        btn_close.OnTap(ClickClose);
        btn_change_username.Clicked = btn_login.Clicked = btn_copy_gameid.Clicked = ClicButton;
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.UpdateDisplayNameSuccess, UpdateDisplayName);
    }

    protected override void OnFrame() => UpdateStatistics();

    void UpdateDisplayName()
    {
        // The name is taken from the backend after its success event, so the profile shows what
        // was accepted there.
        Player.display_name = Backend.display_name;
        UpdateUI();
    }

    void CopyClipboardGameID()
    {
        PlaySFX(SFX_NAME.Button);
        Tell(CSV.Lobby_Clipboard_Copy);
        ClipBoard.ExportString($"{GetLocalization(CSV.Title_GameName)} GameID : {Backend.PlayFabId}");
    }

    void OnLogin()
    {
        // The loading screen stays up across the callbacks until ResponsePlayfabLogin hides it.
        EventManager.Broadcast(LoadingUI.EVENT.SHOW);
        // The platform's own login runs first only on a mobile device, off the ALPHA server and
        // with a platform instance; otherwise the backend login starts at once.
        if (Backend.server != PlayFabBase.SERVER.ALPHA && Defines.IsMobile() && Vantor_Platform.Instance is { } games)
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
    /// The result is not looked at: the backend login is tried whether or not the platform login
    /// succeeded.
    /// </summary>
    void ActionPlatformLogin(bool result)
    {
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.Login, ResponsePlayfabLogin);
        Backend.Login();
    }

    void ResponsePlayfabLogin()
    {
        if (!isActive)
            return;
        // Removed once answered, so that a later login does not run this handler twice.
        EventManager.RemoveListener(PlayFabBase.RESPONSE_EVENT.Login, ResponsePlayfabLogin);
        EventManager.Broadcast(LoadingUI.EVENT.HIDE);
        if (Backend.IsLogin)
            LoadPlayFab();
        else
            Tell("Login Error.");
    }

    void LoadPlayFab()
    {
        EventManager.Broadcast(NewAlert.EVENT.UPDATE);
        EventManager.AddListener<string>(PlayFabManager.RESPONSE_EVENT_CUSTOM.LoadGame, LoadGame);
        // IsPlatformLogin and the id may have changed with the login, so the panels are redrawn
        // before the save arrives.
        UpdateUI();
        Backend.RequestGetUserData(new(PlayFabUserData.UserLoad, SaveKey));
    }

    void LoadGame(string text)
    {
        EventManager.RemoveListener<string>(PlayFabManager.RESPONSE_EVENT_CUSTOM.LoadGame, LoadGame);
        // AdoptCloudCopy decides whether the cloud text replaces the local data; the lobby is
        // loaded either way, and only the message differs.
        var adopted = Player.AdoptCloudCopy(text);
        Go(Vantor_Scene.SceneName.SceneLobby);
        Tell(Localization.Get(adopted ? "Profile_Sync_Loaded" : "Profile_Sync_Kept"));
    }
}
