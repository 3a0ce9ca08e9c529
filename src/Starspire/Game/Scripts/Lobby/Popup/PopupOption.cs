/*
 * Shows the settings and runs the action behind each of its buttons. OnCreate fills a table from
 * button to action through Bind, and every button bound there reports to ClickButton, which looks
 * its action up. OpenPopup copies the stored settings into the toggles, and a toggle's action
 * writes its new state back. The reset and privacy buttons are shown only under a condition, which
 * is checked again at each opening.
 */
using static Starspire.VantorDefines;

namespace Starspire;

public sealed class PopupOption : PopupBase
{
    const int TapsToRevealReset = 10;
    const float RoomForPrivacy = 20;

    public required Button btn_close;
    public required Toggle tg_music, tg_sound, tg_vibrate, tg_notification;
    public required Button btn_review, btn_language, btn_contact, btn_facebook, btn_share, btn_reset;
    public required Label lb_version;

    /// <summary>The hidden spot that reveals the reset.</summary>
    public required Button btn_mod;

    public required Button btn_privacy;

    readonly Dictionary<SceneObject, Action> actions = [];
    /// <summary>
    /// Whether the version label now stands in its shifted place; it has to match the label's real
    /// position.
    /// </summary>
    bool isPrivacyLayout;

    static UserData Player => UserData.Instance;

    public override void OpenPopup()
    {
        base.OpenPopup();
        ShowReset();
        (tg_music.IsOn, tg_sound.IsOn) = (isBGM == 1, isSFX == 1);
        (tg_vibrate.IsOn, tg_notification.IsOn) = (Player.is_vibration, Player.is_notification);
        RefreshPrivacyButton();
    }

    /// <summary>
    /// A sender that was never bound has no entry, and nothing happens.
    /// </summary>
    public void ClickButton(SceneObject sender) => actions.GetValueOrDefault(sender)?.Invoke();

    public void ClickClose() => Dismiss();

    public void ClickMod()
    {
        // The count lives in LobbyConfig, so closing the popup does not clear it; the ninth tap
        // still hides the reset and the tenth shows it.
        LobbyConfig.mod_count++;
        ShowReset();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        lb_version.Text = $"Ver {Outside.Settings.ClientVersion}";
        btn_close.OnTap(ClickClose);
        btn_mod.OnTap(ClickMod);
        Bind(tg_music, SwitchMusic);
        Bind(tg_sound, () => isSFX = tg_sound.IsOn ? 1 : 0);
        Bind(tg_vibrate, () => Player.is_vibration = tg_vibrate.IsOn);
        Bind(tg_notification, SwitchNotifications);
        Bind(btn_contact, () => Vantor_Common.Instance?.SendMail());
        Bind(btn_facebook, () => Outside.Device.OpenUrl(facebookURL));
        Bind(btn_share, () => Vantor_Common.Instance?.SharePhoto(ShareImage(), ShareText()));
        Bind(btn_privacy, () => Vantor_Admob.instance?.ShowPrivacyOptions());
        Bind(btn_review, () => LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_RateUs), clicks: false);
        Bind(btn_language, () => LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_Language), clicks: false);
        Bind(btn_reset, StartOver, clicks: false);
    }

    static void StartOver()
    {
        Player.Reset();
        Go(Vantor_Scene.SceneName.SceneLobby);
    }

    // The click comes after the action, so that the sound switch is heard only when it is turned on.
    void Bind(Button button, Action action, bool clicks = true)
    {
        actions[button.Object] = clicks ? action + (() => PlaySFX(SFX_NAME.Button)) : action;
        // Bind needs the button's own entry in the table first, as ClickButton finds the action
        // only by its scene object.
        button.Clicked = ClickButton;
    }

    void SwitchMusic()
    {
        isBGM = tg_music.IsOn ? 1 : 0;
        SetVolumeMusic(isBGM);
        // Turning the music off only sets the volume to 0, so the track may still be running; it
        // is started here only if it is not.
        if (tg_music.IsOn && !IsPlayMusic(LobbyConfig.music_name))
            PlayMusic(LobbyConfig.music_name);
    }

    void SwitchNotifications()
    {
        // Stored first, so that AddNotification runs with the new choice in place.
        Player.is_notification = tg_notification.IsOn;
        AddNotification();
    }

    void ShowReset() => btn_reset.SetActive(LobbyConfig.mod_count >= TapsToRevealReset);

    void RefreshPrivacyButton()
    {
        var isRequired = Vantor_Admob.instance?.IsPrivacyOptionsRequired() == true;
        btn_privacy.SetActive(isRequired);
        // The label moves only when the state changes: the first opening that needs the button
        // takes 20 from Y, a repeat leaves it, and a later one without the button adds the 20
        // back. Moving it at every opening would make it drift.
        if (isRequired != isPrivacyLayout)
            lb_version.Object.Y += isRequired ? -RoomForPrivacy : RoomForPrivacy;
        isPrivacyLayout = isRequired;
    }
}
