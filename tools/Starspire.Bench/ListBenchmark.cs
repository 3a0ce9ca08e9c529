/*
 * Times the same scroll through a short and a long list, each frame stepped and drawn, so a cost
 * that grows with the item count shows in the ratio. Both lists are built before any timing
 * starts, and each is shown only during its own sweep.
 */
namespace Starspire.Bench;

/// <summary>Scrolling a list of 10,000 items may cost 1.2 times as much as one of 50.</summary>
sealed class ListBenchmark : Benchmark
{
    const float RowHeight = 100;
    const int FramesASweep = 120;
    const int SweptRows = 40;

    public override void Run()
    {
        using var screen = NewScreen();
        var times = Medians(15, Sweep(50), Sweep(10_000));
        // One timed run is a whole sweep, hence the division; the ratio below needs none, as both
        // sweeps have equally many frames.
        Report("list.50_items_frame_ms", times[0] / FramesASweep);
        Report("list.10000_items_frame_ms", times[1] / FramesASweep);
        Report("list.10000_to_50", times[1] / times[0]);

        // Down and up again over the same number of rows, in the middle of the list.
        Action Sweep(int count)
        {
            var view = NewList(count);
            return () =>
            {
                view.SetActive(true);
                for (var frame = 0; frame < FramesASweep; frame++)
                {
                    // With 50 items this goes from row 45 at frame 0 to row 5 at frame 60 and
                    // back; with 10,000, from 5020 to 4980.
                    var row = (count - SweptRows) / 2f + SweptRows * Math.Abs(2f * frame / FramesASweep - 1);
                    view.Centre = new(0, -row * RowHeight);
                    StepAndDraw(screen.Canvas);
                }
                // Both lists share the stage, so one left active would be stepped in the other's
                // frames.
                view.SetActive(false);
            };
        }
    }

    static ScrollView NewList(int count)
    {
        var view = new ScrollView { Size = new(800, 500) };
        Stage.Root.Add(view);
        new CUIListView
        {
            m_scItemList = view.Object,
            m_pfItem = new("Row", NewRow),
            OnGetItemCount = () => count,
            OnUpdateItem = (index, row) => row.Find<Label>()!.Text = $"Rank {index + 1:00000}",
        }.Init();
        return view.Hidden();
    }

    static Button NewRow() => new Button { Size = new(800, RowHeight) }.Add(
        new Sprite { Picture = Picture.Load("Images/Hero/knight_1"), Size = new(90) }.At(-340, 0),
        new Label { Size = new(400, 40), Outline = Color.Black });
}
