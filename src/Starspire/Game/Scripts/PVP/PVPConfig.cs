namespace Starspire;

/// <summary>The duel in hand: what the lobby found out before the match, and what the fight keeps between matches. None of it is saved.</summary>
public static class PVPConfig
{
    public static bool is_play;
    public static bool is_pause;
    public static bool is_battle;
    public static bool is_victory;

    /// <summary>Seconds from one free refill of the tickets to the next.</summary>
    public static float ticket_charge_time = 86400;

    /// <summary>Carries over from one match to the next.</summary>
    public static float game_speed = 1;
    public static string music_name = "PVP";

    /// <summary>The player's rank as the arena last read it, from 1; 999999 without one.</summary>
    public static int pvp_rank;

    /// <summary>The player's points as the arena last read them.</summary>
    public static int pvp_point;

    /// <summary>The opponent, rebuilt from their save; never saved.</summary>
    public static UserData? EnemyData;

    public static void Init() => (is_play, is_pause, is_victory) = (false, false, false);

    /// <summary>The player's duel team as one side, with everything the player wears.</summary>
    public static UnitData GetMyTeamTotal() => Pool(UnitCenter.GetHeroTeamBase(UserData.Instance.team_pvp), EquipCenter.GetMyEquipTotal());

    /// <summary>Another player's team as one side, with everything that player wears.</summary>
    public static UnitData GetTeamTotal(UserData save, List<int> team) =>
        Pool(UnitCenter.GetHeroTeamBase(save.unit_inventory, team), EquipCenter.GetEquipTotal(save.equip_inventory, save.equip_list));

    // No blessing and no shield: the gear alone, each stat taken in 32 bits.
    static UnitData Pool(List<UnitData> heroes, EquipData gear)
    {
        var total = UnitCenter.GetHeroTeamTotal(heroes);
        total.Add(new EquipData
        {
            hp = Saturate.ToInt(gear.hp),
            attack = Saturate.ToInt(gear.attack),
            speed = Saturate.ToInt(gear.speed),
            defence = Saturate.ToInt(gear.defence),
            critical = gear.critical,
            critical_chance = gear.critical_chance,
        });
        return total;
    }
}
