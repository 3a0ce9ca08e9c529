using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;

namespace Starspire.Bench;

/// <summary>After 200 automatic runs of the tower the game may hold 1.1 times the memory it held after 20.</summary>
sealed class RunsBenchmark : Benchmark
{
    const int FewRuns = 20;
    const int ManyRuns = 200;

    public override void Run()
    {
        var save = SampleSaves.Beginner();
        save.gem = 1_000_000;
        using var game = new DrivenGame(new() { Save = save.ToJson() });
        game.Start();
        new ScriptPlayer(game, TextWriter.Null).Play("""
            until Menu_Main
            wait 1
            dismiss
            tap btn_spire
            tap Menu_Tower/btn_auto
            tap NoticePopup/buttonYes
            until SceneGame/Menu_Main 30
            """);
        var clock = Stopwatch.StartNew();
        var few = MemoryAfter(game, FewRuns);
        var many = MemoryAfter(game, ManyRuns);
        Report("runs.seconds", clock.Elapsed.TotalSeconds);
        Report($"runs.memory_after_{FewRuns}_mb", few / 1048576.0);
        Report($"runs.memory_after_{ManyRuns}_mb", many / 1048576.0);
        Report("memory_growth_ratio", (double)many / few);
    }

    /// <summary>The bytes the process holds, once that many runs have started and all it could let go is gone.</summary>
    static long MemoryAfter(DrivenGame game, int runs)
    {
        while (UserData.Instance.stats_challenge_count < runs)
            game.Step();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        // What the C library keeps of freed blocks is not held by the game.
        if (OperatingSystem.IsLinux())
            malloc_trim(0);
        return Environment.WorkingSet;
    }

    [DllImport("libc")]
    static extern int malloc_trim(nuint pad);
}
