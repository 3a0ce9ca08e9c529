namespace Starspire;

/// <summary>
/// What a player can hold, by the tables: every save the game takes in passes here, its own and the cloud's as
/// much as another player's, since any of them may have been edited or written by another version of the game.
/// </summary>
public static class Possessions
{
    /// <summary>Drops what the tables don't know, brings the rest into range, and returns how many things were dropped.</summary>
    public static int Keep(PlayerRecord player)
    {
        var dropped = KnownHeroes(player) + KnownGear(player) + KnownCards(player) + TodaysMissions(player);
        GiveEachItsOwnNumber(player);
        SeatOnlyWhatIsOwned(player);
        MeetAKnownBoss(player);
        return dropped;
    }

    // A hero's level runs from 1 to its star's cap.
    static int KnownHeroes(PlayerRecord player)
    {
        var dropped = player.unit_inventory.RemoveAll(unit => !UnitCenter.IsKnown(unit));
        foreach (var unit in player.unit_inventory)
            unit.level = Math.Clamp(unit.level, 1, Math.Max(1, UnitCenter.FindStatRow(unit.index, unit.star)!.LV_MAX));
        return dropped;
    }

    static int KnownGear(PlayerRecord player)
    {
        var dropped = player.equip_inventory.RemoveAll(item => EquipmentsTable.Find(item.index) == null);
        WithinLevels(player.equip_inventory, CSVData.EquipmentsLevelList.Select(row => row.Level));
        dropped += player.jewel_inventory.RemoveAll(jewel => !CSVData.JewelList.Exists(row => row.Index == jewel.index));
        WithinLevels(player.jewel_inventory, CSVData.JewelLevelList.Select(row => row.Level));
        return dropped;

        static void WithinLevels(IEnumerable<Gear> gear, IEnumerable<int> levels)
        {
            if (!levels.Any())
                return;
            var (lowest, highest) = (levels.Min(), levels.Max());
            foreach (var item in gear)
                item.level = Math.Clamp(item.level, lowest, highest);
        }
    }

    static int KnownCards(PlayerRecord player)
    {
        var dropped = player.card_list.RemoveAll(card => CardTable.Find(card) == null);
        player.is_card_100 &= player.card_list.Count >= PlayerRecord.CardsForSecondTower;
        return dropped;
    }

    /// <summary>A day's set is one mission of each of a few levels, each of a known row, its target within the row's and its count within the target.</summary>
    static int TodaysMissions(PlayerRecord player)
    {
        var listed = player.mission_list.Count;
        player.mission_list = [.. player.mission_list
            .Select(mission => (mission, row: MissionTable.Find(mission.index)))
            .Where(known => known.row != null)
            .DistinctBy(known => known.row!.Level)
            .Take(MissionData.MissionsPerDay)
            .Select(known => WithinTarget(known.mission, known.row!))];
        return listed - player.mission_list.Count;

        static Mission WithinTarget(Mission mission, MissionTable row)
        {
            mission.value = Math.Clamp(mission.value, Math.Min(row.Value1, row.Value2), Math.Max(row.Value1, row.Value2));
            mission.count = Math.Clamp(mission.count, 0, mission.value);
            return mission;
        }
    }

    /// <summary>
    /// A number that names two things, or the mark of an empty slot, lets a sale or a level-up reach the wrong one;
    /// a counter behind what is owned would hand such a number out.
    /// </summary>
    static void GiveEachItsOwnNumber(PlayerRecord player)
    {
        var gear = player.equip_inventory.Concat<Gear>(player.jewel_inventory).ToList();
        player.unique_no = player.unit_inventory.Select(unit => unit.unique_no).Concat(gear.Select(item => item.unique_no)).Append(player.unique_no).Max();
        HashSet<int> taken = [PlayerRecord.EmptySlot];
        foreach (var unit in player.unit_inventory)
            unit.unique_no = Own(unit.unique_no);
        foreach (var item in gear)
            item.unique_no = Own(item.unique_no);

        // The first to hold a number keeps it, so the teams and slots still name what they named.
        int Own(int number) => taken.Add(number) ? number : Own(++player.unique_no);
    }

    /// <summary>Each team and rack has its number of seats; a seat names something owned that fits it, and no list names it twice.</summary>
    static void SeatOnlyWhatIsOwned(PlayerRecord player)
    {
        var heroes = player.unit_inventory.Select(unit => unit.unique_no);
        Seat(player.team_tower, PlayerRecord.TowerSlots, heroes);
        Seat(player.team_raid, PlayerRecord.RaidSlots, heroes);
        Seat(player.team_pvp, PlayerRecord.PVPSlots, heroes);
        Seat(player.jewel_list, PlayerRecord.JewelSlots, player.jewel_inventory.Select(jewel => jewel.unique_no));
        Seat(player.equip_list, PlayerRecord.EquipSlots, player.equip_inventory.Select(item => item.unique_no));
        for (var slot = 0; slot < player.equip_list.Count; slot++)
        {
            var item = player.equip_inventory.Find(item => item.unique_no == player.equip_list[slot]);
            if (item != null && EquipmentsTable.Find(item.index)!.GetKind() != (EquipmentsTable.KIND)slot)
                player.equip_list[slot] = PlayerRecord.EmptySlot;
        }

        static void Seat(List<int> seats, int count, IEnumerable<int> owned)
        {
            if (seats.Count > count)
                seats.RemoveRange(count, seats.Count - count);
            SaveData.InitSlot(seats, count);
            var free = owned.ToHashSet();
            for (var seat = 0; seat < seats.Count; seat++)
            {
                if (!free.Remove(seats[seat]))
                    seats[seat] = PlayerRecord.EmptySlot;
            }
        }
    }

    // A boss past the last is the last, as the raid already meets it; its wounds were another boss's.
    static void MeetAKnownBoss(PlayerRecord player)
    {
        if (CSVData.RaidList.Count == 0 || RaidTable.Find(player.raid_index) != null)
            return;
        player.raid_index = Math.Clamp(player.raid_index, CSVData.RaidList.Min(row => row.Index), CSVData.RaidList.Max(row => row.Index));
        player.raid_hp = 0;
    }
}
