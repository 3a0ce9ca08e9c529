using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Starspire.Bench;

/// <summary>
/// In a real window on a display of our own. From its launch, the game may take twice as long to show its first frame as
/// a bare program of SDL and Skia takes to show one picture; minimised, the hub may use a tenth of the processor time
/// that it uses when shown.
/// </summary>
sealed class WindowBenchmark : Benchmark
{
    const int Launches = 7;
    const int Black = 0;
    const string BarePicture = "Images/Title/Logo.svg";
    static readonly TimeSpan launchLimit = TimeSpan.FromSeconds(60);
    static readonly TimeSpan cpuSpan = TimeSpan.FromSeconds(4);
    static readonly TimeSpan settling = TimeSpan.FromSeconds(1);

    // The pointer rests in the very middle, and is drawn into the screen.
    static readonly (int X, int Y)[] looks = [(760, 430), (700, 400), (900, 500), (640, 300), (960, 600)];

    public override void Run()
    {
        var folder = Directory.CreateTempSubdirectory("starspire-bench-");
        try
        {
            using var display = new VirtualDisplay(folder.FullName);
            FirstFrames(display, folder.FullName);
            Minimized(display);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static void FirstFrames(VirtualDisplay display, string folder)
    {
        var bare = Path.Combine(AppContext.BaseDirectory, "..", "..", "Starspire.Bare", "release", "Starspire.Bare.dll");
        var game = typeof(GameWindow).Assembly.Location;
        var times = Enumerable.Range(0, Launches).Select(round =>
        {
            var data = Directory.CreateDirectory(Path.Combine(folder, $"data-{round}")).FullName;
            return (Bare: FirstFrame(display, bare, $"\"{Path.Combine(Content.Root, BarePicture)}\""), Game: FirstFrame(display, game, $"--data \"{data}\""));
        }).ToList();
        var (bareMs, gameMs) = (Median(times.Select(time => time.Bare)), Median(times.Select(time => time.Game)));
        Report("window.bare_first_frame_ms", bareMs);
        Report("window.game_first_frame_ms", gameMs);
        Report("first_frame_ratio", gameMs / bareMs);
    }

    /// <summary>
    /// The milliseconds from the launch of the program until the screen shows something it drew: a window mapped but
    /// not yet drawn is black.
    /// </summary>
    static double FirstFrame(VirtualDisplay display, string program, string arguments)
    {
        var empty = looks.Select(look => display.ColorAt(look.X, look.Y)).ToArray();
        var start = Stopwatch.GetTimestamp();
        using var process = Process.Start(new ProcessStartInfo("dotnet", $"\"{program}\" {arguments}")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null, ["STARSPIRE_SURFACE"] = null, ["SDL_AUDIO_DRIVER"] = "dummy" },
        })!;
        try
        {
            while (looks.Select(look => display.ColorAt(look.X, look.Y)).Select((color, at) => color == empty[at] || color == Black).All(bare => bare))
            {
                if (process.HasExited || Stopwatch.GetElapsedTime(start) > launchLimit)
                    throw new InvalidOperationException($"{Path.GetFileName(program)} showed nothing: {process.StandardError.ReadToEnd()}");
                Thread.Sleep(1);
            }
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
            // Until its window has gone from the screen.
            SpinWait.SpinUntil(() => looks.Select(look => display.ColorAt(look.X, look.Y)).SequenceEqual(empty), launchLimit);
        }
    }

    static void Minimized(VirtualDisplay display)
    {
        SetNativeVariable("DISPLAY", display.Name, 1);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        Environment.SetEnvironmentVariable("STARSPIRE_SURFACE", null);
        using var game = new DrivenGame(new() { Save = SampleSaves.Late().ToJson(), InWindow = true });
        game.Start();
        new ScriptPlayer(game, TextWriter.Null).Play("until Menu_Main\nwait 1\ndismiss");
        var shown = ProcessorShare(game);
        display.Do("windowunmap %1");
        var minimized = ProcessorShare(game);
        Report("window.shown_cpu", shown);
        Report("window.minimized_cpu", minimized);
        Report("minimized_cpu_ratio", minimized / shown);
    }

    /// <summary>The processor time the process takes over the wall-clock time, once settled.</summary>
    static double ProcessorShare(DrivenGame game)
    {
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < settling;)
            game.Step();
        using var process = Process.GetCurrentProcess();
        var used = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < cpuSpan)
            game.Step();
        process.Refresh();
        return (process.TotalProcessorTime - used) / clock.Elapsed;
    }

    // The native libraries do not see what .NET sets.
    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetNativeVariable(string name, string value, int overwrite);
}
