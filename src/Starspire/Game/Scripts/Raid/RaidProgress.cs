using static Starspire.EquipmentsTable.KIND;

namespace Starspire;

/// <summary>The player's way through the bosses: entries, wounds, chests and the reset. The caller saves.</summary>
public static class RaidProgress
{
    public enum Refusal { None, TooFewHeroes, BagFull, TooFewKeys }

    public const int SmallestTeam = 4;

    // Rings and necklaces are won in the arena.
    static readonly EquipmentsTable.KIND[] chestParts = [Helmet, Armor, Weapon, Shield, Boots];

    /// <summary>While it is, the boss keeps its wounds.</summary>
    public static bool IsWindowOpen => Player.raid_remain_time > 0;

    static UserData Player => UserData.Instance;

    /// <summary>Heals a boss whose window has closed, or that fell without its chest being opened.</summary>
    public static void Refresh()
    {
        if (Player.raid_hp <= 0 || !IsWindowOpen)
            Player.raid_hp = RaidConfig.GetBoss().hp;
    }

    /// <summary>Pays the keys and opens a window unless one is open. A refusal changes nothing.</summary>
    public static Refusal Enter()
    {
        if (UnitCenter.GetTeamSlotCount(UnitCenter.TEAM_KIND.RAID) < SmallestTeam)
            return Refusal.TooFewHeroes;
        if (EquipCenter.GetInventoryCount() >= Player.equipment_bag)
            return Refusal.BagFull;
        if (!Player.TryPay(Reward.KIND.KEY, RaidConfig.Row.Key))
            return Refusal.TooFewKeys;
        // The window may have closed since the tab showed the wounds.
        Refresh();
        if (!IsWindowOpen)
            Player.raid_remain_time = RaidConfig.challenge_time;
        return Refusal.None;
    }

    /// <summary>Books a fight's damage and missions. True when the boss has fallen.</summary>
    public static bool Book(long damage)
    {
        Player.raid_hp = Saturate.Add(Player.raid_hp, -damage);
        var hasFallen = Player.raid_hp <= 0;
        MissionData.ReportMission(MissionTable.KIND.RaidEnter, 1, is_add: true);
        if (hasFallen)
            MissionData.ReportMission(MissionTable.KIND.RaidKill, 1, is_add: true);
        return hasFallen;
    }

    public static int GetPickIndex(EquipmentsTable.GRADE_KIND grade) => EquipmentsTable.GetPickIndex(chestParts, grade);

    /// <summary>Pays the fallen boss's gold and item, and calls the next boss.</summary>
    public static EquipData OpenChest()
    {
        var row = RaidConfig.Row;
        var grade = ChanceTable.Find(ChanceTable.KIND.Equipments)?.PickEquipmentsGrade(row.Reward_Grade_Min, row.Reward_Grade_Max) ?? default;
        var item = EquipCenter.MakeItem(GetPickIndex(grade));
        EquipCenter.AddInventory(item);
        Player.Earn(Reward.KIND.GOLD, row.Reward_Gold);

        Player.best_boss = Math.Max(Player.best_boss, Player.raid_index);
        if (RaidTable.Find(Player.raid_index + 1) != null)
            Player.raid_index++;
        Player.raid_remain_time = 0;
        Refresh();
        return item;
    }

    public static void Reset() => (Player.raid_index, Player.raid_hp, Player.raid_remain_time) = (1, 0, 0);
}
