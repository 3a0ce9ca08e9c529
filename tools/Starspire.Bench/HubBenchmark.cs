namespace Starspire.Bench;

/// <summary>
/// The idle hub may allocate 256 bytes a frame. With a full team, in the rain, it may take 1.25 times as long as the
/// reference frame.
/// </summary>
sealed class HubBenchmark : Benchmark
{
    public override void Run()
    {
        using var game = new DrivenGame(new() { Save = SampleSaves.Late().ToJson() });
        game.Start();
        new ScriptPlayer(game, TextWriter.Null).Play("until Menu_Main\nwait 1\ndismiss");
        var hub = Stage.Root.Find<LobbyMenu_Main>()!;
        using var screen = NewScreen();
        // Once its pictures are drawn, a breathing figure's at each size it passes through; every thread's, as the game's own
        // work may be done away from the frame.
        Settle(() => StepAndDraw(screen.Canvas));
        Report("idle_bytes_per_frame", BytesAllocatedByAll(600, () => StepAndDraw(screen.Canvas)));

        hub.go_snow.SetActive(false);
        hub.go_rain.SetActive(true);

        var times = Medians(400, new FrameBenchmark().StraightDrawing(screen.Canvas), () => StepAndDraw(screen.Canvas));
        Report("hub.frame_ms", times[1]);
        Report("hub.to_reference", times[1] / times[0]);
        Report("hub.bytes_allocated", BytesAllocated(200, () => StepAndDraw(screen.Canvas)));
    }
}
