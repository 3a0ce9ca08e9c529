using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Starspire.Drive;

/// <summary>The whole game on a virtual clock, run one frame at a time.</summary>
public sealed class DrivenGame : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    const string SaveKey = "REAL_SAVE";
    const string LocaleKey = "Locale";

    static readonly TimeSpan frameTime = TimeSpan.FromSeconds(FrameSeconds);
    static readonly TimeSpan answerLimit = TimeSpan.FromSeconds(10);

    readonly DriveOptions options;
    readonly DirectoryInfo? temporaryFolder;
    readonly ConcurrentQueue<Exception> faults = [];
    readonly GameWindow? window;
    Composition? composition;
    bool isAnswerOverdue;

    public DrivenGame(DriveOptions options)
    {
        window = options.InWindow ? new GameWindow(options.Game.Size) : null;
        temporaryFolder = options.Game.Data == null ? Directory.CreateTempSubdirectory("starspire-drive-") : null;
        this.options = options with { Game = options.Game with { Data = options.Game.Data ?? temporaryFolder!.FullName } };
        Device.Platform = options.Game.Platform ?? DevicePlatform.LinuxPlayer;
    }

    public SimulatedDevice Device { get; } = new();

    public FakeTimeProvider Calendar { get; private set; } = new();

    /// <summary>Virtual seconds since the first start.</summary>
    public double Seconds { get; private set; }

    public bool HasQuit => composition == null;

    /// <summary>Without a window, each frame is drawn here too; null leaves them undrawn.</summary>
    public SKCanvas? Canvas { get; set; }

    /// <summary>Hears how long each frame took to step and draw, the waits for answers aside.</summary>
    public Action<TimeSpan>? FrameTimed { get; set; }

    public bool IsMinimized
    {
        get;
        set
        {
            if (field != value && !HasQuit)
                Stage.Pause(value);
            field = value;
        }
    }

    /// <summary>The save as it stands in the preferences; null when there is none, or it is not an object.</summary>
    public static JsonObject? StoredSave
    {
        get
        {
            try
            {
                return JsonNode.Parse(Preferences.GetString(SaveKey, "null")) as JsonObject;
            }
            catch (JsonException)
            {
                return null;
            }
        }
    }

    /// <param name="prepare">Runs once the services are there, before the first scene.</param>
    public void Start(Action? prepare = null) => StartCold(options.Now ?? DateTimeOffset.UtcNow, () =>
    {
        if (options.Save != null)
            Preferences.SetString(SaveKey, options.Save);
        if (options.Locale != null)
            Preferences.SetString(LocaleKey, options.Locale);
        prepare?.Invoke();
    });

    /// <exception cref="DriveException">The game threw.</exception>
    public void Step() => Step(window?.BeginFrame() ?? FrameSeconds);

    /// <summary>One frame that took that long, as when the machine slept with the game on screen. A window keeps its own time.</summary>
    /// <exception cref="DriveException">The game threw.</exception>
    public void Stall(double seconds)
    {
        if (window == null)
            Step((float)seconds);
        else
            Step();
    }

    void Step(float seconds)
    {
        Seconds += seconds;
        if (HasQuit)
            return;

        if (window == null)
            AwaitAnswers();
        Calendar.Advance(TimeSpan.FromSeconds(seconds));
        var start = Stopwatch.GetTimestamp();
        Stage.Step(seconds);
        window?.Draw();
        if (Canvas != null)
            Stage.Draw(Canvas);
        FrameTimed?.Invoke(Stopwatch.GetElapsedTime(start));
        if (Stage.QuitRequested)
            Quit();
        ThrowFaults();
    }

    /// <summary>Ends the game as closing its window does.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;
        Stage.Quit();
        Mailbox.Settle(answerLimit);
        Close();
        ThrowFaults();
    }

    /// <summary>Quits, and starts cold on the same folder.</summary>
    public void Restart(DateTimeOffset? time = null)
    {
        Quit();
        IsMinimized = false;
        StartCold(time ?? Calendar.GetUtcNow(), prepare: null);
    }

    public void Dispose()
    {
        Close();
        window?.Dispose();
        if (Directory.Exists(temporaryFolder?.FullName))
            temporaryFolder.Delete(recursive: true);
    }

    void StartCold(DateTimeOffset time, Action? prepare)
    {
        Calendar = new(time);
        ColdStart.Run(Calendar, options.Seed, window?.PixelSize ?? options.Game.Size);
        Faults.Handler = faults.Enqueue;
        window?.StartSound();
        composition = new(options.Game, identity =>
        {
            Device.Identity = identity;
            return Device;
        }, options.Seed);
        prepare?.Invoke();
        composition.Launch();
    }

    // Work in this process ends before the next frame, which makes a run repeatable. While a server's answer is out,
    // or one that seems never to come, frames take their real time.
    void AwaitAnswers() => isAnswerOverdue = !Mailbox.Settle(options.Game.Backend != null || isAnswerOverdue ? frameTime : answerLimit);

    void Close()
    {
        composition?.Dispose();
        composition = null;
    }

    void ThrowFaults()
    {
        if (!faults.TryDequeue(out var first))
            return;
        faults.Clear();
        throw new DriveException(first is ContentException ? first.Message : $"the game threw {first}");
    }
}
