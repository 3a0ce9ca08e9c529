namespace Starspire;

/// <summary>A tab beside the hub. Its backdrop flashes up first, and its content follows.</summary>
public abstract class LobbyTab : MenuBase
{
    const float RevealSeconds = 0.5f;

    /// <summary>The tab's content, hidden while it opens.</summary>
    public required SceneObject root;
    public required Button btn_back;

    Routine? reveal;

    protected static UserData Player => UserData.Instance;

    protected abstract Background.KIND Backdrop { get; }

    public override void Open()
    {
        base.Open();
        EventManager.Broadcast(Background.EVENT.CHANGE, Backdrop);
        EventManager.Broadcast(Background.EVENT.FADE_IN_LIGHT);
        root.SetActive(false);
        reveal = Run(IE_OpenScreen(RevealSeconds));
    }

    /// <summary>Shows the content at once, as when the lobby opens on this tab behind its own fade.</summary>
    public void ShowNow()
    {
        if (root.IsActiveSelf)
            return;
        reveal?.Stop();
        Show();
    }

    public virtual void ClickBack() => EventManager.Broadcast(LobbyManager.EVENT.MENU_BACK);

    /// <summary>The content has just appeared: time to fill it.</summary>
    protected abstract void OnShown();

    protected override void OnCreate() => btn_back.OnTap(ClickBack);

    IEnumerator IE_OpenScreen(float seconds)
    {
        yield return Wait.Seconds(seconds);
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.PopupOpen);
        Show();
    }

    void Show()
    {
        root.SetActive(true);
        OnShown();
    }
}
