/*
 * Builds one save from a single number, standing, by reading curves at that number and adding dice
 * rolls. Make runs its steps in a fixed order, because later ones weigh what earlier ones stored:
 * heroes and gear give the strength that decides the floor and the raid boss, and the floor limits
 * the cards. Statistics reads the finished save, so it comes after Make. The steps append to the
 * lists of one save, so an instance makes one rival.
 */
namespace Starspire.Balance;

/// <summary>Makes the save of one computer rival, with the records that such a team would hold.</summary>
/// <param name="standing">From 0, a player on their first day, to 1, the top of the tables.</param>
sealed class RivalMaker(double standing)
{
    const int SecondWorldCards = 100;

    // The whole part is the star, and the rest how far the hero has come through that star's levels.
    static readonly Curve Growth = new((0, 1), (0.12, 1.5), (0.3, 2.3), (0.6, 4.5), (0.85, 6.5), (1, 7.99));
    static readonly Curve Heroes = new((0, 4), (0.15, 5), (0.45, PlayerRecord.RaidSlots));
    static readonly Curve GearPieces = new((0.12, 0), (0.5, PlayerRecord.EquipSlots));
    static readonly Curve GearGrade = new((0.2, 0), (0.95, 4));
    static readonly Curve GearUpgrades = new((0.2, 0), (1, 0.9));
    static readonly Curve CardShare = new((0, 0.1), (0.85, 1));
    /// <summary>
    /// A share of the best tier's MinPoint. At standing 1 the roll in Duel takes 1.02 to between
    /// 0.918 and 1.071, so even the top rival can land on either side of that threshold.
    /// </summary>
    static readonly Curve PointShare = new((0, 0.01), (0.3, 0.08), (0.75, 0.45), (1, 1.02));
    /// <summary>
    /// Keyed by floor, not by standing: a multiplier on the team's strength, so at floor 100 a team
    /// counts for 1.65 times its own.
    /// </summary>
    static readonly Curve BlessingsAtFloor = new((1, 1), (10, 1.15), (100, 1.65), (500, 2.6), (1000, 3.3));

    readonly SaveData save = new() { daily_get_day = 1, is_privacy = true, is_free_summon = true, locale = "English" };

    public SaveData Make(string name)
    {
        save.display_name = name;
        Recruit();
        Outfit();
        Climb();
        Raid();
        Duel();
        // Both values follow from best_floor, so they wait for Climb. Floor 100 gives version 300
        // and gems between 10 and 400.
        save.save_version = save.best_floor * 3;
        save.gem = Dice.Between(10, 100 + save.best_floor * 3);
        return save;
    }

    /// <summary>What the game would have uploaded for the save, which leaves out values of 0.</summary>
    public Dictionary<string, int> Statistics() => new Dictionary<VantorDefines.LEADER_BOARD, int>
    {
        [VantorDefines.LEADER_BOARD.N_TopFloor] = save.best_floor,
        [VantorDefines.LEADER_BOARD.N_TopTower2] = save.is_card_100 ? HighestFloor(CSVData.Tower2List) : 0,
        [VantorDefines.LEADER_BOARD.N_TopSecretCard] = save.card_list.Sum(card => CardTable.Find(card)!.Point),
        [VantorDefines.LEADER_BOARD.N_TopBoss] = save.best_boss,
        [VantorDefines.LEADER_BOARD.N_TopBossDamage] = Saturate.ToInt((RaidTable.Find(save.best_boss)?.HP ?? 0) * Dice.Between(35, 70) / 100),
        [VantorDefines.LEADER_BOARD.N_TopGem] = save.gem,
        [VantorDefines.LEADER_BOARD.N_TopTeamPower] = UnitCenter.GetTeamPower(save.unit_inventory, save.team_pvp),
        [VantorDefines.LEADER_BOARD.N_PVP] = save.pvp_point,
    }.Where(entry => entry.Value > 0).ToDictionary(entry => $"{entry.Key}", entry => entry.Value);

    /// <summary>Each stat counts once in a fight, so sides compare by the geometric mean.</summary>
    static double Strength(double hp, double attack, double speed, double defence) => Math.Pow(hp * attack * speed * defence, 0.25);

    void Recruit()
    {
        const int team = PlayerRecord.TowerSlots;
        for (var seat = 0; seat < Heroes.Whole(standing); seat++)
        {
            // The first heroes, who fill the tower and duel teams, trail the standing by up to 5%,
            // and the rest by 5 to 20%, so the front seats tend to be the strongest.
            var lag = seat < team ? Dice.Range(0f, 0.05f) : Dice.Range(0.05f, 0.2f);
            var growth = Growth[standing * (1 - lag)];
            var (index, star) = (HeroTable.GetHeroSummonIndex(), (int)growth);
            // Growth of 2.5 with an LV_MAX of 50 gives star 2 and level 26. The fraction stays
            // below 1, so the level can't pass LV_MAX. Each hero and star drawn needs a stat row.
            var level = 1 + (int)((growth - star) * UnitCenter.FindStatRow(index, star)!.LV_MAX);
            save.unit_inventory.Add(new(level, star, index, ++save.unique_no));
        }
        save.team_raid.AddRange(save.unit_inventory.Select(hero => hero.unique_no));
        // The slice throws if fewer heroes than tower slots were recruited, so the Heroes curve
        // must not fall below TowerSlots. Both copies are taken before InitSlot touches the raid
        // list.
        save.team_tower.AddRange(save.team_raid[..team]);
        save.team_pvp.AddRange(save.team_tower);
        SaveData.InitSlot(save.team_raid, PlayerRecord.RaidSlots);
    }

    void Outfit()
    {
        var topLevel = CSVData.EquipmentsLevelList.Max(row => row.Level);
        foreach (var kind in Enum.GetValues<EquipmentsTable.KIND>().Take(GearPieces.Whole(standing)))
        {
            var grade = (EquipmentsTable.GRADE_KIND)GearGrade.Whole(standing * Dice.Range(0.85f, 1f));
            // At standing 1 this is 54 to 90% of the top level, rounded down.
            var level = (int)(topLevel * GearUpgrades[standing] * Dice.Range(0.6f, 1f));
            save.equip_inventory.Add(new(EquipmentsTable.GetPickIndex(kind, grade), ++save.unique_no) { level = level });
            save.equip_list.Add(save.unique_no);
        }
        SaveData.InitSlot(save.equip_list, PlayerRecord.EquipSlots);
    }

    void Climb()
    {
        save.best_floor = HighestFloor(CSVData.TowerList);
        var share = CardShare[standing];
        // The roll is made only for cards within reach of the floor, so a change to the card table
        // also shifts the rolls that follow it.
        save.card_list.AddRange(CSVData.CardList.Where(card => card.Floor_Min <= save.best_floor && Dice.Range(0f, 1f) <= share).Select(card => card.Index));
        save.is_card_100 = save.card_list.Count >= SecondWorldCards;
    }

    void Raid()
    {
        var strength = StrengthOf(save.team_raid);
        // Stops at the first boss that is too strong, even if a weaker one follows, so RaidList
        // has to run from weak to strong.
        var beaten = CSVData.RaidList.TakeWhile(boss => Strength(boss.HP, boss.ATK, boss.SPD, boss.DEF) <= strength).ToList();
        save.best_boss = beaten.LastOrDefault()?.Floor ?? 0;
        // The boss after the last one beaten: with 3 beaten it is the fourth row, and with all
        // beaten the index stays on the last.
        save.raid_index = CSVData.RaidList[Math.Min(beaten.Count, CSVData.RaidList.Count - 1)].Index;
    }

    void Duel()
    {
        var bestTier = CSVData.PVPList[0];
        save.pvp_point = (int)(bestTier.MinPoint * PointShare[standing] * Dice.Range(0.9f, 1.05f));
        // With a WinPoint of 10, 600 points allow up to 20 losses, and the wins come to 60 more
        // than the losses.
        save.pvp_lose = Dice.Between(0, save.pvp_point / bestTier.WinPoint / 3);
        save.pvp_win = save.pvp_point / bestTier.WinPoint + save.pvp_lose;
    }

    /// <summary>
    /// Finds the last band in a row whose highest stats the blessed team can match, or the first
    /// band if there is none, and rolls a floor within it. Because of that roll, two calls may
    /// differ for the same team.
    /// </summary>
    int HighestFloor(List<TowerTable> tower)
    {
        var strength = StrengthOf(save.team_tower);
        var lastWon = tower.TakeWhile(band => Strength(band.HP_Max, band.ATK_Max, band.SPD_Max, band.DEF_Max) <= strength * BlessingsAtFloor[band.Floor_Min])
            .LastOrDefault() ?? tower[0];
        return Dice.Between(lastWon.Floor_Min, lastWon.Floor_Max);
    }

    double StrengthOf(List<int> team)
    {
        var total = UnitCenter.GetHeroTeamTotal(UnitCenter.GetHeroTeamBase(save.unit_inventory, team));
        total.Add(EquipCenter.GetEquipTotal(save.equip_inventory, save.equip_list));
        return Strength(total.hp, total.attack, total.speed, total.defence);
    }
}
