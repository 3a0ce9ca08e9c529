using System.Text.Json.Nodes;
using Starspire.Desktop;
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>For tests that play the whole game from its splash scene, in the words of docs/drive.md.</summary>
public abstract class Journey : GameTest
{
    DrivenGame? game;

    /// <summary>The game that is running. Unless one was started, it is a new player's.</summary>
    protected DrivenGame Game => game ?? Start();

    protected override SimulatedDevice Device => game?.Device ?? base.Device;

    /// <summary>The stored save.</summary>
    protected static JsonObject Saved => DrivenGame.StoredSave ?? throw new InvalidOperationException("Nothing has been saved.");

    protected static string Repository => Path.GetDirectoryName(Content.Root)!;

    public override void Dispose()
    {
        using (game)
            game?.Quit();
        base.Dispose();
    }

    /// <summary>Quits any game that is running and starts another.</summary>
    /// <param name="save">The text of the local save.</param>
    /// <param name="title">The embedded backend's title configuration, as JSON.</param>
    /// <param name="player">Names the data folder: each name is a device of its own, which a later start finds as it was left.</param>
    /// <param name="prepare">Runs before the first scene: for preferences, the device, or a stand-in for a service.</param>
    protected DrivenGame Start(string? save = null, DevicePlatform? platform = null, string? locale = null, string? title = null,
        DateTimeOffset? now = null, Uri? backend = null, int seed = 1, WindowSize? size = null, string player = "player", Action? prepare = null)
    {
        var titleFile = title == null ? null : Path.Combine(Folder, "title.json");
        if (titleFile != null)
            File.WriteAllText(titleFile, title);
        var options = new GameOptions { Data = Path.Combine(Folder, player), Platform = platform, Title = titleFile, Backend = backend, Size = size ?? WindowSize.Default };
        return Start(new DriveOptions { Game = options, Save = save, Locale = locale, Now = now, Seed = seed }, prepare);
    }

    protected DrivenGame Start(DriveOptions options, Action? prepare = null)
    {
        using (game)
            game?.Quit();
        game = new(options with { Now = options.Now ?? Noon });
        game.Start(prepare);
        return game;
    }

    /// <summary>Plays on from where the game is, and returns the lines that the script printed.</summary>
    protected string[] Play(string script)
    {
        var printed = new StringWriter { NewLine = "\n" };
        new ScriptPlayer(Game, printed).Play(script);
        return printed.ToString().Split('\n')[..^1];
    }

    /// <summary>A behaviour on the visible object that the path leads to.</summary>
    protected static T Find<T>(string path) where T : class =>
        Sight.Find(path)?.Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is visible at {path}.\n{Sight.Describe()}");

    protected override void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Game.Step();
    }
}
