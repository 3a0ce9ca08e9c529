/*
 * Drives a duel from scene start to exit, on top of the shared battle manager. OnCreate hooks up
 * the popup and menu events and opens the fight's menu; OnStart resets the match flags and fades
 * in, then OnReadyGo shows the countdown and BattleStart sets the fight going. The state lives in
 * PVPConfig, where the menu and the result popup read it too.
 */
namespace Starspire;

/// <summary>Runs the duel's scene: the fade-in, the ready-go, the fight, and the way back to the lobby's arena, with the statistics sent.</summary>
public sealed partial class PVPManager : BattleManager<PVPManager.POPUP_LIST, PVPManager.MENU_LIST>
{
    public enum EVENT { POPUP_OPEN, POPUP_CLOSE, POPUP_LAST_CLOSE, MENU_OPEN, MENU_BACK, POPUP_PAUSE }

    public enum POPUP_LIST { Popup_Pause, Popup_ReadyGo, Popup_PVPResult }

    public enum MENU_LIST { NONE, Menu_Main }

    public static PVPManager? instance;

    public static PVPManager? Instance => instance;

    public PVPMenu_Main? DuelScreen => GetMenu(MENU_LIST.Menu_Main) as PVPMenu_Main;

    protected override POPUP_LIST PausePopup => POPUP_LIST.Popup_Pause;

    /// <summary>
    /// Both are needed: is_play comes with BattleStart, after the countdown, and is_battle is kept
    /// by the fight's menu.
    /// </summary>
    protected override bool MayPause => PVPConfig.is_play && PVPConfig.is_battle;

    protected override float ChosenSpeed => PVPConfig.game_speed;

    /// <summary>
    /// Goes through the event that InitBattle is given in OnCreate, so callers need no reference to
    /// the manager.
    /// </summary>
    public static void Open(POPUP_LIST popup) => EventManager.Broadcast(EVENT.POPUP_OPEN, popup);

    public override void PauseBattle(bool is_pause)
    {
        PVPConfig.is_pause = is_pause;
        base.PauseBattle(is_pause);
    }

    public void OnReadyGo() => ReadyGo(POPUP_LIST.Popup_ReadyGo, BattleStart);

    /// <summary>
    /// The countdown's callback; until it runs, is_play is false and the duel can't be paused.
    /// </summary>
    public void BattleStart(PopupBase _)
    {
        PVPConfig.is_play = true;
        DuelScreen?.OnBattle();
    }

    /// <summary>A duel left early stays booked as lost; the statistics go up either way.</summary>
    protected override void OnLeave()
    {
        // With both flags down, MayPause is false while the scene is being left.
        PVPConfig.is_battle = PVPConfig.is_play = false;
        Defines.timeScale = 0;
        var player = UserData.Instance;
        player.UploadTeamPower();
        player.UploadPVP();
    }

    protected override void OnCreate()
    {
        instance = this;
        InitBattle(EVENT.POPUP_OPEN, EVENT.POPUP_CLOSE, EVENT.MENU_OPEN, EVENT.MENU_BACK);
        OpenMenu(MENU_LIST.Menu_Main);
        if (VantorDefines.isBGM == 1)
            VantorDefines.PlayMusic(PVPConfig.music_name);
        // Closing the result is what leaves the scene.
        GetPopup(POPUP_LIST.Popup_PVPResult)?.ActionClose = OnExit;
    }

    protected override void OnStart()
    {
        // Clears is_play, is_pause and is_victory, but leaves is_battle and the chosen speed
        // alone.
        PVPConfig.Init();
        Vantor_ScreenFader.Reveal(FadeSeconds, OnReadyGo);
    }

    protected override void OnDestroy() => instance = null;
}
