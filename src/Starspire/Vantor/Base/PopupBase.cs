namespace Starspire;

/// <summary>A dialog. Only its scene's manager opens and closes it; the popup itself asks over the event bus.</summary>
public class PopupBase : Behaviour
{
    /// <summary>Runs after every close, until its owner replaces it.</summary>
    public Action<PopupBase>? ActionClose;

    /// <summary>Opens on top of other popups, and stays when another opens.</summary>
    public bool isOverlap;

    /// <summary>Can't be closed for now.</summary>
    public bool isLock;

    public bool is_blur;

    /// <summary>The visible content; the child named "root" unless the layout says otherwise.</summary>
    public SceneObject? root;

    public Wall? wall;

    Sprite? ui_tex;
    bool holdsInput;

    public bool isActive => Object.IsActive;

    /// <summary>Filled since it was last opened. A blurred popup is open a frame before it is, and takes no input until then.</summary>
    public bool isSetUp { get; private set; }

    /// <summary>Set up, or hidden: one hidden meanwhile will not be set up until it shows again, and asks nothing till then.</summary>
    public bool isSettled => isSetUp || !isActive;

    public void SetActive(bool active) => Object.SetActive(active);

    public void Open()
    {
        isSetUp = false;
        SetActive(true);
        if (!is_blur)
            SetUp();
    }

    public void Close()
    {
        isSetUp = false;
        SetActive(false);
        ActionClose?.Invoke(this);
    }

    /// <summary>Takes the text of a custom open request, just before the popup opens.</summary>
    public virtual void SetCustom(string custom) { }

    /// <summary>The popup is shown: time to fill it.</summary>
    public virtual void OpenPopup() => VantorDefines.PlaySFX(VantorDefines.SFX_NAME.PopupOpen);

    /// <summary>Asks whichever manager is alive to close it.</summary>
    public virtual void ClosePopup()
    {
        EventManager.Broadcast(LobbyManager.EVENT.POPUP_CLOSE, this);
        EventManager.Broadcast(GameManager.EVENT.POPUP_CLOSE, this);
        EventManager.Broadcast(RaidManager.EVENT.POPUP_CLOSE, this);
        EventManager.Broadcast(PVPManager.EVENT.POPUP_CLOSE, this);
    }

    /// <summary>What most close buttons do: the closing sound, then the request.</summary>
    public void Dismiss()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.PopupClose);
        ClosePopup();
    }

    protected override void OnCreate()
    {
        wall ??= Object.Find<Wall>();
        root ??= Object.Children.FirstOrDefault(child => child.Name == nameof(root));
    }

    protected override void OnEnable()
    {
        if (is_blur)
        {
            Run(OpenBlurred());
            return;
        }
        ui_tex?.SetActive(false);
        wall?.SetActive(true);
        root?.SetActive(true);
    }

    protected override void OnDisable() => ReleaseInput();

    IEnumerator OpenBlurred()
    {
        holdsInput = true;
        VantorDefines.SetTouch(false);
        root?.SetActive(false);
        ui_tex = BlurredBackdrop.Renew(ui_tex, Object, wall);
        yield return null;
        root?.SetActive(true);
        if (is_blur)
            SetUp();
        else
            isSetUp = true;
        yield return null;
        ReleaseInput();
    }

    void SetUp()
    {
        isSetUp = true;
        OpenPopup();
    }

    void ReleaseInput()
    {
        // A fade that has begun meanwhile holds the input now, and will give it back itself.
        if (holdsInput && Vantor_ScreenFader.Instance?.is_play != true)
            VantorDefines.SetTouch(true);
        holdsInput = false;
    }
}
