/*
 * Links the lobby's buttons to their screens and decides which popup greets the player. OnStart
 * fills the destinations table through Lead, and each tap comes back through ClickButton, which
 * runs the stored action; the raid, online and package buttons check their conditions first. Init
 * chooses the greeting: the first-run steps for a player without heroes, otherwise a daily bonus,
 * a rating request or a package offer. The weather is drawn once in OnCreate, and Open plays the
 * rain sound to match.
 */
using static Starspire.LobbyManager;

namespace Starspire;

/// <summary>The hub: the way to every other screen, and what greets the player on entering the lobby.</summary>
public sealed partial class LobbyMenu_Main : MenuBase
{
    public enum ENVIRONMENT_KIND { NORMAL, RAIN, SNOW }

    /// <summary>Only a newcomer, with fewer seconds of play than this, is invited to share the game.</summary>
    const double SharePlayTime = 10_000;

    public required Button btn_option, btn_vip;
    public required Label lb_vip_time;
    public required Button btn_tower, btn_raid, btn_profile, btn_achievement, btn_dailybonus, btn_share, btn_hero;
    public required Button btn_summon, btn_rank, btn_card, btn_mission, btn_equipments, btn_collection, btn_pvp;

    /// <summary>The spire in the backdrop, which leads where <see cref="btn_tower"/> does.</summary>
    public required Button btn_spire;
    public required Label lb_best_floor;
    public required SceneObject go_snow, go_rain;

    /// <summary>The name of the package on offer, if there is one.</summary>
    public string package_item_name = "";

    /// <summary>
    /// Keyed by the button's scene object, because that is what a tap passes to ClickButton. A
    /// button with no entry does nothing.
    /// </summary>
    readonly Dictionary<SceneObject, Action> destinations = [];

    static UserData Player => UserData.Instance;

    /// <summary>Greets the player once the lobby has faded in, with one popup at most.</summary>
    public void Init()
    {
        // An empty hero inventory marks the first run, so a player who quits before choosing a
        // hero is asked again.
        if (UnitCenter.GetInventoryCount() == 0)
        {
            OpenFirstRunStep(POPUP_LIST.Popup_SelectHero);
        }
        else if (!LobbyConfig.is_auto_enter && LobbyConfig.prev_menu == MENU_LIST.Menu_Main)
        {
            // The order sets the priority. The daily bonus comes first; without it, a player not
            // yet asked for a rating gets that request, and only on later visits the package
            // offer.
            if (LobbyConfig.IsActiveDailyBonus())
                Show(POPUP_LIST.Popup_DailyBonus);
            else if (Player.is_review)
                OfferPackageOnce();
            else
                AskForRating();
        }
    }

    public override void Open()
    {
        base.Open();
        // The sound follows the weather drawn in OnCreate and is stopped in OnDisable, so it
        // doesn't play on over other screens.
        if (go_rain.IsActiveSelf)
            VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Rain);
        UpdateUI();
        EventManager.Broadcast(Background.EVENT.CHANGE, Background.KIND.L_MAIN);
        CheckDailyButton();
        CheckRegenPackage();
    }

    public void ClickButton(SceneObject button) => destinations.GetValueOrDefault(button)?.Invoke();

    /// <summary>Leads from each step of the first run to the next.</summary>
    public void ClosePopup(PopupBase popup)
    {
        // Hero choice leads to naming, and naming to the intro. The intro is opened without this
        // handler, so the chain ends there.
        if (popup is PopupSelectHero)
            OpenFirstRunStep(POPUP_LIST.Popup_SelectHeroName);
        else if (popup is PopupSelectHeroName)
            Show(POPUP_LIST.Popup_Intro);
    }

    public void UpdateUI() => lb_best_floor.Text = $"{Player.best_floor}F";

    /// <summary>A login may bring a cloud save with a higher floor.</summary>
    public void LoginPlayfab() => UpdateUI();

    /// <summary>
    /// The button goes away once the table has no row for the player's next day.
    /// </summary>
    public void CheckDailyButton() => btn_dailybonus.SetActive(CSVData.DailyBonusList.Exists(row => row.Index == Player.daily_get_day));

    protected override void OnCreate()
    {
        // The range comes from the number of enum values, so these must count up from 0 without
        // gaps for the cast to give a valid kind.
        var weather = (ENVIRONMENT_KIND)Dice.Range(0, Enum.GetValues<ENVIRONMENT_KIND>().Length);
        go_rain.SetActive(weather == ENVIRONMENT_KIND.RAIN);
        go_snow.SetActive(weather == ENVIRONMENT_KIND.SNOW);
    }

    protected override void OnStart()
    {
        Lead(btn_option, POPUP_LIST.Popup_Option);
        Lead(btn_profile, POPUP_LIST.Popup_Profile);
        Lead(btn_dailybonus, POPUP_LIST.Popup_DailyBonus);
        Lead(btn_mission, POPUP_LIST.Popup_Mission);
        Lead(btn_collection, POPUP_LIST.Popup_CollectionBook);
        Lead(btn_tower, MENU_LIST.Menu_Tower);
        Lead(btn_spire, MENU_LIST.Menu_Tower);
        Lead(btn_hero, MENU_LIST.Menu_Hero);
        Lead(btn_summon, MENU_LIST.Menu_Summon);
        Lead(btn_equipments, MENU_LIST.Menu_Equipments);
        Lead(btn_card, MENU_LIST.Menu_Card);
        Lead(btn_raid, GoRaid);
        Lead(btn_rank, () => GoOnline(MENU_LIST.Menu_Ranking));
        Lead(btn_pvp, () => GoOnline(MENU_LIST.Menu_PVP));
        Lead(btn_vip, ShowPackage);
        Lead(btn_achievement, () => Vantor_Platform.Instance?.ShowAchievementsUI());
        Lead(btn_share, () => Vantor_Common.Instance?.SharePhoto(VantorDefines.ShareImage(), VantorDefines.ShareText()));
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.Login, LoginPlayfab);
        // Checked once at start: 9,999 seconds still shows the button, while 10,000 (about 2 hours
        // 47 minutes) hides it.
        btn_share.SetActive(Player.play_time < SharePlayTime);
    }

    protected override void OnDisable() => VantorDefines.StopSFX(VantorDefines.SFX_NAME.Rain);

    static void Show(POPUP_LIST popup) => LobbyManager.Open(popup);

    static void Go(MENU_LIST menu) => LobbyManager.Open(menu);

    static void AskForRating()
    {
        // Marked and saved before the popup opens, so the player is asked only once, whatever the
        // answer.
        Player.is_review = true;
        Player.SaveLocal();
        Show(POPUP_LIST.Popup_RateUs);
    }

    static void GoRaid()
    {
        // Only checks that a key is there; none is spent here.
        if (Player.key > 0)
            Go(MENU_LIST.Menu_Raid);
        else
            VantorDefines.Tell(VantorDefines.CSV.Lobby_Raid_WantKey);
    }

    /// <summary>
    /// Checks run in order: network, then whether PVP is open, then privacy consent. Ranking skips
    /// the PVP check, so it stays reachable while PVP is closed.
    /// </summary>
    static void GoOnline(MENU_LIST menu)
    {
        if (!Outside.Device.IsNetworkReachable)
        {
            VantorDefines.Tell(VantorDefines.CSV.Base_Internet_Check);
        }
        else if (menu == MENU_LIST.Menu_PVP && !ServerData.is_pvp)
        {
            VantorDefines.Tell(VantorDefines.CSV.Lobby_PVP_Status_Closed);
        }
        else if (Player.is_privacy)
        {
            Go(menu);
        }
        else
        {
            // The destination is noted before the privacy popup opens, so it isn't lost while the
            // player decides.
            PopupPrivacy.next_menu = menu;
            Show(POPUP_LIST.Popup_Privacy);
        }
    }

    void OpenFirstRunStep(POPUP_LIST step)
    {
        Show(step);
        // Attached after opening and to each step separately. If the lobby or the popup isn't
        // there, nothing is attached.
        Instance?.GetPopup(step)?.ActionClose = ClosePopup;
    }

    void OfferPackageOnce()
    {
        // A hidden package button means no offer, and is_open_vip stays unset, so the one offer
        // isn't used up.
        if (!btn_vip.Object.IsActiveSelf || LobbyConfig.is_open_vip)
            return;
        LobbyConfig.is_open_vip = true;
        ShowPackage();
    }

    void ShowPackage()
    {
        // Any name other than VIP opens the VVIP popup.
        if (package_item_name != "")
            Show(package_item_name == nameof(PackageTable.ID_KIND.VIP) ? POPUP_LIST.Popup_VIPPackage : POPUP_LIST.Popup_VVIPPackage);
    }

    void Lead(Button button, POPUP_LIST popup) => Lead(button, () => Show(popup));

    void Lead(Button button, MENU_LIST menu) => Lead(button, () => Go(menu));

    /// <summary>
    /// Leading the same button twice replaces its action instead of running both.
    /// </summary>
    void Lead(Button button, Action action)
    {
        destinations[button.Object] = action;
        button.Clicked = ClickButton;
    }
}
