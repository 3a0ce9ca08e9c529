namespace Starspire.Balance;

/// <summary>
/// The choices of a sensible player who never pays: four of the strongest heroes climb, every spare coin goes to the
/// weakest of them, a capped hero is evolved with a twin that is levelled or evolved for it, the bag is cleared of
/// the weakest spares, and the raid is fought whenever the keys allow.
/// </summary>
public sealed class Player
{
    public const int CommonSummon = 1;

    static UserData Me => UserData.Instance;

    public int Evolutions { get; private set; }

    public static void Begin(UnitData.CLASS_KIND first)
    {
        UserData.instance = new() { isInit = true };
        foreach (var team in Enum.GetValues<UnitCenter.TEAM_KIND>())
            UnitCenter.InitHeroSlot(team);
        SaveData.InitSlot(Me.equip_list, PlayerRecord.EquipSlots);
        LobbyConfig.tower_level = 1;
        var hero = UnitCenter.MakeUnit(star: 1, (int)first + 1);
        UnitCenter.AddInventory(hero);
        FormTeams();
    }

    public static int TeamSize => UnitCenter.GetTeamSlotCount(UnitCenter.TEAM_KIND.TOWER);

    /// <summary>Spends the gold, a step at a time, until the next step is too dear.</summary>
    public void Shop()
    {
        while (Step())
            FormTeams();
        FormTeams();
    }

    bool Step()
    {
        var heroes = UnitCenter.GetInventory();
        if (heroes.Count < PlayerRecord.TowerSlots)
            return Summon();
        var weakest = Team().MinBy(Power)!;
        return Improve(weakest, heroes);
    }

    /// <summary>A level if the hero has one to take, else an evolution, or the making of its twin.</summary>
    bool Improve(UnitData hero, List<UnitData> heroes)
    {
        if (!HeroLevel.IsCapped(hero))
            return HeroLevel.TryBuy(hero);
        if (hero.star >= UnitCenter.star_max)
            return false;
        var twins = heroes.Where(other => other.unique_no != hero.unique_no && other.star == hero.star).ToList();
        if (twins.Find(HeroLevel.IsCapped) is { } twin)
            return Evolve(hero, twin);
        if (twins.MaxBy(other => other.level) is { } nearest)
            return HeroLevel.TryBuy(nearest);
        // No twin yet: one is summoned, or made from the best spare of the star below.
        var below = heroes.Where(other => other.star == hero.star - 1 && !Climbs(other)).MaxBy(other => other.level);
        return below == null ? Summon() : Improve(below, heroes);
    }

    bool Evolve(UnitData first, UnitData second)
    {
        if (Evolution.Refusal(first) != null || Evolution.RuleOf(first.star) is not { } rule || !Me.TryPay(Reward.KIND.GOLD, rule.Evolution_Price))
            return false;
        if (Evolution.Roll(first, second) != null)
            Evolutions++;
        return true;
    }

    static bool Summon()
    {
        if (SummonTable.Find(CommonSummon) is not { } offer || !Me.CanPay(offer.GetCostKind(), offer.Cost))
            return false;
        if (!Summoning.HasRoomFor(offer) && !SendWeakestHome())
            return false;
        Me.TryPay(offer.GetCostKind(), offer.Cost);
        Summoning.Summon(offer);
        return true;
    }

    /// <summary>Makes room by sending home the weakest spare.</summary>
    static bool SendWeakestHome()
    {
        var spare = UnitCenter.GetInventory().Where(hero => !Climbs(hero)).MinBy(hero => (hero.star, hero.level));
        return spare != null && HeroSale.Return(spare, out _);
    }

    /// <summary>The strongest four climb; the strongest ten raid.</summary>
    public static void FormTeams()
    {
        var best = UnitCenter.GetInventory().OrderByDescending(Power).ToList();
        Seat(UnitCenter.TEAM_KIND.TOWER, best, PlayerRecord.TowerSlots);
        Seat(UnitCenter.TEAM_KIND.RAID, best, PlayerRecord.RaidSlots);
    }

    static void Seat(UnitCenter.TEAM_KIND kind, List<UnitData> best, int slots)
    {
        for (var slot = 0; slot < slots; slot++)
            UnitCenter.SetHeroSlot(kind, slot, slot < best.Count ? best[slot].unique_no : PlayerRecord.EmptySlot);
    }

    /// <summary>Wears an item from a chest where it is stronger than what the slot holds.</summary>
    public static void Wear(EquipData item)
    {
        if (EquipCenter.GetSlot(item.kind) is { } worn && worn.GetPower() >= item.GetPower())
            return;
        EquipCenter.SetSlot(item.kind, item.unique_no);
    }

    /// <summary>Spare items become stones before the bag is too full for the next chest.</summary>
    public static void ClearGearBag()
    {
        if (EquipCenter.GetInventoryCount() < Me.equipment_bag - 1)
            return;
        foreach (var grade in Enum.GetValues<EquipmentsTable.GRADE_KIND>())
            PopupSellEquipments.ExtractAll(grade);
    }

    static IEnumerable<UnitData> Team() => UnitCenter.GetHeroTeamBase(Me.team_tower).Count > 0
        ? Me.team_tower.Select(seat => UnitCenter.GetInventoryFromUniqueNo(seat)).OfType<UnitData>().Select(UnitCenter.GetUnitStats)
        : [];

    // The raid takes every hero, so a spare is one that doesn't climb.
    static bool Climbs(UnitData hero) => Me.team_tower.Contains(hero.unique_no);

    static int Power(UnitData hero) => UnitCenter.GetUnitStats(hero).GetPower();
}
