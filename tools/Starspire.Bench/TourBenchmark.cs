using System.Diagnostics;

namespace Starspire.Bench;

/// <summary>
/// The tour of every screen, each frame drawn. Settled on any screen, the median frame may take 1.25 times the reference
/// frame; the worst 99th percentile of the whole tour, saves and openings included, four times; and the process may hold
/// 300 MB at most.
/// </summary>
sealed class TourBenchmark : Benchmark
{
    const string PlatformMark = "# platform:";
    const string Audit = "audit";
    const int SettledRounds = 41;
    const double ScreenLimit = 1.25;
    const int WarmFrames = 10;
    const int FramesAMemoryLook = 30;

    static readonly DateTimeOffset now = new(2026, 6, 10, 12, 0, 0, TimeSpan.Zero);

    // What the tours of the tests leave out: the heroes and their popups, and the summons.
    const string HeroesAndSummons = """
        tap btn_hero
        until Menu_Hero/0
        wait 0.5
        audit
        tap Menu_Hero/0
        tap go_level_up
        until Popup_LevelUpHero/btn_close
        wait 0.5
        audit
        tap Popup_LevelUpHero/btn_close
        gone Popup_LevelUpHero
        key back
        until Menu_Main
        tap btn_summon
        until Menu_Summon/item_1/btn_cost_gold
        wait 0.5
        audit
        tap Menu_Summon/item_1/btn_cost_gold
        tap NoticePopup/buttonYes
        until Popup_Summon
        wait 1
        audit
        until summon_1/btn_ok 20
        tap summon_1/btn_ok
        gone Popup_Summon
        """;

    public override void Run()
    {
        var tours = Directory.GetFiles(Path.Combine(Path.GetDirectoryName(Content.Root)!, "tests", "Journeys", "Tour"), "*.tour").Order()
            .Select(file => (Name: Path.GetFileNameWithoutExtension(file), Script: File.ReadAllText(file)))
            .Append(("heroes", HeroesAndSummons));

        using var screen = NewScreen();
        var reference = new FrameBenchmark().StraightDrawing(screen.Canvas);
        var referenceMs = Medians(400, reference)[0];
        var frames = new List<double>();
        var worst = (Screen: "", Ratio: 0.0);
        long peak = 0;
        foreach (var (name, script) in tours)
        {
            DevicePlatform? platform = script.StartsWith(PlatformMark) ? Enum.Parse<DevicePlatform>(script.Split('\n')[0][PlatformMark.Length..].Trim()) : null;
            ColdStart.Run(TimeProvider.System, seed: 1, WindowSize.Default);
            using var game = new DrivenGame(new() { Save = SampleSaves.Late().ToJson(), Now = now, Game = new() { Platform = platform } });
            game.Canvas = screen.Canvas;
            game.FrameTimed = time =>
            {
                frames.Add(time.TotalMilliseconds);
                if (frames.Count % FramesAMemoryLook == 0)
                    peak = Math.Max(peak, Environment.WorkingSet);
            };
            game.Start();
            var player = new ScriptPlayer(game, TextWriter.Null);
            player.Play(platform == null ? "until Menu_Main\ndismiss" : "");

            // Each audit marks a screen that has settled; it is measured there, taking turns with the reference frame. The
            // audits themselves are the tests' business: measuring moves the game on, and may catch a floor in passing.
            var lines = script.Split('\n');
            var from = 0;
            for (var at = 0; at < lines.Length; at++)
            {
                if (lines[at].Trim() != Audit)
                    continue;
                player.Play(string.Join('\n', lines[from..at]));
                from = at + 1;
                var ratio = Settled(game, reference);
                var place = $"{name}: {lines[..at].Last(line => line.Trim() is not ("" or Audit) && !line.StartsWith("wait")).Trim()}";
                if (ratio > ScreenLimit)
                    Console.Error.WriteLine($"Over {ScreenLimit}: {place} {ratio:0.00}");
                if (ratio > worst.Ratio)
                    worst = (place, ratio);
            }
            player.Play(string.Join('\n', lines[from..]));
        }
        peak = Math.Max(peak, Environment.WorkingSet);

        var p99 = frames.Order().ElementAt((int)(frames.Count * 0.99));
        Console.Error.WriteLine($"The slowest screen: {worst.Screen}. The tour: {frames.Count} frames, the reference {referenceMs:0.###} ms.");
        Report("worst_screen_ratio", worst.Ratio);
        Report("worst_p99_ratio", p99 / referenceMs);
        Report("peak_memory_mb", peak / 1048576.0);
    }

    /// <summary>The screen's median frame over the reference's, the two taking turns.</summary>
    static double Settled(DrivenGame game, Action reference)
    {
        var timed = game.FrameTimed;
        var last = 0.0;
        game.FrameTimed = time => last = time.TotalMilliseconds;
        for (var i = 0; i < WarmFrames; i++)
            game.Step();
        var screen = new List<double>();
        var references = new List<double>();
        for (var i = 0; i < SettledRounds; i++)
        {
            references.Add(Milliseconds(reference));
            game.Step();
            screen.Add(last);
        }
        game.FrameTimed = timed;
        return Median(screen) / Median(references);
    }
}
