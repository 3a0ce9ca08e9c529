/*
 * Leads the raid scene from loading to leaving. OnStart resets RaidConfig, starts the fade and
 * opens the menu; the end of the fade calls OnReadyGo, and the close of that popup calls
 * BattleStart, which hands the fight to RaidMenu_Main. Closing the result popup runs OnExit. The
 * state of the fight lives in the static fields of RaidConfig, which the menu and the popups
 * share.
 */
namespace Starspire;

/// <summary>Runs the raid scene: the fade-in, the ready-go, the fight, and the way back to the lobby's raid tab.</summary>
public sealed partial class RaidManager : BattleManager<RaidManager.POPUP_LIST, RaidManager.MENU_LIST>
{
    public enum EVENT { POPUP_OPEN, POPUP_CLOSE, POPUP_LAST_CLOSE, MENU_OPEN, MENU_BACK, POPUP_PAUSE }

    public enum POPUP_LIST { Popup_Pause, Popup_RaidResult, Popup_ReadyGo, Popup_PickEquipments }

    public enum MENU_LIST { NONE, Menu_Main }

    public static RaidManager? instance;

    public static RaidManager? Instance => instance;

    public RaidMenu_Main? RaidScreen => GetMenu(MENU_LIST.Menu_Main) as RaidMenu_Main;

    protected override POPUP_LIST PausePopup => POPUP_LIST.Popup_Pause;

    /// <summary>
    /// BattleStart sets is_play and RaidMenu_Main writes both flags, so there is no pausing during
    /// the fade or the ready-go.
    /// </summary>
    protected override bool MayPause => RaidConfig.is_play && RaidConfig.is_battle;

    protected override float ChosenSpeed => RaidConfig.game_speed;

    public static void Open(POPUP_LIST popup) => EventManager.Broadcast(EVENT.POPUP_OPEN, popup);

    public void OnReadyGo() => ReadyGo(POPUP_LIST.Popup_ReadyGo, BattleStart);

    public void BattleStart(PopupBase _)
    {
        RaidConfig.is_play = true;
        RaidScreen?.OnBattle();
    }

    /// <summary>Books nothing: only the result does, and the result has already been shown when it leads here.</summary>
    protected override void OnLeave()
    {
        Defines.timeScale = 0;
        RaidConfig.is_battle = RaidConfig.is_play = false;
    }

    protected override void OnCreate()
    {
        instance = this;
        InitBattle(EVENT.POPUP_OPEN, EVENT.POPUP_CLOSE, EVENT.MENU_OPEN, EVENT.MENU_BACK);
        if (VantorDefines.isBGM == 1)
            VantorDefines.PlayMusic(RaidConfig.music_name);
        GetPopup(POPUP_LIST.Popup_RaidResult)?.ActionClose = OnExit;
        // The chest is opened from the result popup while that is still open.
        GetPopup(POPUP_LIST.Popup_PickEquipments)?.isOverlap = true;
    }

    protected override void OnStart()
    {
        // Comes before OpenMenu, because the menu reads the gear totals and the floor that Init
        // fills in. It also sets boss_damage back to 0.
        RaidConfig.Init();
        Vantor_ScreenFader.Reveal(FadeSeconds, OnReadyGo);
        OpenMenu(MENU_LIST.Menu_Main);
    }

    protected override void OnDestroy() => instance = null;
}
