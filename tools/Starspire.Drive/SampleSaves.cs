namespace Starspire.Drive;

/// <summary>Players at different points of the game, for journeys, the tour and the bench.</summary>
public static class SampleSaves
{
    /// <summary>One first hero and nothing else. Nothing greets this player on entering the lobby.</summary>
    public static SaveData Beginner()
    {
        CSVData.LoadDataAll();
        var save = new SaveData { display_name = "Aster", save_version = 10, is_review = true, is_privacy = true, daily_get_day = 2, total_time = 100, daily_get_time = 100 };
        save.team_tower.Add(AddHero(save, index: 1, star: 1, level: 1));
        return save;
    }

    /// <summary>Full teams of three-star heroes, some gear and money.</summary>
    public static SaveData Middle() => Grown(heroes: 12, topStar: 3, items: 10, cards: 0, wealth: 20_000, floor: 140);

    /// <summary>Rich, with seven-star teams, a hero and an item of every sort, and all but one of the cards.</summary>
    public static SaveData Late() => Grown(heroes: 48, topStar: UnitCenter.star_max, items: 70, cards: PlayerRecord.CardsForSecondTower - 1, wealth: 987_654_321, floor: 1234);

    /// <summary>The late game with a bag of heroes two short of the biggest there is.</summary>
    public static SaveData Crowded()
    {
        var save = Grown(heroes: 498, topStar: UnitCenter.star_max, items: 70, cards: PlayerRecord.CardsForSecondTower - 1, wealth: 987_654_321, floor: 1234);
        save.unit_bag = 500;
        return save;
    }

    /// <summary>A late game whose equipment bag is as full as it can get: 498 items, of every sort and level.</summary>
    public static SaveData FullBag()
    {
        var save = Late();
        save.equipment_bag = 498;
        for (var i = save.equip_inventory.Count; i < save.equipment_bag; i++)
            save.equip_inventory.Add(new(CSVData.EquipmentsList[i % CSVData.EquipmentsList.Count].Index, ++save.unique_no) { level = i % 20 });
        return save;
    }

    public static int AddHero(SaveData save, int index, int star, int level)
    {
        save.unit_inventory.Add(new(level, star, index, ++save.unique_no));
        return save.unique_no;
    }

    static SaveData Grown(int heroes, int topStar, int items, int cards, long wealth, int floor)
    {
        var save = Beginner();
        save.unit_inventory.Clear();
        (save.gold, save.gem, save.stone, save.key, save.pvp_rune) = (wealth, (int)Math.Min(wealth / 40, 456_789), (int)Math.Min(wealth / 200, 98_765), floor / 4, floor * 4);
        (save.best_floor, save.unit_bag, save.equipment_bag, save.pvp_ticket) = (floor, heroes + 20, items + 20, 20);

        var roster = Enumerable.Range(0, heroes)
            .Select(i => AddHero(save, CSVData.HeroList[i % CSVData.HeroList.Count].Index, star: i < PlayerRecord.RaidSlots ? topStar : 1 + i % topStar, level: 1 + i % 5)).ToList();
        save.team_tower = [.. roster.Take(PlayerRecord.TowerSlots)];
        save.team_pvp = [.. roster.Take(PlayerRecord.PVPSlots)];
        save.team_raid = [.. roster.Take(PlayerRecord.RaidSlots)];

        SaveData.InitSlot(save.equip_list, PlayerRecord.EquipSlots);
        foreach (var row in CSVData.EquipmentsList.OrderBy(row => row.GetGradeKind()).Take(items))
        {
            save.equip_inventory.Add(new(row.Index, ++save.unique_no) { level = save.unique_no % 8 });
            save.equip_list[(int)row.GetKind()] = save.unique_no;
        }
        save.package_time = PackageTable.Find(PackageTable.ID_KIND.VIP)!.StartTime;
        save.card_list = [.. CSVData.CardList.Take(cards).Select(card => card.Index)];
        return save;
    }
}
