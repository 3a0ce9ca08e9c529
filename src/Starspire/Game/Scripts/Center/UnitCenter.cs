/*
 * Looks up, builds and removes the player's heroes, and reads and writes the team seats that point
 * to them. Seats hold unique numbers, not heroes, so each read goes from seat to number to
 * inventory entry, and a number that leads nowhere reads as empty. View copies a saved Unit into a
 * UnitData without stats; GetUnitStats then works the stats out from the hero's row and its star
 * row. Setting or resetting seats calls SaveLocal, but adding, removing or levelling a hero does
 * not.
 */
namespace Starspire;

/// <summary>
/// The player's heroes and teams. A load keeps only heroes that the tables know; one they don't is not listed, and its
/// seats count as empty.
/// </summary>
public static class UnitCenter
{
    public enum TEAM_KIND { TOWER, RAID, PVP }

    public const int star_max = 7;

    const int Empty = PlayerRecord.EmptySlot;

    static UserData Player => UserData.Instance;

    /// <summary>
    /// The stat row depends on star and class together, so null means that either the hero or that
    /// pairing is missing.
    /// </summary>
    public static HeroStatTable? FindStatRow(int index, int star) =>
        HeroTable.Find(index) is { } hero ? HeroStatTable.Find(star, hero.GetClassKind()) : null;

    public static bool IsKnown(Unit unit) => FindStatRow(unit.index, unit.star) != null;

    /// <summary>Every hero that the player owns, with stats and unique numbers, oldest first.</summary>
    public static List<UnitData> GetInventory() => [.. Player.unit_inventory.Where(IsKnown).Select(unit => GetUnitStats(View(unit)))];

    public static int GetInventoryCount() => Player.unit_inventory.Count(IsKnown);

    /// <summary>A copy of the hero with its stats, which stay 0 when the tables don't know it.</summary>
    public static UnitData GetUnitStats(UnitData hero)
    {
        var view = new UnitData(hero.level, hero.star, hero.index, hero.unique_no);
        if (HeroTable.Find(hero.index) is not { } kind || HeroStatTable.Find(hero.star, kind.GetClassKind()) is not { } row)
            return view;
        view.class_kind = kind.GetClassKind();
        view.hp = Grown(row.HP, kind.HP, row.HP_ADD);
        view.attack = Grown(row.ATK, kind.ATK, row.ATK_ADD);
        view.speed = Grown(row.SPD, kind.SPD, row.SPD_ADD);
        view.defence = Grown(row.DEF, kind.DEF, row.DEF_ADD);
        return view;

        // Start plus factor times growth, plus one growth for each level above the first. With
        // start 100, factor 5, growth 10 and level 3 that is 100 + 50 + 20 = 170.
        long Grown(long start, long factor, int growth) =>
            Saturate.Add(Saturate.Add(start, Saturate.Multiply(factor, growth)), Saturate.Multiply(growth, hero.level - 1));
    }

    /// <summary>The heroes with their stats, and without their unique numbers.</summary>
    public static List<UnitData> GetHeroTeam(IEnumerable<UnitData> heroes) =>
        [.. heroes.Where(hero => FindStatRow(hero.index, hero.star) != null).Select(hero => GetUnitStats(new(hero.level, hero.star, hero.index)))];

    /// <summary>
    /// Empty seats and unknown heroes drop out, so the result can be shorter than the team and its
    /// positions need not match the seats.
    /// </summary>
    public static List<UnitData> GetHeroTeamBase(List<Unit> inventory, List<int> team) =>
        GetHeroTeam(team.Select((_, slot) => GetHeroSlot(inventory, team, slot)).OfType<UnitData>());

    public static List<UnitData> GetHeroTeamBase(List<int> team) => GetHeroTeamBase(Player.unit_inventory, team);

    public static UnitData GetHeroTeamTotal(IEnumerable<UnitData> heroes) => StatBlock.Sum(GetHeroTeam(heroes));

    /// <summary>The power of a team in the local player's gear, whoever's heroes they are.</summary>
    public static int GetTeamPower(List<Unit> inventory, List<int>? team)
    {
        if (team is null or [])
            return 0;
        var total = GetHeroTeamTotal(GetHeroTeamBase(inventory, team));
        // Gear is shared, so it is added once to the team's sum and not once per hero.
        total.Add(EquipCenter.GetMyEquipTotal());
        return total.GetPower();
    }

    public static int GetMyTeamPower(List<int>? team) => GetTeamPower(Player.unit_inventory, team);

    /// <summary>A new hero, not yet in the inventory.</summary>
    public static UnitData MakeUnit(int star, int index) => new(level: 1, star, index, Player.GetUniqueNo());

    public static UnitData MakeUnit(int star) => MakeUnit(star, HeroTable.GetHeroSummonIndex());

    /// <summary>
    /// The record gets its own new Unit, so a later level change on this UnitData reaches it only
    /// through SetInventoryFromLevel.
    /// </summary>
    public static void AddInventory(UnitData hero) => Player.unit_inventory.Add(new(hero.level, hero.star, hero.index, hero.unique_no));

    public static void RemoveUnit(int unique_no)
    {
        if (Find(Player.unit_inventory, unique_no) is not { } unit)
            return;
        Player.unit_inventory.Remove(unit);
        // The seat is blanked, not taken out of the list, so the other seats keep their positions.
        foreach (var team in Teams().Where(team => team.Contains(unique_no)))
            team[team.IndexOf(unique_no)] = Empty;
    }

    /// <summary>
    /// Position counts in the raw list, unknown heroes included, whereas GetInventory leaves them
    /// out. If only the first of two heroes is unknown, the second is at 1 here but at 0 there.
    /// </summary>
    public static UnitData GetInventoryFromIndex(int position, List<Unit>? inventory = null) => View((inventory ?? Player.unit_inventory)[position]);

    public static UnitData? GetInventoryFromUniqueNo(int unique_no, List<Unit>? inventory = null) =>
        Find(inventory ?? Player.unit_inventory, unique_no) is { } unit && IsKnown(unit) ? View(unit) : null;

    /// <summary>
    /// Copies the level alone, and does nothing when no owned hero has that number.
    /// </summary>
    public static void SetInventoryFromLevel(UnitData hero) => Find(Player.unit_inventory, hero.unique_no)?.level = hero.level;

    public static bool IsTeam(int unique_no) => Teams().Any(team => team.Contains(unique_no));

    /// <summary>The seats of one of the player's teams: a unique number each, or -1.</summary>
    public static List<int> GetTeam(TEAM_KIND kind) => kind switch
    {
        TEAM_KIND.TOWER => Player.team_tower,
        TEAM_KIND.RAID => Player.team_raid,
        TEAM_KIND.PVP => Player.team_pvp,
        _ => [],
    };

    public static void InitHeroSlot(TEAM_KIND kind)
    {
        // This is the record's own list, so it must be cleared and refilled in place.
        var team = GetTeam(kind);
        team.Clear();
        SaveData.InitSlot(team, kind switch
        {
            TEAM_KIND.RAID => PlayerRecord.RaidSlots,
            TEAM_KIND.PVP => PlayerRecord.PVPSlots,
            _ => PlayerRecord.TowerSlots,
        });
        Player.SaveLocal();
    }

    public static void SetHeroSlot(TEAM_KIND kind, int slot, int unique_no)
    {
        // An undefined kind gets a fresh empty list from GetTeam, where setting a seat would
        // throw.
        if (Enum.IsDefined(kind))
            GetTeam(kind)[slot] = unique_no;
        Player.SaveLocal();
    }

    public static UnitData? GetHeroSlot(TEAM_KIND kind, int slot) => GetHeroSlot(Player.unit_inventory, GetTeam(kind), slot);

    /// <summary>
    /// Null for a slot past the team's end, an empty seat, or a number whose hero is missing or
    /// unknown.
    /// </summary>
    public static UnitData? GetHeroSlot(List<Unit> inventory, List<int> team, int slot) =>
        slot < team.Count && team[slot] != Empty ? GetInventoryFromUniqueNo(team[slot], inventory) : null;

    public static int GetTeamSlotCount(TEAM_KIND kind) => GetTeam(kind).Count(IsTaken);

    /// <summary>
    /// The first free seat, or -1 when the team is full. Seats 12, -1, 15 with both heroes known
    /// give 1, and a slot count of 2.
    /// </summary>
    public static int FindTeamSlotBlankIndex(TEAM_KIND kind) => GetTeam(kind).FindIndex(seat => !IsTaken(seat));

    static bool IsTaken(int seat) => seat != Empty && GetInventoryFromUniqueNo(seat) != null;

    /// <summary>
    /// Covers each declared kind, so a new one also needs its case in GetTeam; otherwise RemoveUnit
    /// and IsTeam see an empty list for it.
    /// </summary>
    static IEnumerable<List<int>> Teams() => Enum.GetValues<TEAM_KIND>().Select(GetTeam);

    static Unit? Find(List<Unit> inventory, int unique_no) => inventory.Find(unit => unit.unique_no == unique_no);

    static UnitData View(Unit unit) => new(unit.level, unit.star, unit.index, unit.unique_no);
}
