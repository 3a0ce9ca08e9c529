/*
 * Sets up the lobby in OnCreate: it loads the save, resets the global state that a battle may have
 * changed, opens the first tab and fades in. OnStart then turns to the backend, OnFrame watches
 * the back key and counts play time, and OnQuit stores the time of leaving. Popups and tabs are
 * asked for through the static Open methods, which only broadcast; the listeners set up by
 * InitNavigation do the switching. LobbyConfig.prev_menu carries the tab to return to across the
 * scenes.
 */
namespace Starspire;

/// <summary>Runs the lobby scene. Tabs and popups find their way by broadcasting its events.</summary>
public sealed partial class LobbyManager : ScreenManager<LobbyManager.POPUP_LIST, LobbyManager.MENU_LIST>
{
    public enum EVENT
    {
        POPUP_OPEN, POPUP_CLOSE, POPUP_LAST_CLOSE, MENU_OPEN, MENU_FADE_OPEN, MENU_BACK,
        POPUP_OPEN_CUSTOM, RECOMING_TIME, REWARD, POPUP_CPI, PRODUCT_GRANT,
    }

    public enum MENU_LIST { NONE, Menu_Main, Menu_Tower, Menu_Hero, Menu_Ranking, Menu_Summon, Menu_Card, Menu_Raid, Menu_Equipments, Menu_PVP, Menu_PVPSelect }

    /// <summary>
    /// OnPopupBuilt matches these names against the names of the popup objects, so a member and its
    /// object must be renamed together.
    /// </summary>
    public enum POPUP_LIST
    {
        Popup_CPI, Popup_Option, Popup_GoldShop, Popup_GemShop, Popup_StoneShop, Popup_Coupon, Popup_Video, Popup_Profile,
        Popup_Language, Popup_RateUs, Popup_Reward, Popup_ChangeName, Popup_DailyBonus, Popup_Mission, Popup_Privacy,
        Popup_SelectHero, Popup_SelectHeroName, Popup_TeamFormation, Popup_VIPPackage, Popup_VVIPPackage,
        Popup_EquipmentsInfo, Popup_EquipmentsUpgrade, Popup_EquipmentsUpgradeReact, Popup_UpgradeBag, Popup_ReturnHero,
        Popup_LevelUpHero, Popup_EvolutionHero, Popup_Evolution, Popup_Summon, Popup_RaidReset, Popup_Intro, Popup_UserInfo,
        Popup_RaidTeamInfo, Popup_CollectionBook, Popup_SenarioNewWorld, Popup_RankingReward, Popup_PickEquipments,
        Popup_PVPGradeUp, Popup_SellHero, Popup_SellEquipments,
    }

    const float EntryFade = 0.5f;

    /// <summary>
    /// OnPopupBuilt marks these as isOverlap when they are built.
    /// </summary>
    static readonly POPUP_LIST[] overlapping =
    [
        POPUP_LIST.Popup_Language, POPUP_LIST.Popup_RateUs, POPUP_LIST.Popup_Reward, POPUP_LIST.Popup_ChangeName,
        POPUP_LIST.Popup_CPI, POPUP_LIST.Popup_GemShop, POPUP_LIST.Popup_GoldShop, POPUP_LIST.Popup_StoneShop,
        POPUP_LIST.Popup_EquipmentsInfo, POPUP_LIST.Popup_Coupon, POPUP_LIST.Popup_Video, POPUP_LIST.Popup_EquipmentsUpgradeReact,
    ];

    public static LobbyManager? instance;

    public required SceneObject camera_ui;

    public static LobbyManager? Instance => instance;

    public static void Open(POPUP_LIST popup) => EventManager.Broadcast(EVENT.POPUP_OPEN, popup);

    /// <summary>Switches to the tab behind a short fade.</summary>
    public static void Open(MENU_LIST menu) => EventManager.Broadcast(EVENT.MENU_FADE_OPEN, menu);

    /// <summary>
    /// Not a mere question: for a banned player it also shows the message and leaves for the title.
    /// OpenMenu asks it before every switch, so a ban that arrives during play takes hold there
    /// too.
    /// </summary>
    public bool IsPlayerBan()
    {
        if (!UserData.Instance.is_ban)
            return false;
        VantorDefines.Tell(VantorDefines.CSV.Lobby_Player_Ban);
        GoTitle(null);
        return true;
    }

    public void GoTitle(object? _)
    {
        Vantor_Common.instance?.OpenMarket();
        VantorDefines.Go(Vantor_Scene.SceneName.SceneTitle);
    }

    /// <summary>
    /// Runs when the fade has ended. prev_menu is reset only here, because OpenFirstMenu has read
    /// it before and the notice about the closed PVP still needs it.
    /// </summary>
    public void FadeFinish()
    {
        // Title data can close the lobby before it has faded in.
        if (IsDestroyed)
            return;
        (GetMenu(MENU_LIST.Menu_Main) as LobbyMenu_Main)?.Init();
        if (LobbyConfig.prev_menu == MENU_LIST.Menu_PVP && !ServerData.is_pvp)
            VantorDefines.Tell(VantorDefines.CSV.Lobby_PVP_Status_Closed);
        LobbyConfig.prev_menu = MENU_LIST.Menu_Main;
    }

    // Back from a fight, the lobby fades in on the tab it was left from, whole, rather than on the hub and then an empty tab.
    void OpenFirstMenu()
    {
        // The hub is opened first even when another tab follows, so that lastMenu becomes the hub
        // and the way back leads there.
        OpenMenu(MENU_LIST.Menu_Main);
        var left = LobbyConfig.prev_menu;
        // A PVP tab that has closed in the meantime is not reopened: the player stays on the hub,
        // and FadeFinish tells why.
        if (left == MENU_LIST.Menu_Main || (left == MENU_LIST.Menu_PVP && !ServerData.is_pvp))
            return;
        OpenMenu(left);
        (GetMenu(left) as LobbyTab)?.ShowNow();
    }

    public void AskQuit() => VantorDefines.AddNotification();

    protected override void OnCreate()
    {
        instance = this;
        // Loaded before LobbyConfig.Init, which reads is_card_100 from the save to choose the
        // tower.
        UserData.Instance.Load();
        if (Outside.Device.Platform != DevicePlatform.IPhonePlayer)
            UserData.Instance.is_privacy = true;
        LobbyConfig.Init();
        EventManager.AddListener(Vantor_Scene.EVENT.AskQuit, AskQuit);

        // These values are global and outlast a scene; the secret card popup, for one, raises
        // isEffect. They are set afresh so that the lobby does not inherit a battle's state.
        Clock.TargetFrameRate = 60;
        Clock.Scale = 1;
        Defines.timeScale = 1;
        VantorDefines.isEffect = false;
        VantorDefines.touchThreshold(40);
        Vantor_Camera.Instance?.blurTarget1 = camera_ui;

        InitNavigation();
        OpenFirstMenu();
        Vantor_ScreenFader.Reveal(EntryFade, FadeFinish);
        if (VantorDefines.isBGM == 1)
            VantorDefines.PlayMusic(LobbyConfig.music_name);
        EventManager.AddListener<Reward>(EVENT.REWARD, RewardItem);
        EventManager.AddListener<string>(EVENT.PRODUCT_GRANT, ResponsePurchaseItemResult);
        // Listening before OnStart asks for the server's time, so that the gap SyncServerTime
        // broadcasts reaches SyncPlayTime.
        EventManager.AddListener<double>(EVENT.RECOMING_TIME, SyncPlayTime);
        VantorDefines.AddNotification();
        if (UserData.Instance.is_banner)
            Vantor_Admob.Instance?.RefreshBanner();
        else
            Vantor_Admob.Instance?.RemoveBanner();
    }

    protected override void OnStart() => InitPlayfab();

    /// <summary>
    /// Only ever adds the mark: a popup already set to overlap stays so, and a name outside
    /// POPUP_LIST changes nothing.
    /// </summary>
    protected override void OnPopupBuilt(PopupBase popup) =>
        popup.isOverlap |= Enum.TryParse<POPUP_LIST>(popup.Object.Name, out var name) && overlapping.Contains(name);

    protected override void OnFrame()
    {
        CheckQuit();
        UserData.Instance.PlayTime();
    }

    protected override void OnQuit()
    {
        // Set before SaveLocal, or the save would keep the time of an earlier quit.
        UserData.Instance.quit_time = Defines.GetTimeNow();
        UserData.Instance.SaveLocal();
    }

    protected override void OnDestroy() => instance = null;
}
