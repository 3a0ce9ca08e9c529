using static Starspire.MissionTable.KIND;
using static Starspire.Reward.KIND;

namespace Starspire.Balance;

public static class Dailies
{
    const int Weeks = 4;

    /// <summary>The first week's gifts. The second week gives twice as much gold, the third three times, and so on.</summary>
    static readonly (Reward.KIND Kind, int Amount)[] Week = [(GEM, 30), (GOLD, 5_000), (GEM, 40), (GOLD, 10_000), (GEM, 50), (GOLD, 20_000), (GEM, 150)];

    /// <summary>How much each later week adds to a gift of gems.</summary>
    const double GemRisePerWeek = 0.2;

    // Levels 1 to 3 come from the first day on, so they ask for nothing that a new player can't do.
    public static IEnumerable<MissionTable> Missions() =>
    [
        Mission(level: 1, TowerKill, 80, 120, GOLD, 1_500),
        Mission(level: 1, Summon, 1, 2, GEM, 10),
        Mission(level: 1, Floor, 20, 30, GEM, 10),
        Mission(level: 2, TowerKill, 300, 500, GEM, 20),
        Mission(level: 2, Summon, 3, 5, GEM, 20),
        Mission(level: 2, Floor, 50, 80, GOLD, 5_000),
        Mission(level: 3, TowerKill, 1_000, 1_500, GEM, 30),
        Mission(level: 3, Floor, 100, 120, GEM, 30),
        Mission(level: 3, RaidEnter, 1, 2, GEM, 30),
        Mission(level: 4, Summon, 10, 15, GEM, 40),
        Mission(level: 4, Floor, 250, 350, GOLD, 50_000),
        Mission(level: 4, RaidEnter, 4, 6, GEM, 40),
        Mission(level: 4, RaidKill, 1, 2, GEM, 50),
        Mission(level: 5, TowerKill, 4_000, 6_000, GOLD, 150_000),
        Mission(level: 5, RaidKill, 2, 3, GEM, 70),
        Mission(level: 5, Card, 1, 2, GEM, 80),
    ];

    public static IEnumerable<DailyBonusTable> Bonuses() =>
        from week in Enumerable.Range(0, Weeks)
        from gift in Week
        select new DailyBonusTable { Kind = $"{gift.Kind}", Reward = Curve.Tidy(gift.Amount * (1 + week * (gift.Kind == GEM ? GemRisePerWeek : 1))) };

    static MissionTable Mission(int level, MissionTable.KIND kind, int least, int most, Reward.KIND reward, int amount) => new()
    {
        Level = level,
        LocalizationKey = $"Mission_{kind}",
        Kind = $"{kind}",
        Case1 = $"{MissionTable.Case1Kind.UPSAME}",
        Case2 = $"{(kind == Floor ? MissionTable.Case2Kind.One : MissionTable.Case2Kind.Count)}",
        Value1 = least,
        Value2 = most,
        Reward_Kind = $"{reward}",
        Reward_Count = amount,
    };
}
