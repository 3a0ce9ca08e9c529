using Starspire.Backend;
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>A game process that saves over and over, killed at random moments: each start finds the last save it finished, or a newer one.</summary>
public sealed class KilledWhileSavingTests : GameTest
{
    // Prints the stored save's version at the start, then again after every save that has reached the disk.
    static readonly string Saving = "state save_version\nuntil Menu_Main 60\ndismiss\n" + string.Concat(Enumerable.Repeat("save\nstate save_version\n", 100_000));

    /// <summary>More kills, for a long run: STARSPIRE_KILLS=200 dotnet test tests --filter KilledWhileSaving.</summary>
    static int Kills => int.TryParse(Environment.GetEnvironmentVariable("STARSPIRE_KILLS"), out var kills) ? kills : 20;

    string Player => Path.Combine(Folder, "player");

    [Fact]
    public async Task Every_start_has_the_last_finished_save_or_a_newer_one()
    {
        var random = new Random(12);
        var saveFile = Path.Combine(Folder, "beginner.json");
        File.WriteAllText(saveFile, SampleSaves.Beginner().ToJson());
        var finished = 0;
        var (killedMidWrite, killedInTheLoop) = (0, 0);

        for (var kill = 0; kill < Kills; kill++)
        {
            using var game = new GameProcess(Player, Saving, kill == 0 ? saveFile : null);
            var atStart = game.NextNumber();
            Assert.True(atStart >= finished, $"Start {kill} found save {atStart}, but save {finished} had finished.");

            // On the way into the lobby, where the game saves and logs in, or in the run of saves after it.
            Thread.Sleep(random.Next(0, 800));
            game.Kill();
            Assert.DoesNotContain("damaged", game.Errors);
            killedInTheLoop += game.LastNumber > atStart ? 1 : 0;
            finished = Math.Max(atStart, game.LastNumber);
            killedMidWrite += File.Exists(Path.Combine(Player, "preferences.json.tmp")) ? 1 : 0;
        }

        using (var last = new GameProcess(Player, Saving))
            Assert.True(last.NextNumber() >= finished);
        Assert.True(await CloudVersion() >= finished, "The cloud copy fell behind a finished save.");
        Console.Error.WriteLine($"{Kills} kills, {killedInTheLoop} of them among the saves after the lobby opened, the last at save {finished}; {killedMidWrite} left a file half written.");
    }

    // The game's device logs in with the identity kept in its folder.
    async Task<int> CloudVersion()
    {
        using var backend = BackendClient.Embedded(BackendOptions.Shipped(Content.Root, Player));
        await backend.Send(new LoginWithCustomIDRequest(File.ReadAllText(Path.Combine(Player, "device-id"))));
        var cloud = (await backend.Send(new GetUserDataRequest(Keys: [VantorDefines.SaveKey]))).Data[VantorDefines.SaveKey].Value;
        return SaveData.TryParse(cloud)!.save_version;
    }
}
