namespace Starspire.Balance;

/// <summary>
/// The strongest team that the tables allow, through the game's own code: four heroes of seven stars at the top level,
/// the best item of every kind at the top level, all the cards, and a run's blessings at the top of the towers. Each
/// number must stay inside the range that the code keeps it in.
/// </summary>
public static class StrongestTeam
{
    const int TopStar = UnitCenter.star_max;

    /// <summary>Uploaded scores are capped here, far enough below 32 bits to be safe on every board.</summary>
    const long HighestScore = 2_000_000_000;

    static readonly (string Name, Func<StatBlock, long> Of)[] Stats =
    [
        ("hp", hero => hero.hp), ("attack", hero => hero.attack), ("speed", hero => hero.speed), ("defence", hero => hero.defence),
    ];

    public static bool Print()
    {
        var heroes = Heroes();
        // Four of the mightiest hero, and four of the best hero at each stat, so that each number meets its own worst team.
        var teams = new List<(string Name, UnitData Hero)> { ("mightiest", heroes.MaxBy(hero => hero.GetPower())!) };
        teams.AddRange(Stats.Select(stat => ($"most {stat.Name}", heroes.MaxBy(hero => stat.Of(hero))!)));
        var checks = new List<(string Number, double Value, double Limit, string Kept)>();
        foreach (var (_, hero) in teams)
        {
            UserData.instance = new() { isInit = true };
            Outfit(UserData.Instance, hero);
            Measure(checks);
        }
        Console.WriteLine("The strongest team (seven stars, top level, the best gear at the top level, all the cards):");
        Console.WriteLine();
        Console.WriteLine("| Number | highest | limit | kept as | fits |");
        Console.WriteLine("|---|---|---|---|---|");
        var good = true;
        foreach (var group in checks.GroupBy(check => check.Number))
        {
            var worst = group.MaxBy(check => check.Value / check.Limit);
            var fits = worst.Value < worst.Limit;
            good &= fits;
            Console.WriteLine($"| {worst.Number} | {worst.Value:N0} | {worst.Limit:N0} | {worst.Kept} | {(fits ? "ok" : "MISSED")} |");
        }
        Console.WriteLine($"Every number inside its range: {(good ? "ok" : "MISSED")}");
        return good;
    }

    /// <summary>Gives a record the strongest team: four of the mightiest hero, the best gear and every card.</summary>
    public static void Outfit(PlayerRecord record) => Outfit(record, Heroes().MaxBy(hero => hero.GetPower())!);

    static List<UnitData> Heroes() =>
        [.. CSVData.HeroList.Select(row => UnitCenter.GetUnitStats(new(UnitCenter.FindStatRow(row.Index, TopStar)!.LV_MAX, TopStar, row.Index, 0)))];

    static void Outfit(PlayerRecord me, UnitData best)
    {
        (me.unit_inventory, me.equip_inventory) = ([], []);
        for (var seat = 0; seat < PlayerRecord.RaidSlots; seat++)
            me.unit_inventory.Add(new(best.level, best.star, best.index, ++me.unique_no));
        me.team_raid = [.. me.unit_inventory.Select(hero => hero.unique_no)];
        me.team_tower = [.. me.team_raid[..PlayerRecord.TowerSlots]];
        me.team_pvp = [.. me.team_tower];
        var topLevel = CSVData.EquipmentsLevelList.Max(row => row.Level);
        me.equip_list = [];
        SaveData.InitSlot(me.equip_list, PlayerRecord.EquipSlots);
        foreach (var kind in Enum.GetValues<EquipmentsTable.KIND>())
        {
            var item = CSVData.EquipmentsList.Where(row => row.GetKind() == kind)
                .Select(row => EquipCenter.GetStats(new(row.Index) { level = topLevel })).MaxBy(item => item.GetPower())!;
            me.equip_inventory.Add(new(item.index, ++me.unique_no) { level = topLevel });
            me.equip_list[(int)kind] = me.unique_no;
        }
        me.card_list = [.. CSVData.CardList.Select(card => card.Index)];
        me.is_card_100 = true;
    }

    static void Measure(List<(string, double, double, string)> checks)
    {
        const double int32 = int.MaxValue;
        var gear = EquipCenter.GetMyEquipTotal();
        foreach (var (name, of) in Stats)
            checks.Add(($"gear's {name}", of(gear), int32, "32 bits in a run, a raid and a duel"));
        checks.Add(("cards' shield", CSVData.CardList.Sum(card => (double)card.HP), int32, "32 bits"));
        checks.Add(("cards' points (score)", CSVData.CardList.Sum(card => (double)card.Point), HighestScore, "uploaded score"));

        var heroes = UnitCenter.GetHeroTeamBase(UserData.Instance.team_pvp);
        // The power as the heroes and the gear give it, before the game saturates it.
        var team = UnitCenter.GetHeroTeamTotal(heroes);
        var power = (double)team.attack + gear.attack + team.speed + gear.speed + team.defence + gear.defence + (team.hp + gear.hp) / 10;
        checks.Add(("team power (score)", power, HighestScore, "uploaded score"));

        var blessings = BlessingsAtTheTop();
        foreach (var (name, of) in Stats)
        {
            // Every blessing of the run put into this one stat.
            GameConfig.Init();
            (GameConfig.bless_hp, GameConfig.bless_atk, GameConfig.bless_spd, GameConfig.bless_def) = (blessings, blessings, blessings, blessings);
            checks.Add(($"tower side's {name}", of(GameConfig.GetHeroTeamTotal()), long.MaxValue, "64 bits"));
        }
        GameConfig.Init();
        GameConfig.bless_atk = blessings;
        var tower = GameConfig.GetHeroTeamTotal();
        checks.Add(("tower strike, critical", Strike(tower), int32, "32 bits"));
        RaidConfig.Init();
        checks.Add(("raid strike, critical", Strike(RaidConfig.GetHeroTeamTotal()), int32, "32 bits"));
        checks.Add(("duel strike, critical", Strike(PVPConfig.GetMyTeamTotal()), int32, "32 bits"));
        // The best boss damage is one fight's strikes, uploaded: the top boss's whole pool bounds it.
        checks.Add(("boss damage (score)", CSVData.RaidList.Max(boss => (double)boss.HP), HighestScore, "uploaded score"));
    }

    // The highest roll of a strike, raised by a critical.
    static double Strike(UnitData side) => side.attack * 1.1 * (1 + side.critical / 100);

    /// <summary>The percent that a run to the top floor gives in blessings, as the gauge fills on every floor won.</summary>
    static int BlessingsAtTheTop()
    {
        var top = CSVData.TowerList.Concat(CSVData.Tower2List).Max(band => band.Floor_Max);
        GameConfig.Init();
        var (blessings, gauge, needed) = (0, 0f, GameConfig.bless_max);
        for (var floor = 1; floor <= top; floor++)
        {
            if (++gauge >= needed)
                (blessings, gauge, needed) = (blessings + 1, 0, needed + 2);
        }
        return blessings * GameConfig.bless_point * 10;
    }
}
