namespace Starspire.Balance;

/// <summary>The moments that a player's journey is judged by.</summary>
public enum Milestone
{
    TeamOfFour,
    Floor100,
    FirstKey,
    FirstBoss,
    FirstEvolution,
    Floor500,
    FirstCard,
    Cards100,
    SecondTower,
    Floor1000,
    Boss100,
}

/// <summary>
/// One player's journey, from the first hero on, on a virtual clock: a run, the lobby's shopping, the raid, and again.
/// The player plays without a break, at a battle speed of 2, and never pays.
/// </summary>
public sealed class Journey
{
    public const float Speed = 2;

    /// <summary>Real seconds in the lobby between two runs: the result, choices and the way back in.</summary>
    const double BetweenRuns = 15;

    /// <summary>Where the journey stops.</summary>
    public const double LongestHours = 400;

    public readonly Dictionary<Milestone, double> Hours = [];
    public Climb.Result FirstRun { get; private set; } = null!;
    public bool FirstRunPaysALevel { get; private set; }

    /// <summary>The longest wait for a new best floor before floor 500, in hours.</summary>
    public double LongestWait { get; private set; }

    /// <summary>The best floor that the longest wait began on.</summary>
    public int LongestWaitFrom { get; private set; }

    /// <summary>The hours at which the best floor is noted.</summary>
    public static readonly double[] Checkpoints = [0.5, 1, 2, 3, 5, 10, 15, 25, 50, 100, 200, 400];

    /// <summary>The best floor of the first tower at each checkpoint.</summary>
    public readonly List<int> FloorAt = [];

    /// <summary>The best boss beaten at each checkpoint.</summary>
    public readonly List<int> BossAt = [];

    double seconds;
    int bestFloor;
    double lastBest;

    /// <summary>Plays a journey to its end, or only the first run, or until a milestone falls.</summary>
    public static Journey Play(UnitData.CLASS_KIND first, int seed, bool firstRunOnly = false, Milestone? until = null)
    {
        Dice.Seed(seed);
        var journey = new Journey();
        journey.Run(first, firstRunOnly, until);
        return journey;
    }

    void Run(UnitData.CLASS_KIND first, bool firstRunOnly, Milestone? until)
    {
        Player.Begin(first);
        var player = new Player();
        var me = UserData.Instance;
        var runs = 0;
        while (seconds < LongestHours * 3600)
        {
            // Once the second tower opens, the player climbs both in turn.
            LobbyConfig.tower_level = me.is_card_100 && runs % 2 == 1 ? 2 : 1;
            var run = Climb.Run(Speed);
            Pass(run.Seconds + BetweenRuns);
            if (runs++ == 0)
            {
                FirstRun = run;
                var hero = UnitCenter.GetInventory()[0];
                FirstRunPaysALevel = run.Gold >= HeroLevel.PriceOf(hero);
                if (firstRunOnly)
                    return;
            }
            if (LobbyConfig.tower_level == 1)
                Floor(run.Floor);
            else
                Reach(Milestone.SecondTower);
            if (run.Keys > 0)
                Reach(Milestone.FirstKey);
            if (run.NewCard != null)
                Reach(Milestone.FirstCard);
            if (me.card_list.Count >= PlayerRecord.CardsForSecondTower && !me.is_card_100)
            {
                me.is_card_100 = true;
                Reach(Milestone.Cards100);
            }
            player.Shop();
            Raids();
            if (player.Evolutions > 0)
                Reach(Milestone.FirstEvolution);
            if (Player.TeamSize >= PlayerRecord.TowerSlots)
                Reach(Milestone.TeamOfFour);
            if (until is { } last && Hours.ContainsKey(last))
                return;
        }
    }

    void Floor(int floor)
    {
        if (floor > bestFloor)
        {
            var wait = (seconds - lastBest) / 3600;
            if (bestFloor < PopupTowerResult.SecretFloor && wait > LongestWait)
                (LongestWait, LongestWaitFrom) = (wait, bestFloor);
            (bestFloor, lastBest) = (floor, seconds);
        }
        foreach (var (at, milestone) in new[] { (100, Milestone.Floor100), (500, Milestone.Floor500), (1000, Milestone.Floor1000) })
        {
            if (bestFloor >= at)
                Reach(milestone);
        }
    }

    void Raids()
    {
        while (Raid.TryFight(Speed, out var fallen, out var chest) is { } fought)
        {
            Pass(fought);
            if (chest != null)
            {
                Player.Wear(chest);
                Player.ClearGearBag();
            }
            if (fallen)
                Reach(Milestone.FirstBoss);
            if (UserData.Instance.best_boss >= 100)
                Reach(Milestone.Boss100);
        }
    }

    void Pass(double more)
    {
        seconds += more;
        while (FloorAt.Count < Checkpoints.Length && seconds >= Checkpoints[FloorAt.Count] * 3600)
        {
            FloorAt.Add(bestFloor);
            BossAt.Add(UserData.Instance.best_boss);
        }
        var me = UserData.Instance;
        me.raid_remain_time -= (float)more;
    }

    void Reach(Milestone milestone) => Hours.TryAdd(milestone, seconds / 3600);
}
