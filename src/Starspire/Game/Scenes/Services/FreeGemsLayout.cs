/*
 * Builds two lobby dialogs for earning gems, one for watching a video and one listing apps. Video
 * has a fixed layout with a play button and a waiting button. Apps puts a pool of rows, made by
 * App, into a scroll view and gives PopupCPI the pool, grid and view to fill and arrange.
 */
namespace Starspire;

/// <summary>The lobby's two ways to free gems.</summary>
public static class FreeGemsLayout
{
    /// <summary>
    /// The play and waiting buttons share one spot, and the waiting one starts hidden. Its caption
    /// has no key because it serves as the countdown label. The gem range is read from PopupVideo's
    /// own limits, so the text follows when they change.
    /// </summary>
    public static INode Video() =>
        Kit.Dialog("Popup_Video", "Services_Video_Title", 640, 540, out var close,
                Kit.Rays(330).At(0, 90).Faded(0.5f),
                Kit.Icon("shop_gem_2", 190).At(0, 105).Bobbing(),
                Kit.Amount("icon_gem", 300, out var gems, out _, TextStyle.Large with { Size = 38 }).At(0, -25),
                Kit.Paragraph("Services_Video_Offer", 540, 70).At(0, -98),
                Kit.Button("Services_Video_Play", Tone.Main, 320, 76, "icon_video").At(0, -192).Out(out var watch),
                Kit.Button(null, Tone.Quiet, 320, 76, "icon_clock").At(0, -192).Hidden().Out(out var waiting))
            .Set(_ => gems.Text = $"{PopupVideo.FewestGems} - {PopupVideo.MostGems}")
            .With(new PopupVideo { btn_close = close, btn_video = watch, btn_regen = waiting, lb_regen_time = waiting.Caption!, is_blur = true, isOverlap = true });

    public static INode Apps()
    {
        // Made before the dialog, since the pool must go into the view and the popup needs that
        // view too.
        var list = Kit.Scroll(780, 392, out var view).At(-4, -56);
        // One column from the top at a pitch of 118; with rows 110 high this leaves 8 between
        // them.
        var table = new Grid { Pitch = new(0, 118), Columns = 1, Pivot = Side.Top };
        // App is passed as the maker of rows, and the grid is attached to the pool itself so that
        // it arranges the pool's children.
        var pool = Kit.Pool("cpi", App).Also(table);
        view.Add(pool);
        // The empty notice lies over the list area and isn't hidden here, so PopupCPI has to
        // toggle it through go_empty.
        return Kit.Dialog("Popup_CPI", "Base_FreeShop", 860, 560, out var close,
                Kit.Paragraph("Services_Apps_Offer", 760, 60).At(0, 186),
                Kit.Well(806, 404).At(0, -56),
                list,
                Kit.EmptyState("icon_gift", "Services_Apps_Empty", 600).At(0, -56).Out(out var empty))
            .With(new PopupCPI { btn_close = close, sv = view, table = table, pool = pool, go_empty = empty.Object, is_blur = true, isOverlap = true });
    }

    /// <summary>
    /// One app row. The get and play buttons overlap at the same place, so CPIItem receives both
    /// and must show the one that applies. Icon, name and reward start without content and are set
    /// for each app.
    /// </summary>
    static CPIItem App() =>
        Kit.Row(764, 110)
            .Add(
                Kit.Cell(94, 94).At(-325, 0),
                Kit.Image(null, 80, 80).At(-325, 0).Out(out var icon),
                Kit.PlayerName(420, TextStyle.Heading).Pivoted(Side.Left).At(-262, 22).Out(out var name),
                Kit.CurrencyIcon(Reward.KIND.GEM, 36).At(-244, -22),
                Kit.Value(300).Pivoted(Side.Left).At(-218, -22).Out(out var reward),
                Kit.Button("Services_Apps_Get", Tone.Main, 190).At(272, 0).Out(out var get),
                Kit.Button("Services_Apps_Play", Tone.Other, 190).At(272, 0).Out(out var play))
            .With(new CPIItem { tex_icon = icon, lb_name = name, lb_reward = reward, btn_get = get, btn_play = play });
}
