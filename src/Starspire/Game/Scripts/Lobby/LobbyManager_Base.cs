/*
 * Moves between tabs and popups and decides where the back key leads. A tab switch usually goes
 * through OpenFadeMenu, which covers the screen, lets FadingMenu call OpenMenu out of sight and
 * reveals the result. OpenMenu keeps currentMenu, lastMenu and menu_depth in step, and
 * CloseLastMenu relies on them to find the way back.
 */
namespace Starspire;

public sealed partial class LobbyManager
{
    const float MenuFade = 0.2f;
    const float MusicUnderPopups = 0.7f;

    /// <summary>The menu before the last switch.</summary>
    public static MENU_LIST lastMenu = MENU_LIST.Menu_Main;

    /// <summary>The tabs that have been entered and not yet backed out of.</summary>
    readonly List<MENU_LIST> menu_depth = [];
    /// <summary>
    /// Carries the target from OpenFadeMenu to FadingMenu; a second request before the screen is
    /// covered replaces it.
    /// </summary>
    MENU_LIST fade_menu;

    public void OpenPopupCustom(POPUP_LIST popup, string custom)
    {
        // Handed over before opening, so that the popup has its text when it opens.
        GetPopup(popup)?.SetCustom(custom);
        OpenPopup(popup);
    }

    public override void OpenMenu(MENU_LIST menu)
    {
        // Leaves before anything has changed, so a refused switch keeps the current tab and its
        // history.
        if (IsPlayerBan() || menu == currentMenu || GetMenu(menu) is not { } next)
            return;
        next.Open();
        VantorDefines.backspaceMenu = menu != MENU_LIST.Menu_Main;
        if (menu == MENU_LIST.Menu_Main)
            menu_depth.Clear();
        else if (menu != MENU_LIST.Menu_PVPSelect && !menu_depth.Contains(menu))
            menu_depth.Add(menu);
        lastMenu = currentMenu;
        GetMenu(currentMenu)?.Close();
        currentMenu = menu;
    }

    public void OpenFadeMenu(MENU_LIST menu)
    {
        fade_menu = menu;
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.MenuOpen);
        Vantor_ScreenFader.Cover(MenuFade, FadingMenu);
    }

    public override void BackMenu() => CloseLastMenu();

    /// <summary>
    /// From the hub to Hero and then Card, menu_depth holds both. The first back drops Card and
    /// opens Hero, which makes Card lastMenu; the second drops Hero, no longer finds Card in the
    /// list and goes to the hub.
    /// </summary>
    public void CloseLastMenu()
    {
        if (currentMenu == MENU_LIST.Menu_Main)
            return;
        menu_depth.Remove(currentMenu);
        // Never to a tab already backed out of, which would go in circles, nor to the opponent search, which spends a ticket.
        if (!menu_depth.Contains(lastMenu))
            lastMenu = MENU_LIST.Menu_Main;
        OpenFadeMenu(lastMenu);
    }

    public void CheckQuit()
    {
        var hasWayBack = OpenPopupList.Count > 0 || VantorDefines.backspaceMenu;
        // TakeBack is asked last, so the key is taken only when there is somewhere to go and touch
        // is allowed.
        if (!hasWayBack || !VantorDefines.IsTouch || !TakeBack())
            return;
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        if (OpenPopupList.Count > 0)
            CloseLastPopup();
        else
            CloseLastMenu();
    }

    protected override void OnPopupOpening() => VantorDefines.SetVolumeMusic(MusicUnderPopups);

    void InitNavigation()
    {
        InitPopup(EVENT.POPUP_OPEN, EVENT.POPUP_CLOSE);
        EventManager.AddListener<POPUP_LIST, string>(EVENT.POPUP_OPEN_CUSTOM, OpenPopupCustom);
        EventManager.AddListener(EVENT.POPUP_LAST_CLOSE, CloseLastPopup);
        InitMenu(EVENT.MENU_OPEN, EVENT.MENU_BACK);
        EventManager.AddListener<MENU_LIST>(EVENT.MENU_FADE_OPEN, OpenFadeMenu);
    }

    void FadingMenu()
    {
        OpenMenu(fade_menu);
        Vantor_ScreenFader.Reveal(MenuFade);
    }
}
