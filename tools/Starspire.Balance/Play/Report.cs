/*
 * Measures the game's balance by simulation and prints the result as tables. Print first plays
 * only the first run for each class, then whole journeys, and compares medians over the seeds with
 * the target ranges. Each figure off target adds to one count of misses, to which Checks adds its
 * own, and that count decides the return value. The tables and settings must be loaded before the
 * first journey is played.
 */
namespace Starspire.Balance;

/// <summary>Plays journeys over several seeds and prints when each milestone falls, beside the hours it should.</summary>
public static class Report
{
    static readonly UnitData.CLASS_KIND[] Classes = Enum.GetValues<UnitData.CLASS_KIND>();

    /// <summary>The hours in which each milestone's median should fall.</summary>
    static readonly Dictionary<Milestone, (double From, double To)> Targets = new()
    {
        [Milestone.TeamOfFour] = (0, 1 / 3.0),
        [Milestone.Floor100] = (1, 2),
        [Milestone.FirstKey] = (1, 2),
        [Milestone.FirstBoss] = (1, 2),
        [Milestone.FirstEvolution] = (0, 3),
        [Milestone.Floor500] = (10, 25),
        [Milestone.FirstCard] = (10, 25),
    };

    const double MostHoursWithoutABest = 2;
    /// <summary>
    /// Both ends count as on target.
    /// </summary>
    static readonly (int From, int To) FirstRunFloors = (8, 25);

    /// <summary>
    /// Returns 0 when nothing missed and 1 otherwise. It needs at least one seed, since Median
    /// can't take an empty list.
    /// </summary>
    public static int Print(int seeds)
    {
        CSVData.LoadDataAll();
        Outside.Settings = Settings.Load();
        Console.WriteLine($"A player at speed {Journey.Speed} who never pays, {seeds} seeds.");
        Console.WriteLine();
        Console.WriteLine("| First hero | first run ends on (median, spread) | pays for a level | target |");
        Console.WriteLine("|---|---|---|---|");
        var misses = 0;
        foreach (var kind in Classes)
        {
            // ToList plays each journey once, here and in turn. Without it every later query would
            // replay them, and they can't run side by side because they share UserData's one
            // instance and the dice.
            var runs = Enumerable.Range(1, seeds).Select(seed => Journey.Play(kind, seed, firstRunOnly: true)).ToList();
            var floors = runs.Select(run => (double)run.FirstRun.Floor).ToList();
            var paid = runs.Count(run => run.FirstRunPaysALevel);
            // The gold must pay for a level in more than half of the runs: 6 of 10 is enough, 5 of
            // 10 is not.
            var good = Median(floors) >= FirstRunFloors.From && Median(floors) <= FirstRunFloors.To && paid * 2 > runs.Count;
            misses += good ? 0 : 1;
            Console.WriteLine($"| {kind} | {Median(floors):0} ({floors.Min():0} to {floors.Max():0}) | {paid} of {runs.Count} | floors {FirstRunFloors.From} to {FirstRunFloors.To} {Mark(good)} |");
        }

        // The seed also picks the first hero, so the classes take turns. The per-seed list below
        // works out the class the same way and must change with this.
        var journeys = Enumerable.Range(1, seeds).Select(seed => Journey.Play(Classes[seed % Classes.Length], seed)).ToList();
        Console.WriteLine();
        Console.WriteLine("| Milestone | median hours | spread | reached | target |");
        Console.WriteLine("|---|---|---|---|---|");
        foreach (var milestone in Enum.GetValues<Milestone>())
        {
            // A milestone that was never reached counts as infinitely late rather than being left
            // out, so the median isn't flattered by the journeys that got there. If 5 of 10 reach
            // it, the median is infinite and misses its target.
            var hours = journeys.Select(journey => journey.Hours.TryGetValue(milestone, out var at) ? at : double.PositiveInfinity).ToList();
            var reached = hours.Count(double.IsFinite);
            var median = Median(hours);
            var target = Targets.TryGetValue(milestone, out var range) ? $"{range.From:0.##} to {range.To:0.##} h" : "reached";
            // A milestone without a target range is good as soon as one journey reaches it.
            var good = Targets.ContainsKey(milestone) ? median >= range.From && median <= range.To : reached > 0;
            misses += good ? 0 : 1;
            // With at least one journey there, the minimum is finite, but the maximum may still be
            // infinite, which Shown puts into words.
            var spread = reached > 0 ? $"{hours.Min():0.00} to {Shown(hours.Max())}" : "-";
            Console.WriteLine($"| {milestone} | {Shown(median)} | {spread} | {reached} of {hours.Count} | {target} {Mark(good)} |");
        }
        var waits = journeys.Select(journey => journey.LongestWait).ToList();
        var patient = Median(waits) <= MostHoursWithoutABest;
        misses += patient ? 0 : 1;
        // One floor for each journey, in the order of the seeds.
        var from = string.Join(", ", journeys.Select(journey => journey.LongestWaitFrom));
        Console.WriteLine($"| Longest wait for a new best floor before 500 | {Median(waits):0.00} | {waits.Min():0.00} to {waits.Max():0.00} | after floors {from} | at most {MostHoursWithoutABest} h {Mark(patient)} |");
        Console.WriteLine();
        Console.WriteLine($"| Best floor after | {string.Join(" | ", Journey.Checkpoints.Select(hours => $"{hours:0.#} h"))} |");
        Console.WriteLine($"|---|{string.Concat(Journey.Checkpoints.Select(_ => "---|"))}");
        Console.WriteLine($"| floor, median | {MediansAt(journeys, journey => journey.FloorAt)} |");
        Console.WriteLine($"| boss beaten, median | {MediansAt(journeys, journey => journey.BossAt)} |");
        Console.WriteLine();
        Console.WriteLine("Per seed (hours):");
        // Index counts from 0 and the seeds from 1, hence the seed + 1 below.
        foreach (var (seed, journey) in journeys.Index())
        {
            var marks = string.Join("  ", Enum.GetValues<Milestone>().Select(milestone =>
                $"{milestone} {(journey.Hours.TryGetValue(milestone, out var at) ? $"{at:0.00}" : "-")}"));
            Console.WriteLine($"  seed {seed + 1} ({Classes[(seed + 1) % Classes.Length]}): {marks}");
        }
        Console.WriteLine();
        misses += Checks(seeds);
        Console.WriteLine(misses == 0 ? "Every median is on target." : $"{misses} off target.");
        return misses == 0 ? 0 : 1;
    }

    /// <summary>The classes, the rivals and the strongest team; how many of them miss.</summary>
    public static int Checks(int seeds)
    {
        // Loaded here as well, because Checks is public and can be called without Print.
        CSVData.LoadDataAll();
        Outside.Settings = Settings.Load();
        // Each check prints its own table and tells whether it passed, so at most 3 misses come
        // back.
        var misses = ClassStats.Print() ? 0 : 1;
        Console.WriteLine();
        misses += RivalDuels.Print(seeds) ? 0 : 1;
        Console.WriteLine();
        misses += StrongestTeam.Print() ? 0 : 1;
        return misses;
    }

    // A journey that ended before a checkpoint shows its last figure there.
    static string MediansAt(List<Journey> journeys, Func<Journey, List<int>> figures) => string.Join(" | ", Journey.Checkpoints.Index().Select(point =>
        Median([.. journeys.Select(journey => (double)(figures(journey) is [] ? 0 : figures(journey)[Math.Min(point.Index, figures(journey).Count - 1)]))])));

    /// <summary>
    /// An infinite figure means that the journeys ended first, so it shows as later than their
    /// longest time.
    /// </summary>
    static string Shown(double hours) => double.IsFinite(hours) ? $"{hours:0.00}" : $"after {Journey.LongestHours}";

    static string Mark(bool good) => good ? "ok" : "MISSED";

    /// <summary>
    /// The middle value, or the mean of the middle two when the count is even: 8, 10, 14 and 20
    /// give 12. The list must not be empty.
    /// </summary>
    public static double Median(List<double> values)
    {
        // Sorts a copy, so the caller's list keeps its order.
        var sorted = values.Order().ToList();
        var middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
