using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Starspire.Bench;

/// <summary>A group of figures, run on a cold stage. The class FrameBenchmark is the group "frame".</summary>
abstract class Benchmark
{
    static readonly TimeSpan warmUp = TimeSpan.FromSeconds(1.5);

    public abstract void Run();

    protected static void Report(string name, double value) => Console.WriteLine($"{name}: {value.ToString("0.####", CultureInfo.InvariantCulture)}");

    /// <summary>
    /// The median milliseconds of each action, once warm. They take turns, so that a busy machine slows them all alike.
    /// </summary>
    protected static double[] Medians(int rounds, params Action[] actions)
    {
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < warmUp;)
            Array.ForEach(actions, action => action());
        var times = Enumerable.Range(0, rounds).Select(_ => Array.ConvertAll(actions, Milliseconds)).ToList();
        return [.. actions.Select((_, column) => Median(times.Select(round => round[column])))];
    }

    protected static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    protected static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The bytes that one call allocates on this thread, on average.</summary>
    protected static double BytesAllocated(int calls, Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < calls; i++)
            action();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / calls;
    }

    /// <summary>The bytes that one call allocates on all threads together, on average.</summary>
    protected static double BytesAllocatedByAll(int calls, Action action)
    {
        var before = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < calls; i++)
            action();
        return (double)(GC.GetTotalAllocatedBytes(precise: true) - before) / calls;
    }

    /// <summary>
    /// Runs frames until three seconds of them in a row allocate nothing on any thread, for two minutes of frames at most.
    /// A screen's pictures are read and drawn on other threads, and on a busy machine they come in frames later than on a
    /// quiet one: counted among the frames measured, they are not what the screen costs once it stands.
    /// </summary>
    protected static void Settle(Action frame)
    {
        const int Second = 60;
        for (int quiet = 0, seconds = 0; quiet < 3 && seconds < 120; seconds++)
            quiet = BytesAllocatedByAll(Second, frame) == 0 ? quiet + 1 : 0;
    }

    /// <summary>Pixels like the window's.</summary>
    protected static SKSurface NewScreen() => SKSurface.Create(new SKImageInfo(Stage.PixelWidth, Stage.PixelHeight));

    protected static void StepAndDraw(SKCanvas canvas)
    {
        Stage.Step(DrivenGame.FrameSeconds);
        Stage.Draw(canvas);
    }
}
