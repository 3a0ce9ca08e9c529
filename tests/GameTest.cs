using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Microsoft.Extensions.Time.Testing;
using Starspire.Desktop;
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>For tests that touch the statics of the engine or the game. Each starts cold, and they run one at a time.</summary>
[Collection(nameof(GameTest))]
public abstract class GameTest : IDisposable
{
    protected const float FrameSeconds = 1 / 60f;

    /// <summary>A Wednesday, far from any midnight or month's end.</summary>
    protected static readonly DateTimeOffset Noon = new(2026, 6, 10, 12, 0, 0, TimeSpan.Zero);

    readonly Queue<Exception> faults = [];
    readonly SimulatedDevice device = new();
    DirectoryInfo? folder;

    protected GameTest()
    {
        ColdStart.Run(new FakeTimeProvider(Noon), seed: 1, WindowSize.Default);
        Faults.Handler = faults.Enqueue;
        Outside.Settings = Settings.Load();
        Outside.Device = device;
    }

    /// <summary>It moves with the frames, and can be put forward.</summary>
    protected static FakeTimeProvider Calendar => (FakeTimeProvider)Clock.Calendar;

    protected virtual SimulatedDevice Device => device;

    /// <summary>An empty folder that lasts as long as the test.</summary>
    protected string Folder => (folder ??= Directory.CreateTempSubdirectory("starspire-test-")).FullName;

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        folder?.Delete(recursive: true);
        ThrowFaults();
    }

    [ModuleInitializer]
    internal static void BeforeAnyTest() => ColdStart.Remember();

    /// <summary>Puts a node on the stage.</summary>
    protected static T Show<T>(T node) where T : INode
    {
        node.Object.SetParent(Stage.Root);
        return node;
    }

    /// <summary>A point of the stage in the window's pixels, as <see cref="Input"/> takes it.</summary>
    protected static Vector2 Pixel(float x, float y) => Vector2.Transform(new(x, y), Stage.ToPixels);

    /// <summary>Runs frames. Answers that were asked for before a frame arrive in it.</summary>
    protected virtual void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Mailbox.Settle(TimeSpan.FromSeconds(AwaitsAnswers ? 10 : 0));
            Calendar.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Stage.Step(FrameSeconds);
            ThrowFaults();
        }
    }

    /// <summary>Turn it off in a test that holds an answer back.</summary>
    protected bool AwaitsAnswers { get; set; } = true;

    protected void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Presses and releases at the node's position, and runs the frame that acts on it.</summary>
    protected void Click(INode node)
    {
        var pixel = Pixel(node.Object.WorldPosition.X, node.Object.WorldPosition.Y);
        Input.Press(pixel);
        Input.Release(pixel);
        Step();
    }

    void ThrowFaults()
    {
        if (!faults.TryDequeue(out var first))
            return;
        faults.Clear();
        ExceptionDispatchInfo.Throw(first);
    }
}
