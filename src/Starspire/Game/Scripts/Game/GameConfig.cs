namespace Starspire;

/// <summary>One tower run. The battle speed and the automatic bless carry over from run to run; <see cref="Init"/> resets the rest.</summary>
public static class GameConfig
{
    public static bool is_play;
    public static bool is_pause;

    /// <summary>A fight is on: the attack timers run.</summary>
    public static bool is_battle;

    /// <summary>The bless popup spends its points by itself.</summary>
    public static bool is_auto;

    public static int floor = 1;
    public static long gold;
    public static int key;
    public static int monster;
    public static int rebirth_count;
    public static int rebirth_gem = 10;

    /// <summary>Fights lost in this run, which the player's record has counted already.</summary>
    public static int defeats;
    public static float game_speed = 1;

    /// <summary>Percents won in bless popups.</summary>
    public static int bless_hp, bless_atk, bless_spd, bless_def;

    /// <summary>Flat bonuses of the worn equipment.</summary>
    public static int equip_hp, equip_atk, equip_spd, equip_def;
    public static float equip_cri, equip_cricha;

    public static int bless_point = 3;

    /// <summary>Floors won since the last bless.</summary>
    public static float bless_value;
    public static float bless_max = 4;
    public static string music_name = "Battle";
    public static TowerTable? tower_table;

    /// <summary>Up to the fourth rebirth a lost fight may be undone.</summary>
    public const int MostRebirths = 4;

    public static void Init()
    {
        is_play = is_pause = false;
        floor = 1;
        gold = 0;
        key = monster = rebirth_count = defeats = 0;
        rebirth_gem = 10;
        tower_table = null;
        bless_hp = bless_atk = bless_spd = bless_def = 0;
        bless_value = 0;
        bless_max = 4;
        var gear = EquipCenter.GetMyEquipTotal();
        (equip_hp, equip_atk) = (Saturate.ToInt(gear.hp), Saturate.ToInt(gear.attack));
        (equip_spd, equip_def) = (Saturate.ToInt(gear.speed), Saturate.ToInt(gear.defence));
        (equip_cri, equip_cricha) = (gear.critical, gear.critical_chance);
    }

    /// <summary>The tower team as one fighter: the heroes' sums raised by the blessings, then the equipment's bonuses.</summary>
    public static UnitData GetHeroTeamTotal()
    {
        var team = UnitCenter.GetHeroTeamTotal(UnitCenter.GetHeroTeamBase(UserData.Instance.team_tower));
        team.hp = Saturate.Add(BattleRules.AddPercent(team.hp, bless_hp), equip_hp);
        team.attack = Saturate.Add(BattleRules.AddPercent(team.attack, bless_atk), equip_atk);
        team.speed = Saturate.Add(BattleRules.AddPercent(team.speed, bless_spd), equip_spd);
        team.defence = Saturate.Add(BattleRules.AddPercent(team.defence, bless_def), equip_def);
        team.critical += equip_cri;
        team.critical_chance += equip_cricha;
        return team;
    }

    public static bool IsSecondTower => LobbyConfig.tower_level == 2;
}
