/*
 * Signs the player in to the games service and sends it their achievements. Login tries silently,
 * then interactively, and both ways end in FinishLogin, which stores the account and sets
 * is_login. A successful sign-in first sends the unlocks that were waiting and then answers
 * ActionLogin; a failed one only answers. The other calls act when signed in and otherwise start a
 * sign-in, apart from UpdateAchievements, which then does nothing. Init must fill achievementDic
 * before an achievement is reported.
 */
namespace Starspire;

/// <summary>The player's account with the games service, and their achievements.</summary>
public sealed class Vantor_Platform : Behaviour
{
    public enum ACHIEVEMENT_KIND
    {
        achievement_10_floor_arrival, achievement_100_floor_arrival, achievement_200_floor_arrival, achievement_300_floor_arrival,
        achievement_400_floor_arrival, achievement_500_floor_arrival, achievement_600_floor_arrival, achievement_700_floor_arrival,
        achievement_800_floor_arrival, achievement_900_floor_arrival, achievement_1000_floor_arrival,
        achievement_collect_secret_card_1, achievement_collect_secret_card_2, achievement_secret_cards_collect_complete,
        achievement_world_boss_kill_1, achievement_world_boss_kill_2, achievement_the_first_equipment,
        achievement_heroes_evolution, achievement_hero_summon_1, achievement_hero_summon_2,
    }

    public enum ACHIEVEMENT_STATE { UNLOCKED, REVEALED, HIDDEN }

    public enum EVENT { GET_ACHIEVEMENTS }

    public static Vantor_Platform? instance;

    /// <summary>Told once how the next sign-in ends.</summary>
    public Action<bool>? ActionLogin;

    /// <summary>
    /// The service's id for each kind, filled by Init. Looking up a kind before that throws.
    /// </summary>
    public readonly Dictionary<ACHIEVEMENT_KIND, string> achievementDic = [];
    public string player_id = "";
    public string player_name = "";
    public string player_token = "";
    /// <summary>
    /// Set when a sign-in ends, not read from the service, so it can be false while
    /// Service.IsAuthenticated is already true. Login brings the two together.
    /// </summary>
    public bool is_login;
    /// <summary>
    /// True from the silent attempt to the end of the interactive one, so that repeated calls to
    /// Login start no second sign-in.
    /// </summary>
    public bool is_logging_in;

    /// <summary>Earned while signed out.</summary>
    public readonly HashSet<string> pendingUnlocks = [];

    public int achievement_complete;
    public int achievement_total;

    public static Vantor_Platform? Instance => instance;

    public bool IsLogin => is_login;

    public bool IsAvailable => true;

    static IGamesService Service => Outside.Games;

    /// <summary>An achievement that the settings give no id goes by its own name.</summary>
    public static string IdOf(ACHIEVEMENT_KIND kind) => Outside.Settings.AchievementIds.GetValueOrDefault(kind) ?? $"{kind}";

    public void Init()
    {
        achievementDic.Clear();
        foreach (var kind in Enum.GetValues<ACHIEVEMENT_KIND>())
            achievementDic[kind] = IdOf(kind);
        Service.Activate(debugLog: BuildInfo.IsDevelopment);
    }

    public void Login()
    {
        // An account that is already signed in is taken over at once, so ActionLogin can run
        // before Login returns.
        if (Service.IsAuthenticated)
        {
            UpdateAccount();
            return;
        }
        if (is_logging_in)
            return;
        // Set before the service is called: were it set afterwards, a callback that ran
        // immediately would clear it first, and it would then stay true and block later sign-ins.
        is_logging_in = true;
        Service.SignInSilently(status =>
        {
            if (status == SignInStatus.Success)
                FinishLogin(status);
            else
                Service.SignInInteractively(FinishLogin);
        });
    }

    public void SuccessAchievements(ACHIEVEMENT_KIND kind)
    {
        if (is_login)
        {
            Unlock(achievementDic[kind]);
            return;
        }
        // Queued before Login, which may connect at once and send the queue within the same call.
        // The set keeps an achievement earned twice from being sent twice.
        pendingUnlocks.Add(achievementDic[kind]);
        Login();
    }

    /// <summary>
    /// Unlike SuccessAchievements this keeps nothing for later: a change made while signed out is
    /// dropped. HIDDEN has no effect.
    /// </summary>
    public void UpdateAchievements(ACHIEVEMENT_KIND kind, ACHIEVEMENT_STATE state)
    {
        if (is_login && state == ACHIEVEMENT_STATE.UNLOCKED)
            Unlock(achievementDic[kind]);
        else if (is_login && state == ACHIEVEMENT_STATE.REVEALED)
            Service.Reveal(achievementDic[kind]);
    }

    public void ShowAchievementsUI() => ConnectedOrLogin(Service.ShowAchievements);

    public void ShowLeaderBoardsUI() => ConnectedOrLogin(Service.ShowLeaderboards);

    /// <summary>
    /// The result comes through the GET_ACHIEVEMENTS event, once the two counts are filled.
    /// </summary>
    public void GetAchievements() => ConnectedOrLogin(() => Service.LoadAchievements(CountAchievements));

    /// <summary>The service takes nothing back.</summary>
    public void ResetAchievements() => ConnectedOrLogin(null);

    /// <summary>
    /// Clears only the details kept here; is_login and the service's own session stay as they are.
    /// </summary>
    public void ClearAccountUI() => player_id = player_name = player_token = "";

    protected override void OnCreate() => instance ??= this;

    protected override void OnStart()
    {
        Init();
        // The title signs in on phones only. Without this, a desktop's first tap on the achievements would show nothing.
        if (!Defines.IsMobile())
            Login();
    }

    static void Unlock(string id) => Service.Unlock(id);

    /// <summary>
    /// When signed out the action is not remembered: this call only starts the sign-in, and the
    /// caller must ask again afterwards. A null action still starts it.
    /// </summary>
    void ConnectedOrLogin(Action? action)
    {
        if (is_login)
            action?.Invoke();
        else
            Login();
    }

    void FinishLogin(SignInStatus status)
    {
        is_logging_in = false;
        if (status == SignInStatus.Success)
            UpdateAccount();
        else
            OnPlayerDisconnected();
    }

    void UpdateAccount()
    {
        (player_id, player_name, player_token) = (Service.PlayerId, Service.PlayerName, "");
        // Comes after the account fields are filled, so that the ActionLogin callback can read
        // them.
        OnPlayerConnected();
    }

    void OnPlayerConnected()
    {
        is_login = true;
        FlushPendingUnlocks();
        AnswerLogin();
    }

    void OnPlayerDisconnected()
    {
        is_login = false;
        AnswerLogin();
    }

    /// <summary>
    /// The callback is taken out before it runs, so it is told once, and one that it sets for a
    /// later sign-in is not wiped.
    /// </summary>
    void AnswerLogin() => Interlocked.Exchange(ref ActionLogin, null)?.Invoke(is_login);

    void FlushPendingUnlocks()
    {
        // Works on a copy with the set already emptied, so an id added during the sending waits
        // for the next flush and does not disturb the loop.
        var ids = pendingUnlocks.ToList();
        pendingUnlocks.Clear();
        ids.ForEach(Unlock);
    }

    void CountAchievements(IReadOnlyList<Achievement>? list)
    {
        // A null list keeps the earlier counts and sends no event. With 20 entries of which 5 are
        // completed, the total becomes 20 and the complete count 5.
        if (list == null)
            return;
        achievement_total = list.Count;
        achievement_complete = list.Count(entry => entry.IsCompleted);
        EventManager.Broadcast(EVENT.GET_ACHIEVEMENTS);
    }
}
