namespace Starspire;

public static partial class VantorDefines
{
    /// <summary>The scene has an open popup, which the back key would close.</summary>
    public static bool backspacePopup;

    /// <summary>A menu other than the scene's main one is open.</summary>
    public static bool backspaceMenu;

    /// <summary>A full-screen effect runs, and the back key has to wait.</summary>
    public static bool isEffect;

    public static float root_scale = 1;

    public static bool IsTouch => Input.IsEnabled;

    public static void SetTouch(bool on) => Input.IsEnabled = on;

    public static void touchThreshold(float distance) => Input.DragThreshold = Input.ClickThreshold = distance;

    public static bool HaveManager() => Vantor_Scene.Instance != null;

    public static void Go(Vantor_Scene.SceneName scene) => Vantor_Scene.Instance?.Go(scene);

    public static float GetWorldPoint(float value) => value * root_scale;

    public static Vector3 GetWorldPoint(Vector3 point) => point * root_scale;

    public static Vector3 GetWorldToLocalPoint(Vector3 point) => point / root_scale;

    public static NoticeInfo? Popup(NoticePopup.TYPE type, CSV key) => Popup(type, GetLocalization(key));

    public static NoticeInfo? Popup(NoticePopup.TYPE type, string msg) => NoticePopup.Instance?.Open(type, msg);

    /// <summary>A notice with an OK button.</summary>
    public static void Tell(CSV key, Action? then = null) => Tell(GetLocalization(key), then);

    public static void Tell(string msg, Action? then = null) => Popup(NoticePopup.TYPE.Confirm, msg)?.YesFunction = _ => then?.Invoke();

    /// <summary>A notice of something bought, with a fanfare and confetti over its OK button.</summary>
    public static void Celebrate(CSV key)
    {
        PlaySFX(SFX_NAME.Reward);
        Tell(key);
        if (NoticePopup.Instance?.buttonOk.Object is { } ok)
            EffectManager.Instance.Play(EffectManager.NAME.Confetti3DBlast2, ok.WorldPosition, ok);
    }

    /// <summary>A notice with Yes and No.</summary>
    public static void Ask(CSV key, Action yes, Action? no = null) => Ask(GetLocalization(key), yes, no);

    public static void Ask(string msg, Action yes, Action? no = null)
    {
        var question = Popup(NoticePopup.TYPE.YesOrNo, msg);
        question?.YesFunction = _ => yes();
        question?.NoFunction = _ => no?.Invoke();
    }
}
