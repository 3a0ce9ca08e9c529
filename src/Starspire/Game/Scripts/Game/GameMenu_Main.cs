/*
 * Drives a tower run from floor to floor. GameManager calls OnBattle once the scene has faded in;
 * from then on the current panel reports its outcome to OnBattleFinish. A win leads through
 * GoNextFloor, which raises the floor, readies the hidden panel and slides both, to
 * FinishNextFloor, which swaps the panels and starts the next fight. A defeat opens either the
 * defeat popup, whose closing arrives in OnRebirth, or the results. The floor number and the
 * counters are kept in GameConfig, which both panels read.
 */
namespace Starspire;

/// <summary>
/// The climb, floor by floor. Two floor panels take turns: while one shows the fight, the other is made ready for
/// the next floor and slides in from above as the first slides out below.
/// </summary>
public sealed class GameMenu_Main : MenuBase
{
    const float Slide = 720;
    const float SlideSeconds = 0.5f;
    const float PauseAfterVictory = 0.5f;
    const float PauseAfterDefeat = 1;

    static readonly (int Floor, Vantor_Platform.ACHIEVEMENT_KIND Kind)[] floorAchievements =
    [
        (10, Vantor_Platform.ACHIEVEMENT_KIND.achievement_10_floor_arrival),
        (100, Vantor_Platform.ACHIEVEMENT_KIND.achievement_100_floor_arrival),
        (200, Vantor_Platform.ACHIEVEMENT_KIND.achievement_200_floor_arrival),
        (300, Vantor_Platform.ACHIEVEMENT_KIND.achievement_300_floor_arrival),
        (400, Vantor_Platform.ACHIEVEMENT_KIND.achievement_400_floor_arrival),
        (500, Vantor_Platform.ACHIEVEMENT_KIND.achievement_500_floor_arrival),
        (600, Vantor_Platform.ACHIEVEMENT_KIND.achievement_600_floor_arrival),
        (700, Vantor_Platform.ACHIEVEMENT_KIND.achievement_700_floor_arrival),
        (800, Vantor_Platform.ACHIEVEMENT_KIND.achievement_800_floor_arrival),
        (900, Vantor_Platform.ACHIEVEMENT_KIND.achievement_900_floor_arrival),
        (1000, Vantor_Platform.ACHIEVEMENT_KIND.achievement_1000_floor_arrival),
    ];

    public required FloorUI go_floor_1, go_floor_2;
    public FloorUI go_floor_current = null!;
    public FloorUI go_floor_next = null!;

    /// <summary>A lost fight may be undone only in the first tower, when climbing by hand, and up to the fourth rebirth.</summary>
    public static bool OffersRebirth => GameConfig.rebirth_count <= GameConfig.MostRebirths && !LobbyConfig.is_auto_enter && !GameConfig.IsSecondTower;

    /// <summary>The monsters of the current floor. Each draw is divided by their number, so that many weak ones weigh as much as one.</summary>
    public static List<UnitData> GetMonsterDataList()
    {
        var rows = GameConfig.IsSecondTower ? CSVData.Tower2List : CSVData.TowerList;
        // If no row covers the floor, the previous one stays in use. The row is stored because
        // FloorUI.VictoryReward pays from it later.
        GameConfig.tower_table = rows.Find(row => row.IsFloor(GameConfig.floor)) ?? GameConfig.tower_table;
        if (GameConfig.tower_table is not { } table)
            return [];
        var count = table.GetMonsterCount();
        List<UnitData> monsters = [];
        for (var i = 0; i < count; i++)
        {
            // Whole-number division drops the remainder: a level of 10 shared by 3 monsters gives
            // 3. A count of 0 never gets here, as the loop does not run.
            var level = table.GetMonsterLevel() / count;
            var monster = new UnitData(UnitData.KIND.MONSTER, level, table.GetMonsterStar(), table.GetMonsterIndex())
            {
                hp = table.GetMonsterHP() / count,
                attack = table.GetMonsterAttack() / count,
                speed = table.GetMonsterSpeed() / count,
                defence = table.GetMonsterDefense() / count,
            };
            monsters.Add(monster);
        }
        return monsters;
    }

    public static List<UnitData> GetHeroDataList() => UnitCenter.GetHeroTeamBase(UserData.Instance.team_tower);

    public void OnBattle() => go_floor_current.OnBattle();

    public void StopBattle() => go_floor_current.StopBattle();

    public void OpenPopupPause() => EventManager.Broadcast(GameManager.EVENT.POPUP_OPEN, GameManager.POPUP_LIST.Popup_Pause);

    public void OnBattleFinish(bool is_victory)
    {
        if (is_victory)
        {
            After(PauseAfterVictory, () =>
            {
                // The run may have been left during the pause, which clears is_play; the climb
                // must not go on then.
                if (GameConfig.is_play)
                    GoNextFloor();
            });
            return;
        }
        VantorDefines.Vibrate();
        After(PauseAfterDefeat, () =>
        {
            // Counted before the choice, so a fight that is then undone by a rebirth still counts
            // as a defeat.
            UserData.Instance.stats_challenge_count += 1;
            GameConfig.defeats += 1;
            if (OffersRebirth)
                EventManager.Broadcast(GameManager.EVENT.POPUP_OPEN, GameManager.POPUP_LIST.Popup_Defeat);
            else
                OnResult();
        });
    }

    public void GoNextFloor()
    {
        go_floor_current.SetActive(true);
        go_floor_next.SetActive(true);
        // Must come before SetFloor, which takes the floor number, the monsters and the reward row
        // from it.
        GameConfig.floor += 1;
        TowerRun.Keep();
        CheckAchievements();
        SetFloor(go_floor_next);
        // Between fights the time scale is 1, so the chosen speed is applied by hand: at speed 2
        // the slide takes 0.25 seconds.
        var seconds = SlideSeconds / GameConfig.game_speed;
        go_floor_next.Object.Y = Slide;
        Tween.CompleteAll(go_floor_next);
        Tween.MoveY(go_floor_next, 0, seconds);
        go_floor_current.Object.Y = 0;
        Tween.CompleteAll(go_floor_current);
        Tween.MoveY(go_floor_current, -Slide, seconds).Then(FinishNextFloor);
        if (GameConfig.game_speed <= 2)
            VantorDefines.PlaySFX(VantorDefines.SFX_NAME.NextFloor);
    }

    /// <summary>
    /// Runs when the outgoing panel's slide ends. The swap must precede OnBattle, and it makes
    /// later calls such as StopBattle reach the panel that fights.
    /// </summary>
    public void FinishNextFloor()
    {
        go_floor_current.SetActive(false);
        (go_floor_current, go_floor_next) = (go_floor_next, go_floor_current);
        go_floor_current.OnBattle();
    }

    public void OnResult() => EventManager.Broadcast(GameManager.EVENT.POPUP_OPEN,
        GameConfig.IsSecondTower ? GameManager.POPUP_LIST.Popup_TowerResult2 : GameManager.POPUP_LIST.Popup_TowerResult);

    /// <summary>
    /// Handles the closing of the defeat popup; is_rebirth tells a rebirth from giving up. After a
    /// rebirth the bless popup comes first, and the fight resumes when that closes.
    /// </summary>
    public void OnRebirth(PopupBase popup_base)
    {
        if (popup_base is not PopupDefeat { is_rebirth: true })
        {
            OnResult();
            return;
        }
        EventManager.Broadcast(GameManager.EVENT.POPUP_OPEN, GameManager.POPUP_LIST.Popup_Bless);
        GameManager.Instance?.GetPopup(GameManager.POPUP_LIST.Popup_Bless)?.ActionClose = RebirthBattleStart;
    }

    public void RebirthBattleStart(PopupBase popup)
    {
        // The team is revived before the attack timers run again. The gauge is not emptied here,
        // unlike after a blessing earned by wins.
        go_floor_current.OnRebirth();
        go_floor_current.OnBattle();
    }

    /// <summary>
    /// Reports all thresholds reached so far on each new floor: at floor 250 those for 10, 100 and
    /// 200 are sent again.
    /// </summary>
    public void CheckAchievements()
    {
        foreach (var (floor, kind) in floorAchievements)
        {
            if (GameConfig.floor >= floor)
                Vantor_Platform.Instance?.SuccessAchievements(kind);
        }
    }

    /// <summary>Readies a panel for the current floor.</summary>
    public static void SetFloor(FloorUI panel)
    {
        panel.SetUI(GameConfig.floor);
        panel.SetHero(GetHeroDataList());
        panel.SetMonster(GetMonsterDataList());
        panel.SetBattle();
    }

    protected override void OnCreate()
    {
        foreach (var panel in new[] { go_floor_1, go_floor_2 })
            (panel.ActionPause, panel.ActionBattleFinish) = (OpenPopupPause, OnBattleFinish);
        (go_floor_current, go_floor_next) = (go_floor_1, go_floor_2);
        go_floor_current.ChangeSpeed(GameConfig.game_speed);
        go_floor_next.SetActive(false);
        go_floor_next.Object.Y = -Slide;
        GameManager.Instance?.GetPopup(GameManager.POPUP_LIST.Popup_Defeat)?.ActionClose = OnRebirth;
    }

    /// <summary>
    /// Readies the first floor without starting it; the fight waits for GameManager.BattleStart.
    /// </summary>
    protected override void OnStart() => SetFloor(go_floor_current);
}
