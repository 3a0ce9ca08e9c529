/*
 * Builds the popups for the daily bonus calendar and the missions, with Day and Mission making
 * their repeated entries. Entries that can look several ways hold all of those looks at once,
 * stacked in one place and none of them hidden here, so the component of each entry has to choose
 * what shows. The entries are collected in arrays and handed to the popup's component in the order
 * they were made.
 */
namespace Starspire;

/// <summary>What comes round every day: the bonus calendar and the missions.</summary>
public static class DailyLayout
{
    /// <summary>
    /// Sets both the calendar's columns and which days are marked, so the marked days stay in the
    /// last column if it changes.
    /// </summary>
    const int DaysInWeek = 7;

    /// <summary>
    /// The day count is read once, while building, so the bonus table must be loaded before this is
    /// called. The frame's height is fixed: 28 entries fill four rows, and a 29th starts a fifth.
    /// The claim and wait buttons share one spot; wait can't be pressed, and its caption serves as
    /// the remaining time.
    /// </summary>
    public static INode Bonus() =>
        Kit.Dialog("Popup_DailyBonus", "Daily_Title", 1120, 570, out var close,
                Kit.Tiles(DaysInWeek, 148, 98, Kit.Many(CSVData.DailyBonusList.Count, Day).Out(out var days)).At(0, 36),
                Kit.Paragraph("Daily_Help", 340, 70, TextStyle.Quiet).Pivoted(Side.Left).At(-512, -214).Out(out var help),
                Kit.Button("Daily_Claim", Tone.Main, 300, 70, "icon_gift").At(0, -214).Out(out var get),
                Kit.Button(null, Tone.Quiet, 300, 70, "icon_clock").At(0, -214).Set(button => button.Interactable = false).Out(out var wait))
            .With(new PopupDailyBonus { is_blur = true, btn_close = close, btn_get = get, btn_wait = wait, lb_remain_time = wait.Caption!, lb_help = help, items = days });

    /// <summary>
    /// Always builds three rows. They are 118 high at a pitch of 128, which leaves 10 between them.
    /// </summary>
    public static INode Missions() =>
        Kit.Dialog("Popup_Mission", "Missions_Title", 980, 540, out var close,
                Kit.Fact("icon_check", "Missions_Claimed", 330, out var claimed).At(-280, 190),
                Kit.Fact("icon_clock", "Missions_Renewal", 400, out var renewal, TextStyle.Body with { Color = Palette.Cyan }).At(245, 190),
                Kit.Down(128, Kit.Many(3, _ => Mission()).Out(out var rows)).At(0, -40))
            .With(new PopupMission { is_blur = true, btn_close = close, lb_complete_count = claimed, lb_remain_time = renewal, mission_items = rows });

    /// <summary>
    /// Counting from 0, positions 6, 13 and 20 are marked, the end of each week. The gold, gem and
    /// key icons overlap, as one day shows one kind of reward.
    /// </summary>
    static DailyItem Day(int position) =>
        Kit.Row(140, 90, marked: position % DaysInWeek == DaysInWeek - 1).Add(
                Kit.Value(40, TextStyle.Tiny with { Color = Palette.Gold }).Pivoted(Side.TopLeft).At(-58, 35).Out(out var day),
                Kit.Icon("shop_gold_2", 56).At(0, 12).Out(out var gold),
                Kit.Icon("shop_gem_1", 56).At(0, 12).Out(out var gem),
                Kit.Icon("icon_key", 48).At(0, 12).Out(out var key),
                Kit.Value(120, TextStyle.Small).At(0, -26).Out(out var amount),
                Kit.Group(Kit.Well(136, 86).Faded(0.7f), Kit.Icon("icon_check", 54).PopsIn(2)).Out(out var check),
                Kit.Selection(140, 90).Pulsing(0.02f).Out(out var today))
            .With(new DailyItem { lb_day = day, lb_reward = amount, icon_gold = gold.Object, icon_gem = gem.Object, icon_key = key.Object, go_check = check, go_select = today.Object });

    /// <summary>
    /// The claim button, the progress note and the check mark all stand at 332. Only the first is a
    /// real button; btn_progress and btn_complete are plain objects to show or hide. The bar's left
    /// edge, -53 less half of 510, lines up with the title at -308.
    /// </summary>
    static MissionItem Mission() =>
        Kit.Row(900, 118).Add(
                Kit.Cell(110, 98).At(-384, 0).Add(
                    Kit.Icon("icon_gold", 54).At(0, 14).Out(out var icon),
                    Kit.Value(98, TextStyle.Small with { Color = Palette.Gold }).At(0, -29).Out(out var reward)),
                Kit.Value(510, TextStyle.Body with { Size = 24 }).Pivoted(Side.Left).At(-308, 24).Out(out var title),
                Kit.Bar(510, 34, BarTone.Cyan).At(-53, -22).Out(out var progress),
                Kit.Value(480, TextStyle.Small).At(-53, -22).Out(out var count),
                Kit.Button("Daily_Claim", Tone.Main, 200, 68).At(332, 0).Out(out var claim),
                Kit.Well(200, 64).At(332, 0).Add(Kit.Paragraph("Missions_InProgress", 180, 54, TextStyle.Quiet)).Out(out var going),
                Kit.Icon("icon_check", 70).At(332, 0).PopsIn(2).Out(out var done))
            .With(new MissionItem
            {
                icon_reward = icon,
                lb_reward = reward,
                lb_title = title,
                lb_count = count,
                slider_count = progress,
                btn_success = claim,
                btn_progress = going.Object,
                btn_complete = done.Object,
            });
}
