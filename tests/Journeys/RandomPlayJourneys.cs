using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>A careless player taps and drags about the whole game from several saves; nothing breaks, and nothing locks up.</summary>
public sealed class RandomPlayJourneys : Journey
{
    /// <summary>More frames, for a long run: STARSPIRE_RANDOM_FRAMES=333334 dotnet test tests --filter RandomPlay.</summary>
    static long Frames => long.TryParse(Environment.GetEnvironmentVariable("STARSPIRE_RANDOM_FRAMES"), out var frames) ? frames : 10_000;

    public static TheoryData<string, int> Players => new() { { "Beginner", 1 }, { "Middle", 2 }, { "Late", 3 } };

    [Theory]
    [MemberData(nameof(Players))]
    public void A_careless_player_breaks_nothing(string sample, int seed)
    {
        var save = sample switch { "Beginner" => SampleSaves.Beginner(), "Middle" => SampleSaves.Middle(), _ => SampleSaves.Late() };
        var player = new RandomPlayer(Start(save.ToJson(), seed: seed), seed);
        player.Play(Frames);
        Console.Error.WriteLine($"{sample}, seed {seed}: {player.Frames} frames, {player.Restarts} restarts, {player.Reached.Count} screens: {string.Join(' ', player.Reached)}");
        Assert.Contains("SceneLobby", player.Reached);
    }
}
