/*
 * Builds the gear's tables: items, upgrade prices, upgrade levels and grade odds. Items crosses
 * slots, grades and makes, multiplying the slot's share by the grade's set might and the make's
 * strength, and Might turns the product into whole stats. Upgrades leaves the make out, and Levels
 * depends on neither slot nor grade. A changed grade can therefore move items, prices and odds
 * together.
 */
using static Starspire.EquipmentsTable;

namespace Starspire.Balance;

public static class Equipment
{
    /// <summary>
    /// Must stay above 19: at 19 the chance curve would find its earlier point first, and the top
    /// level would keep a chance of 40 instead of 0.
    /// </summary>
    const int TopLevel = 20;

    /// <summary>Each slot's share of a full set's might, and its critical damage and chance at grade C.</summary>
    static readonly Slot[] Slots =
    [
        new(KIND.Helmet, new(0.35, 0, 0, 0.15)),
        new(KIND.Armor, new(0.45, 0, 0, 0.25)),
        new(KIND.Weapon, new(0, 0.7, 0, 0)),
        new(KIND.Shield, new(0.1, 0, 0, 0.6)),
        new(KIND.Boots, new(0, 0, 0.7, 0)),
        new(KIND.Ring, new(0, 0.3, 0, 0), Critical: 10, CriticalChance: 3),
        new(KIND.Necklace, new(0.1, 0, 0.3, 0), Critical: 15, CriticalChance: 1),
    ];

    /// <summary>
    /// SetMight is what a full plain set gives on each stat, since the slots' shares of a stat add
    /// up to 1. Keep the order, as Odds reads these rows by position.
    /// </summary>
    static readonly Quality[] Grades =
    [
        new(GRADE_KIND.C, SetMight: 3, Critical: 1, Price: 300, Stones: 1, Extracted: 2, Chance: 500),
        new(GRADE_KIND.B, SetMight: 8, Critical: 1.5, Price: 1_000, Stones: 2, Extracted: 5, Chance: 300),
        new(GRADE_KIND.A, SetMight: 20, Critical: 2, Price: 3_000, Stones: 4, Extracted: 12, Chance: 140),
        new(GRADE_KIND.S, SetMight: 50, Critical: 3, Price: 8_000, Stones: 8, Extracted: 30, Chance: 50),
        new(GRADE_KIND.SS, SetMight: 120, Critical: 4, Price: 20_000, Stones: 15, Extracted: 80, Chance: 10),
    ];

    /// <summary>Every slot and grade has a plain item and a rarer, finer one.</summary>
    static readonly (int Number, double Strength, int Chance)[] Makes = [(1, 1, 65), (2, 1.2, 35)];

    // A failure costs a level, so below 50 the climb gets steep very fast.
    static readonly Curve UpgradeChance = new((0, 100), (2, 100), (10, 60), (15, 48), (19, 40), (TopLevel, 0));
    static readonly Curve BonusPercent = new((0, 0), (10, 100), (15, 180), (TopLevel, 300));

    /// <summary>
    /// The finer SS weapon gets 0.7 * 120 * 1.2 = 100.8 might of attack, times 40 is 4,032, tidied
    /// to 4,030. Critical values bypass Might and keep one decimal: the finer SS ring has 10 * 4 *
    /// 1.2 = 48.
    /// </summary>
    public static IEnumerable<EquipmentsTable> Items() =>
        from slot in Slots
        from grade in Grades
        from make in Makes
        let might = slot.Share * (grade.SetMight * make.Strength)
        select new EquipmentsTable
        {
            Kind = $"{slot.Kind}",
            Grade = $"{grade.Kind}",
            Image = $"{slot.Kind}_{grade.Kind}{make.Number}".ToLowerInvariant(),
            HP = might.HP,
            ATK = might.ATK,
            SPD = might.SPD,
            DEF = might.DEF,
            CRI = (float)Math.Round(slot.Critical * grade.Critical * make.Strength, 1),
            CRICHA = (float)Math.Round(slot.CriticalChance * grade.Critical * make.Strength, 1),
            Chance = make.Chance,
        };

    public static IEnumerable<EquipmentsUpgradeTable> Upgrades() =>
        from slot in Slots
        from grade in Grades
        select new EquipmentsUpgradeTable
        {
            Kind = $"{slot.Kind}",
            Grade = $"{grade.Kind}",
            Price = grade.Price,
            Stone = grade.Stones,
            ExtractionMin = grade.Extracted,
            ExtractionMax = grade.Extracted * 2,
        };

    /// <summary>
    /// Level 0 has a row too. Level 12 lies two fifths of the way from 10 to 15: its chance is
    /// 55.2, kept as 55, and its bonus 132.
    /// </summary>
    public static IEnumerable<EquipmentsLevelTable> Levels() =>
        from level in Enumerable.Range(0, TopLevel + 1)
        select new EquipmentsLevelTable { Level = level, Chance = UpgradeChance.Whole(level), AddRate = BonusPercent.Whole(level) };

    public static IEnumerable<ChanceTable> Odds() =>
    [
        new()
        {
            Kind = $"{ChanceTable.KIND.Equipments}",
            Chance_1 = Grades[0].Chance,
            Chance_2 = Grades[1].Chance,
            Chance_3 = Grades[2].Chance,
            Chance_4 = Grades[3].Chance,
            Chance_5 = Grades[4].Chance,
        },
    ];

    sealed record Slot(KIND Kind, Might Share, double Critical = 0, double CriticalChance = 0);

    sealed record Quality(GRADE_KIND Kind, double SetMight, double Critical, int Price, int Stones, int Extracted, int Chance);
}
