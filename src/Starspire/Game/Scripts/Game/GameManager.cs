namespace Starspire;

/// <summary>Runs the tower scene: its popups, the pause, the first fight after the fade-in, and the way back with what the run earned.</summary>
public sealed partial class GameManager : BattleManager<GameManager.POPUP_LIST, GameManager.MENU_LIST>
{
    public enum EVENT { POPUP_OPEN, POPUP_CLOSE, POPUP_LAST_CLOSE, MENU_OPEN, MENU_BACK, POPUP_PAUSE }

    public enum POPUP_LIST { Popup_Pause, Popup_Defeat, Popup_TowerResult, Popup_TowerResult2, Popup_Bless, Popup_PickSecretCard }

    public enum MENU_LIST { NONE, Menu_Main }

    public static GameManager? instance;

    public static GameManager? Instance => instance;

    protected override POPUP_LIST PausePopup => POPUP_LIST.Popup_Pause;

    // The climb is one run of fights: a strong team spends most of it between two floors, where its pause button works.
    protected override bool MayPause => GameConfig.is_play;

    // Between fights the tower runs at normal speed, also after a pause.
    protected override float ChosenSpeed => GameConfig.is_battle ? GameConfig.game_speed : 1;

    public GameMenu_Main? TowerScreen => GetMenu(MENU_LIST.Menu_Main) as GameMenu_Main;

    public override void PauseBattle(bool is_pause)
    {
        GameConfig.is_pause = is_pause;
        base.PauseBattle(is_pause);
    }

    public void BattleStart()
    {
        GameConfig.is_play = true;
        TowerScreen?.OnBattle();
    }

    /// <summary>Books the run, when it earned anything.</summary>
    protected override void OnLeave()
    {
        GameConfig.is_battle = GameConfig.is_play = false;
        Defines.timeScale = 0;
        if (GameConfig.gold >= 1)
            TowerRun.Book();
        else if (GameConfig.defeats > 0)
            TowerRun.KeepDefeats();
    }

    protected override void OnCreate()
    {
        instance = this;
        GameConfig.Init();
        InitBattle(EVENT.POPUP_OPEN, EVENT.POPUP_CLOSE, EVENT.MENU_OPEN, EVENT.MENU_BACK);
        OpenMenu(MENU_LIST.Menu_Main);
        if (VantorDefines.isBGM == 1)
            VantorDefines.PlayMusicPlaylist(GameConfig.music_name);
        GetPopup(POPUP_LIST.Popup_PickSecretCard)?.isOverlap = true;
        foreach (var result in new[] { POPUP_LIST.Popup_TowerResult, POPUP_LIST.Popup_TowerResult2 })
            GetPopup(result)?.ActionClose = OnExit;
    }

    protected override void OnStart() => Vantor_ScreenFader.Reveal(FadeSeconds, BattleStart);

    protected override void OnDestroy() => instance = null;
}
