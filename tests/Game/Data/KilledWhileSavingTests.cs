using System.Collections.Concurrent;
using System.Diagnostics;
using Starspire.Backend;
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>A game process that saves over and over, killed at random moments: each start finds the last save it finished, or a newer one.</summary>
public sealed class KilledWhileSavingTests : GameTest
{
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
        var killedMidWrite = 0;

        for (var kill = 0; kill < Kills; kill++)
        {
            using var game = Launch(kill == 0 ? saveFile : null);
            var atStart = game.Next();
            Assert.True(atStart >= finished, $"Start {kill} found save {atStart}, but save {finished} had finished.");
            finished = game.Next();

            // Anywhere in a run of saves, most often in the midst of a write.
            Thread.Sleep(random.Next(0, 60));
            game.Kill();
            finished = Math.Max(finished, game.LastPrinted);
            killedMidWrite += File.Exists(Path.Combine(Player, "preferences.json.tmp")) ? 1 : 0;
        }

        using (var last = Launch(save: null))
            Assert.True(last.Next() >= finished);
        Assert.True(await CloudVersion() >= finished, "The cloud copy fell behind a finished save.");
        Console.Error.WriteLine($"{Kills} kills, the last at save {finished}; {killedMidWrite} left a file half written.");
    }

    // The game's device logs in with the identity kept in its folder.
    async Task<int> CloudVersion()
    {
        using var backend = BackendClient.Embedded(BackendOptions.Shipped(Content.Root, Player));
        await backend.Send(new LoginWithCustomIDRequest(File.ReadAllText(Path.Combine(Player, "device-id"))));
        var cloud = (await backend.Send(new GetUserDataRequest(Keys: [VantorDefines.SaveKey]))).Data[VantorDefines.SaveKey].Value;
        return SaveData.TryParse(cloud)!.save_version;
    }

    SavingGame Launch(string? save)
    {
        var here = Path.GetDirectoryName(typeof(KilledWhileSavingTests).Assembly.Location)!;
        var driver = Path.Combine(here.Replace("Starspire.Tests", "Starspire.Drive"), "Starspire.Drive.dll");
        string[] options = save == null ? [] : ["--save", save];
        return new(new ProcessStartInfo("dotnet", [driver, "--data", Player, .. options, "-"]));
    }

    /// <summary>Prints the stored save's version at the start, then again after every save that has reached the disk.</summary>
    sealed class SavingGame : IDisposable
    {
        const string Script = "state save_version\nuntil Menu_Main 60\ndismiss\n";
        const int Saves = 100_000;

        readonly Process process;
        readonly BlockingCollection<int> printed = [];
        readonly StringWriter errors = new();

        public SavingGame(ProcessStartInfo start)
        {
            start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
            process = Process.Start(start)!;
            process.OutputDataReceived += (_, line) =>
            {
                if (int.TryParse(line.Data, out var version))
                    printed.Add(LastPrinted = version);
            };
            process.ErrorDataReceived += (_, line) =>
            {
                lock (errors)
                    errors.WriteLine(line.Data);
            };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            _ = Task.Run(() =>
            {
                try
                {
                    process.StandardInput.Write(Script + string.Concat(Enumerable.Repeat("save\nstate save_version\n", Saves)));
                    process.StandardInput.Close();
                }
                catch (IOException)
                {
                    // It was killed before it read the whole script.
                }
            });
        }

        public int LastPrinted { get; private set; }

        /// <summary>The next version it prints.</summary>
        public int Next()
        {
            for (var waited = 0; waited < 600 && !(process.HasExited && printed.Count == 0); waited++)
            {
                if (printed.TryTake(out var version, TimeSpan.FromMilliseconds(100)))
                    return version;
            }
            lock (errors)
                throw new InvalidOperationException($"The game printed nothing more.\n{errors}");
        }

        public void Kill()
        {
            process.Kill();
            process.WaitForExit();
            lock (errors)
                Assert.DoesNotContain("damaged", errors.ToString());
        }

        public void Dispose()
        {
            if (!process.HasExited)
                process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }
}
