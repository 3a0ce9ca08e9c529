using Starspire.Backend;

namespace Starspire.Bench;

/// <summary>The raid's fight and the duel's, each at speed 10 with its effects, may take 1.25 times as long as the reference frame.</summary>
sealed class FightsBenchmark : Benchmark
{
    const int Rounds = 400;

    static readonly DateTimeOffset now = new(2026, 6, 10, 12, 0, 0, TimeSpan.Zero);

    public override void Run()
    {
        Measure("raid", "tap btn_raid\ntap Menu_Raid/btn_raid\nuntil SceneRaid/Menu_Main", () =>
        {
            RaidConfig.game_speed = 10;
            var fight = RaidManager.Instance!.RaidScreen!;
            return (fight.hero_team, fight.monster_team, fight.OnBattle);
        });
        Measure("duel", "tap btn_pvp\nuntil Menu_PVP/go_enter\ntap Menu_PVP/btn_enter\nuntil ScenePVP/Menu_Main", () =>
        {
            PVPConfig.game_speed = 10;
            var fight = PVPManager.Instance!.DuelScreen!;
            return (fight.hero_team, fight.enemy_team, fight.OnBattle);
        });
    }

    static void Measure(string name, string entry, Func<(BattleTeamUI Heroes, BattleTeamUI Others, Action Start)> fight)
    {
        var save = SampleSaves.Late();
        save.is_high_quaility = true;
        // Already in the arena's season, so that nothing stands before the entry.
        save.pvp_version = new StatisticRule(Reset: ResetPeriod.Weekly).VersionAt(now);
        using var game = new DrivenGame(new() { Save = save.ToJson(), Now = now });
        game.Start();
        new ScriptPlayer(game, TextWriter.Null).Play($"until Menu_Main\nwait 1\ndismiss\n{entry}\nuntil Popup_ReadyGo\ngone Popup_ReadyGo");
        var (heroes, others, start) = fight();
        EndlessFight(heroes, others);
        start();

        using var screen = NewScreen();
        var times = Medians(Rounds, new FrameBenchmark().StraightDrawing(screen.Canvas), () => StepAndDraw(screen.Canvas));
        Report($"{name}.fight_frame_ms", times[1]);
        Report($"{name}.fight_to_reference", times[1] / times[0]);
    }

    // Both sides last, and the heroes strike every frame at speed 10, so that every frame measured is one of the fight.
    static void EndlessFight(BattleTeamUI heroes, BattleTeamUI others)
    {
        foreach (var side in new[] { heroes, others })
            side.SetHP(long.MaxValue / 4);
        (heroes.attack_speed, others.attack_speed) = BattleRules.Intervals(long.MaxValue / 2, 1);
    }
}
