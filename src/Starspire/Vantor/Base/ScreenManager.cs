namespace Starspire;

/// <summary>What the managers of the lobby and the three battles share: their popups and menus by name, and the stack of open popups.</summary>
public abstract class ScreenManager<TPopup, TMenu> : Behaviour where TPopup : struct, Enum where TMenu : struct, Enum
{
    // Popups to come are built a few in each frame, so that entering the scene does not build them all in one. A count,
    // not a share of the frame's time, so that a run with a seed plays the same on any machine.
    const int PopupsAFrame = 4;

    public required SceneObject POPUP;
    public required SceneObject MENU;

    /// <summary>
    /// Popups built into <see cref="POPUP"/> in this order after the scene has started, a few a frame. One asked for earlier
    /// is built at once, with those before it. A hidden popup wakes only when first shown, so it misses nothing meanwhile.
    /// </summary>
    public IEnumerable<Func<INode>> popupsToCome = [];

    protected readonly List<PopupBase> popupList = [];
    protected readonly List<MenuBase> menuList = [];

    readonly List<PopupBase> openPopups = [];
    Queue<Func<INode>> unbuilt = [];

    /// <summary>In opening order; the last is on top.</summary>
    public IReadOnlyList<PopupBase> OpenPopupList => openPopups;

    public TMenu currentMenu { get; protected set; }

    public PopupBase? GetPopup(TPopup popup) => Built(popup) ?? BuildUntil(popup.ToString());

    /// <summary>A popup that the scene's layout is known to hold.</summary>
    public T GetPopup<T>(TPopup popup) where T : PopupBase =>
        GetPopup(popup) as T ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name} named {popup}.");

    public MenuBase? GetMenu(TMenu menu) => Named(menuList, menu.ToString());

    public bool IsPopup(TPopup popup) => Built(popup)?.isActive == true;

    /// <summary>
    /// Whether the back key went down in this frame for the scene's own use. Not while a popup is still being set up:
    /// until then it has not locked itself, nor been filled, so a close now would answer a question not yet asked.
    /// </summary>
    protected bool TakeBack() => Vantor_Scene.IsBackKeyFree && openPopups.TrueForAll(popup => popup.isSettled) && Input.TakeBack();

    public void OpenPopup(TPopup name)
    {
        if (GetPopup(name) is not { } popup || openPopups.Contains(popup) || Holds(name))
            return;
        if (!popup.isOverlap)
        {
            foreach (var other in openPopups.FindAll(open => !open.isOverlap))
                ClosePopup(other);
            // A close callback may have opened it already.
            if (openPopups.Contains(popup))
                return;
        }
        openPopups.Add(popup);
        VantorDefines.backspacePopup = true;
        OnPopupOpening();
        popup.Object.BringToFront();
        popup.Open();
    }

    public void ClosePopup(PopupBase popup)
    {
        if (popup.isLock || !openPopups.Remove(popup))
            return;
        popup.Close();
        if (openPopups.Count > 0)
            return;
        VantorDefines.backspacePopup = false;
        VantorDefines.SetVolumeMusic(1);
    }

    public void ClosePopup(TPopup name)
    {
        if (Built(name) is { } popup)
            ClosePopup(popup);
    }

    public void CloseLastPopup()
    {
        if (openPopups.Count > 0)
            ClosePopup(openPopups[^1]);
    }

    public abstract void OpenMenu(TMenu menu);

    public abstract void BackMenu();

    protected virtual void OnPopupOpening() { }

    /// <summary>Whether the popup must wait for now; the scene opens it itself once it may.</summary>
    protected virtual bool Holds(TPopup popup) => false;

    /// <summary>A popup has joined the scene's.</summary>
    protected virtual void OnPopupBuilt(PopupBase popup) { }

    protected void InitPopup(Enum openKey, Enum closeKey)
    {
        openPopups.Clear();
        foreach (var popup in POPUP.FindAll<PopupBase>())
            Register(popup);
        unbuilt = new(popupsToCome);
        if (unbuilt.Count > 0)
            Run(BuildingPopups());
        EventManager.AddListener<TPopup>(openKey, OpenPopup);
        EventManager.AddListener<PopupBase>(closeKey, ClosePopup);
    }

    protected void InitMenu(Enum openKey, Enum backKey)
    {
        menuList.AddRange(MENU.FindAll<MenuBase>());
        EventManager.AddListener<TMenu>(openKey, OpenMenu);
        EventManager.AddListener(backKey, BackMenu);
    }

    PopupBase? Built(TPopup popup) => Named(popupList, popup.ToString());

    PopupBase? BuildUntil(string name)
    {
        while (unbuilt.Count > 0)
        {
            if (BuildNext() is { } built && built.Object.Name == name)
                return built;
        }
        return null;
    }

    PopupBase? BuildNext()
    {
        var node = unbuilt.Dequeue()().Object;
        node.SetParent(POPUP);
        var popup = node.Get<PopupBase>();
        if (popup != null)
            Register(popup);
        return popup;
    }

    void Register(PopupBase popup)
    {
        popupList.Add(popup);
        OnPopupBuilt(popup);
    }

    IEnumerator BuildingPopups()
    {
        while (unbuilt.Count > 0)
        {
            yield return null;
            for (var built = 0; built < PopupsAFrame && unbuilt.Count > 0; built++)
                BuildNext();
        }
    }

    static T? Named<T>(List<T> registry, string name) where T : Behaviour => registry.Find(entry => entry.Object.Name == name);
}
