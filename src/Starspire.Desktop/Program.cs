/*
 * Starts the game and runs it until a quit is requested. Main reads the options, if there are
 * arguments, and hands them to Play, which sets up window, stage and services and then steps and
 * draws one frame at a time.
 */
namespace Starspire.Desktop;

static class Program
{
    static int Main(string[] arguments) => StartException.Guard(() =>
    {
        // Setting the parser up takes longer than opening the window, and most starts have no use for it.
        if ((arguments.Length == 0 ? new() : ReadOptions(arguments)) is { } options)
            Play(options);
        // Reached after help as well, when ReadOptions gives null and nothing is played.
        return 0;
    }, SystemLanguage.Read, GameWindow.ShowRefusal);

    static GameOptions? ReadOptions(string[] arguments)
    {
        var line = new CommandLine("play", "Starspire");
        return line.Parse(arguments) is { } parsed ? line.OptionsIn(parsed) : null;
    }

    static void Play(GameOptions options)
    {
        using var window = new GameWindow(options.Size);
        Stage.Start(TimeProvider.System, window.PixelSize.Width, window.PixelSize.Height);
        // Declared after the window, so disposed before it; both outlive Stage.Quit below.
        using var composition = new Composition(options, identity => NewDevice(options, identity));
        window.StartSound();
        composition.Launch();
        while (!Stage.QuitRequested)
        {
            Stage.Step(window.BeginFrame());
            window.Draw();
        }
        Stage.Quit();
    }

    static IDevice NewDevice(GameOptions options, string identity) => options.Platform is { } phone
        ? new SimulatedDevice { Platform = phone, Identity = identity, Language = SystemLanguage.Read(), Requested = request => Console.WriteLine($"{phone}: {request}") }
        : new DesktopDevice(identity, options.Backend);
}
