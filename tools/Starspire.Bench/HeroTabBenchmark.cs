/*
 * Drives the game to the hero tab with a crowded save, then times its frames with the whole
 * inventory, the picking of heroes, and its frames with only a few heroes left. Each measurement
 * runs in turns with the reference drawing.
 */
namespace Starspire.Bench;

/// <summary>
/// The hero tab with 498 heroes may cost 1.2 times as much a frame as with 20, and picking a hero there
/// must take less than one reference frame.
/// </summary>
sealed class HeroTabBenchmark : Benchmark
{
    const int FewHeroes = 20;

    public override void Run()
    {
        using var game = new DrivenGame(new() { Save = SampleSaves.Crowded().ToJson() });
        game.Start();
        new ScriptPlayer(game, TextWriter.Null).Play("until Menu_Main\nwait 1\ndismiss\ntap btn_hero\nuntil Menu_Hero/0\nwait 1");
        var tab = Stage.Root.Find<LobbyMenu_Hero>()!;
        var player = UserData.Instance;
        var crowd = player.unit_inventory;
        var count = crowd.Count;

        using var screen = NewScreen();
        var reference = new FrameBenchmark().StraightDrawing(screen.Canvas);
        var frame = () => StepAndDraw(screen.Canvas);
        var many = Medians(400, reference, frame);

        var cells = tab.m_ListView.GetList().Select(slot => slot.Item.Get<UnitInventoryItem>()!).Take(10).ToArray();
        var next = 0;
        // Goes round the first cells, so that successive picks land on different heroes and not on
        // the one just picked.
        var picking = Medians(100, reference, () => tab.ClickItem(cells[next++ % cells.Length]));

        // A new list takes the place of the crowd, which stays whole and can be put back
        // afterwards. The tab is refreshed before the frames are timed.
        player.unit_inventory = [.. crowd.Take(FewHeroes)];
        tab.RefreshScroll();
        var few = Medians(400, reference, frame);
        player.unit_inventory = crowd;

        Report("hero_tab.heroes", count);
        Report($"hero_tab.{count}_heroes_frame_ms", many[1]);
        Report($"hero_tab.{FewHeroes}_heroes_frame_ms", few[1]);
        Report($"hero_tab.{count}_to_{FewHeroes}", many[1] / few[1]);
        Report("hero_tab.pick_ms", picking[1]);
        Report("hero_tab.pick_to_reference", picking[1] / picking[0]);
        Report("hero_tab.bytes_allocated", BytesAllocated(200, frame));
    }
}
