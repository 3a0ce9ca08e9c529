using CLASS = Starspire.UnitData.CLASS_KIND;

namespace Starspire;

/// <summary>The two sides of a raid, and the state of the fight in hand. None of it is saved.</summary>
public static class RaidConfig
{
    public static bool is_play;
    public static bool is_battle;

    /// <summary>Carries over from one fight to the next.</summary>
    public static float game_speed = 1;

    /// <summary>The level of the boss being fought.</summary>
    public static int floor = 1;

    /// <summary>Dealt in this fight, overkill included.</summary>
    public static long boss_damage;
    public static int equip_hp, equip_atk, equip_spd, equip_def;
    public static float equip_cri, equip_cricha;
    public static string music_name = "Raid";

    /// <summary>The current boss. A save that is ahead of the table meets the last one.</summary>
    public static RaidTable Row => RaidTable.Find(Player.raid_index) ?? CSVData.RaidList[^1];

    public static float challenge_time => Row.ChallengeTime;

    static UserData Player => UserData.Instance;

    public static void Init()
    {
        (is_play, boss_damage, floor) = (false, 0, Player.raid_index);
        var gear = EquipCenter.GetMyEquipTotal();
        (equip_hp, equip_atk) = (Saturate.ToInt(gear.hp), Saturate.ToInt(gear.attack));
        (equip_spd, equip_def) = (Saturate.ToInt(gear.speed), Saturate.ToInt(gear.defence));
        (equip_cri, equip_cricha) = (gear.critical, gear.critical_chance);
    }

    /// <summary>The current boss, with the stat of its class doubled.</summary>
    public static UnitData GetBoss()
    {
        var row = Row;
        // A class the game doesn't know doubles nothing.
        CLASS? kind = Enum.TryParse<CLASS>(row.Class, out var parsed) && Enum.IsDefined(parsed) ? parsed : null;
        return new(UnitData.KIND.BOSS, row.LV, row.Star, row.Index)
        {
            class_kind = kind ?? default,
            hp = Stat(row.HP, CLASS.Warrior),
            attack = Stat(row.ATK, CLASS.Wizard),
            speed = Stat(row.SPD, CLASS.Rogue),
            defence = Stat(row.DEF, CLASS.Knight),
        };

        long Stat(long value, CLASS doubledFor) => kind == doubledFor ? Saturate.Add(value, value) : value;
    }

    public static UnitData GetHeroTeamTotal()
    {
        var total = UnitCenter.GetHeroTeamTotal(UnitCenter.GetHeroTeamBase(Player.team_raid));
        total.Add(new EquipData { hp = equip_hp, attack = equip_atk, speed = equip_spd, defence = equip_def, critical = equip_cri, critical_chance = equip_cricha });
        return total;
    }
}
