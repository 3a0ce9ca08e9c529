/*
 * Builds the hero, hero stat and summon tables. Kinds crosses talents with classes; Stats crosses
 * stars with classes, and Stat multiplies the class's might by the star's and derives the gain per
 * level from the cap. Summons makes one row per offer from a list of star weights. Positions in
 * Stars and Talents are data too, as they become the star and the image number.
 */
namespace Starspire.Balance;

public static class Heroes
{
    /// <summary>A hero at its level cap has this many times the might that it had at level 1.</summary>
    const double GrowthToCap = 2.6;

    /// <summary>
    /// Might doubles with each star while levels give 2.6 times, so a new two-star hero, at 2,
    /// starts below a capped one-star, at 2.6.
    /// </summary>
    static readonly Rank[] Stars =
    [
        new(Might: 1, Cap: 10, LevelPrice: 40, EvolutionPrice: 1_000, EvolutionChance: 90, ReturnPrice: 100),
        new(Might: 2, Cap: 20, LevelPrice: 100, EvolutionPrice: 4_000, EvolutionChance: 75, ReturnPrice: 300),
        new(Might: 4, Cap: 30, LevelPrice: 150, EvolutionPrice: 12_000, EvolutionChance: 60, ReturnPrice: 1_000),
        new(Might: 8, Cap: 40, LevelPrice: 250, EvolutionPrice: 40_000, EvolutionChance: 45, ReturnPrice: 4_000),
        new(Might: 16, Cap: 50, LevelPrice: 400, EvolutionPrice: 100_000, EvolutionChance: 30, ReturnPrice: 15_000),
        new(Might: 32, Cap: 60, LevelPrice: 600, EvolutionPrice: 250_000, EvolutionChance: 20, ReturnPrice: 50_000),
        new(Might: 64, Cap: 70, LevelPrice: 1_000, EvolutionPrice: 500_000, EvolutionChance: 10, ReturnPrice: 150_000),
    ];

    /// <summary>The six heroes of every class: their head start in levels for each stat, and how often they are summoned.</summary>
    static readonly (int HP, int ATK, int SPD, int DEF, int Chance)[] Talents =
    [
        (0, 0, 0, 0, 30),
        (2, 0, 0, 1, 25),
        (0, 2, 1, 0, 25),
        (1, 1, 3, 1, 16),
        (3, 1, 1, 3, 12),
        (3, 4, 3, 3, 6),
    ];

    static readonly UnitData.CLASS_KIND[] Classes = Enum.GetValues<UnitData.CLASS_KIND>();

    /// <summary>
    /// Classes vary fastest, so the hero without a head start comes first for every class;
    /// ClassStats counts on that when it looks a class up as (int)kind + 1.
    /// </summary>
    public static IEnumerable<HeroTable> Kinds() =>
        from talent in Talents.Index()
        from kind in Classes
        select new HeroTable
        {
            Class = $"{kind}",
            Image = $"{kind}_{talent.Index + 1}".ToLowerInvariant(),
            HP = talent.Item.HP,
            ATK = talent.Item.ATK,
            SPD = talent.Item.SPD,
            DEF = talent.Item.DEF,
            Chance = talent.Item.Chance,
        };

    public static IEnumerable<HeroStatTable> Stats() =>
        from star in Stars.Index()
        from kind in Classes
        select Stat(kind, star.Index + 1, star.Item);

    public static IEnumerable<SummonTable> Summons() =>
    [
        Summon("Summon_Common", Reward.KIND.GOLD, count: 1, cost: 1_000, [800, 170, 28, 2, 0, 0]),
        Summon("Summon_Rare", Reward.KIND.GEM, count: 1, cost: 100, [0, 550, 330, 100, 18, 2]),
        Summon("Summon_Grand", Reward.KIND.GEM, count: 11, cost: 1_000, [0, 550, 330, 100, 18, 2]),
    ];

    static HeroStatTable Stat(UnitData.CLASS_KIND kind, int star, Rank rank)
    {
        var start = Might.Of(kind) * rank.Might;
        // Spread over the cap - 1 steps above level 1, so a cap of 1 would divide by zero. A
        // one-star warrior starts with 250 hp and gains 44.4 a level, kept as 44; nine gains reach
        // 646, not 650, because the gain is rounded.
        var growth = start * ((GrowthToCap - 1) / (rank.Cap - 1));
        // Lv_Price_Max is the level price times the sum of 1 to cap - 1: 40 * 45 = 1,800 for one
        // star.
        return new()
        {
            Class = $"{kind}",
            Star = star,
            LV_MAX = rank.Cap,
            HP = start.HP,
            ATK = start.ATK,
            SPD = start.SPD,
            DEF = start.DEF,
            HP_ADD = growth.HP,
            ATK_ADD = growth.ATK,
            SPD_ADD = growth.SPD,
            DEF_ADD = growth.DEF,
            LV_Price = rank.LevelPrice,
            Lv_Price_Max = rank.LevelPrice * rank.Cap * (rank.Cap - 1) / 2,
            Evolution_Price = rank.EvolutionPrice,
            Evolution_Chance = rank.EvolutionChance,
            Return_Price = rank.ReturnPrice,
        };
    }

    /// <summary>
    /// The star range runs from the first to the last weight above 0: [800, 170, 28, 2, 0, 0] gives
    /// 1 to 4. The list needs six weights, one for each chance column.
    /// </summary>
    static SummonTable Summon(string title, Reward.KIND currency, int count, int cost, int[] starWeights) => new()
    {
        Cost_Kind = $"{currency}",
        Count = count,
        Cost = cost,
        Star_Min = Array.FindIndex(starWeights, weight => weight > 0) + 1,
        Star_Max = Array.FindLastIndex(starWeights, weight => weight > 0) + 1,
        Chance_1 = starWeights[0],
        Chance_2 = starWeights[1],
        Chance_3 = starWeights[2],
        Chance_4 = starWeights[3],
        Chance_5 = starWeights[4],
        Chance_6 = starWeights[5],
        Key_Title = title,
        Key_Count = $"Summon_Count_{count}",
    };

    sealed record Rank(double Might, int Cap, int LevelPrice, int EvolutionPrice, int EvolutionChance, int ReturnPrice);
}
