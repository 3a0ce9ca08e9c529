using System.Diagnostics;

namespace Starspire.Bench;

/// <summary>
/// A fight at speed 10, with its effects, may take 1.25 times as long as the reference frame. Without drawing, a climb
/// must run at least 200 times faster than real time.
/// </summary>
sealed class TowerBenchmark : Benchmark
{
    const double ClimbSeconds = 600;

    public override void Run()
    {
        using var game = new DrivenGame(new() { Save = SampleSaves.Late().ToJson() });
        game.Start();
        var player = new ScriptPlayer(game, TextWriter.Null);
        player.Play("until Menu_Main\nwait 1\ndismiss\ntap btn_spire\ntap Menu_Tower/btn_enter\nuntil SceneGame/Menu_Main\nwait 1");
        GameConfig.is_auto = true;
        GameConfig.game_speed = 10;
        EndlessFight();

        using var screen = NewScreen();
        var times = Medians(400, new FrameBenchmark().StraightDrawing(screen.Canvas), () => StepAndDraw(screen.Canvas));
        Report("tower.fight_frame_ms", times[1]);
        Report("tower.fight_to_reference", times[1] / times[0]);

        var floor = GameConfig.floor;
        var start = Stopwatch.GetTimestamp();
        for (var frames = ClimbSeconds / DrivenGame.FrameSeconds; frames > 0; frames--)
            Stage.Step(DrivenGame.FrameSeconds);
        Report("tower.climb_floors", GameConfig.floor - floor);
        Report("tower.climb_to_real_time", ClimbSeconds / Stopwatch.GetElapsedTime(start).TotalSeconds);
    }

    // Both sides last, so that every frame measured is one of the fight.
    static void EndlessFight()
    {
        var floor = GameManager.Instance!.TowerScreen!.go_floor_current;
        foreach (var side in new[] { floor.hero_team, floor.monster_team })
            side.SetHP(long.MaxValue / 4);
        // As fast as a much faster team strikes: every frame at speed 10, against once a second.
        (floor.hero_team.attack_speed, floor.monster_team.attack_speed) = BattleRules.Intervals(long.MaxValue / 2, 1);
        floor.OnBattle();
    }
}
