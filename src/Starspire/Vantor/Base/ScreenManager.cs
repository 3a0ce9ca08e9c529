namespace Starspire;

/// <summary>What the managers of the lobby and the three battles share: their popups and menus by name, and the stack of open popups.</summary>
public abstract class ScreenManager<TPopup, TMenu> : Behaviour where TPopup : struct, Enum where TMenu : struct, Enum
{
    public required SceneObject POPUP;
    public required SceneObject MENU;

    protected readonly List<PopupBase> popupList = [];
    protected readonly List<MenuBase> menuList = [];

    readonly List<PopupBase> openPopups = [];

    /// <summary>In opening order; the last is on top.</summary>
    public IReadOnlyList<PopupBase> OpenPopupList => openPopups;

    public TMenu currentMenu { get; protected set; }

    public PopupBase? GetPopup(TPopup popup) => Named(popupList, popup.ToString());

    /// <summary>A popup that the scene's layout is known to hold.</summary>
    public T GetPopup<T>(TPopup popup) where T : PopupBase =>
        GetPopup(popup) as T ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name} named {popup}.");

    public MenuBase? GetMenu(TMenu menu) => Named(menuList, menu.ToString());

    public bool IsPopup(TPopup popup) => GetPopup(popup)?.isActive == true;

    public void OpenPopup(TPopup name)
    {
        if (GetPopup(name) is not { } popup || openPopups.Contains(popup))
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
        if (GetPopup(name) is { } popup)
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

    protected void InitPopup(Enum openKey, Enum closeKey)
    {
        openPopups.Clear();
        popupList.AddRange(POPUP.FindAll<PopupBase>());
        EventManager.AddListener<TPopup>(openKey, OpenPopup);
        EventManager.AddListener<PopupBase>(closeKey, ClosePopup);
    }

    protected void InitMenu(Enum openKey, Enum backKey)
    {
        menuList.AddRange(MENU.FindAll<MenuBase>());
        EventManager.AddListener<TMenu>(openKey, OpenMenu);
        EventManager.AddListener(backKey, BackMenu);
    }

    static T? Named<T>(List<T> registry, string name) where T : Behaviour => registry.Find(entry => entry.Object.Name == name);
}
