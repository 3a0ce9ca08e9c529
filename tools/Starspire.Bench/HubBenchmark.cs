namespace Starspire.Bench;

/// <summary>The hub with a full team, in the rain, may take 1.25 times as long as the reference frame.</summary>
sealed class HubBenchmark : Benchmark
{
    public override void Run()
    {
        using var game = new DrivenGame(new() { Save = SampleSaves.Late().ToJson() });
        game.Start();
        new ScriptPlayer(game, TextWriter.Null).Play("until Menu_Main\nwait 1\ndismiss");
        var hub = Stage.Root.Find<LobbyMenu_Main>()!;
        hub.go_snow.SetActive(false);
        hub.go_rain.SetActive(true);

        using var screen = NewScreen();
        var times = Medians(400, new FrameBenchmark().StraightDrawing(screen.Canvas), () => StepAndDraw(screen.Canvas));
        Report("hub.frame_ms", times[1]);
        Report("hub.to_reference", times[1] / times[0]);
        Report("hub.bytes_allocated", BytesAllocated(200, () => StepAndDraw(screen.Canvas)));
    }
}
