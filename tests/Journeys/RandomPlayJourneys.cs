using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>A careless player taps and drags about the whole game from several saves; nothing breaks, and nothing locks up.</summary>
public sealed class RandomPlayJourneys : Journey
{
    static readonly Dictionary<string, Func<SaveData>> samples = new()
    {
        ["Beginner"] = SampleSaves.Beginner,
        ["Middle"] = SampleSaves.Middle,
        ["Late"] = SampleSaves.Late,
        ["Crowded"] = SampleSaves.Crowded,
        ["FullBag"] = SampleSaves.FullBag,
    };

    /// <summary>More frames, for a long run: STARSPIRE_RANDOM_FRAMES=333334 dotnet test tests --filter RandomPlay.</summary>
    static long Frames => long.TryParse(Environment.GetEnvironmentVariable("STARSPIRE_RANDOM_FRAMES"), out var frames) ? frames : 10_000;

    /// <summary>Other seeds, for a long run: STARSPIRE_RANDOM_SEED=7.</summary>
    static int FirstSeed => int.TryParse(Environment.GetEnvironmentVariable("STARSPIRE_RANDOM_SEED"), out var seed) ? seed : 0;

    public static TheoryData<string, int> Players => new() { { "Beginner", 1 }, { "Middle", 2 }, { "Late", 3 }, { "Crowded", 4 }, { "FullBag", 5 } };

    [Theory]
    [MemberData(nameof(Players))]
    public void A_careless_player_breaks_nothing(string sample, int seed)
    {
        seed += FirstSeed;
        var player = new RandomPlayer(Start(samples[sample]().ToJson(), seed: seed), seed);
        player.Play(Frames);
        Console.Error.WriteLine($"{sample}, seed {seed}: {player.Frames} frames, {player.Restarts} restarts, {player.Reached.Count} screens: {string.Join(' ', player.Reached)}");
        Assert.Contains("SceneLobby", player.Reached);
    }
}
