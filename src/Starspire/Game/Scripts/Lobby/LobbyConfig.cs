namespace Starspire;

/// <summary>What the lobby and the battle scenes share while the game runs. None of it is saved.</summary>
public static class LobbyConfig
{
    public const double DailyBonusWait = 86400;

    public static float shop_video_time = 600;
    public static string music_name = "Lobby";
    public static int auto_cost_gem = 1;

    /// <summary>The tower being played, 1 or 2; 0 until the lobby first opens.</summary>
    public static int tower_level;
    public static int pvp_ticket_max = 20;
    /// <summary>The tab to reopen after a battle.</summary>
    public static LobbyManager.MENU_LIST prev_menu = LobbyManager.MENU_LIST.Menu_Main;

    public static bool is_auto_enter;
    public static bool is_auto_raid;
    public static bool is_auto_evolution_retry;
    public static bool is_open_vip;
    public static int daily_final_day = 1;
    public static Vector2 start_last_pos;
    public static int start_same_count;

    /// <summary>Taps on the hidden spot of the options.</summary>
    public static int mod_count;

    static UserData Player => UserData.Instance;

    public static void Init()
    {
        mod_count = 0;
        music_name = "Lobby";
        if (tower_level == 0)
            tower_level = Player.is_card_100 ? 2 : 1;
        daily_final_day = CSVData.DailyBonusList.LastOrDefault()?.Index ?? 0;
        auto_cost_gem = ShopETCTable.PriceOf(ShopETCTable.ID_KIND.AUTO_ENTER);
    }

    public static bool IsActiveDailyBonus()
    {
        var wait = Player.daily_get_day == 1 ? 0 : DailyBonusWait;
        return wait + (Player.daily_get_time - Player.total_time) <= 0 && Player.daily_get_day <= daily_final_day;
    }

    /// <summary>True when no mission is left with its reward still to take.</summary>
    public static bool IsActiveMission() => MissionData.GetMissions().TrueForAll(mission => mission.is_reward);

    public static bool IsAvailVideo() => Player.video_time <= 0;

    /// <summary>True from the third start in a row that was tapped on the very same pixel.</summary>
    public static bool IsMacro()
    {
        var touch = Input.PointerPosition;
        start_same_count = touch == start_last_pos ? start_same_count + 1 : 1;
        start_last_pos = touch;
        return start_same_count > 2;
    }
}
