/*
 * Builds the lobby's tower tab: the best floor on top, a records panel on the left, a champion
 * panel on the right, the team with its stats in the middle and the actions along the bottom. Menu
 * lays out the whole tree and collects its labels and buttons through out variables, then passes
 * them to LobbyMenu_Tower. SidePanel and Record supply the repeated shapes. No figures are filled
 * in here; the menu component holds the labels for that.
 */
namespace Starspire;

public static class TowerTabLayout
{
    const float PanelWidth = 290;
    /// <summary>
    /// Text width inside a side panel, 254. A record's well is 8 wider, 262, which leaves 14 on
    /// each side of the 290 panel.
    /// </summary>
    const float FactWidth = PanelWidth - 36;
    /// <summary>
    /// Height shared by the hub buttons, the enter button, the auto button and the countdown panel.
    /// </summary>
    const float DockY = -303;

    public static LobbyMenu_Tower Menu()
    {
        // Held in a local since the slots go into the row and, in the same order, into the menu's
        // slots field.
        var slots = Kit.Many(PlayerRecord.TowerSlots, _ => Widgets.TeamSlot(148));
        // The auto button and the countdown panel share the right end of the dock. The panel
        // starts hidden and is listed later; it is 440 wide and would cover the 250 wide button,
        // so showing it replaces the button in view. They carry separate cost labels,
        // lb_auto_cost_1 on the button and lb_auto_cost_2 in the panel, and both need filling.
        var root = Kit.Group(
            Kit.Part("banner", 270, 104).At(0, 210).SlidesIn(0, 40).Add(
                Kit.Part("bar_gold", 300, 12).At(0, 54),
                Kit.Text("Lobby_Profile_BestFloor", 220, TextStyle.Quiet).At(0, 32),
                Kit.Value(220, TextStyle.Huge with { Size = 44 }).At(0, -4).Out(out var bestFloor)),
            SidePanel("Gate_Records", Side.Left,
                Record("icon_skull", "Gate_Monsters", out var monsters),
                Record("icon_defence", "Gate_Falls", out var defeats),
                Record("icon_gold", "Gate_Gold", out var gold),
                Record("hub_card", "Lobby_Profile_CollectCards", out var cards)),
            SidePanel("Gate_Champion", Side.Right).Add(
                Kit.Rays(170).At(0, 68).Faded(0.7f),
                Kit.Icon("icon_crown", 88).At(0, 68).Bobbing(4),
                Kit.PlayerName(FactWidth).At(0, -4).Out(out var champion),
                Kit.Value(FactWidth, TextStyle.Title).At(0, -42).Out(out var championFloor),
                Record("hub_rank", "Gate_MyRank", out var rank).At(0, -128)),
            Kit.Across(160, slots).At(0, -30),
            Kit.Panel(628, 88).At(0, -175).Add(Widgets.Stats(580, columns: 2).Out(out var stats)),
            Kit.BottomStrip(114),
            Kit.Across(130,
                Kit.PlateButton("hub_hero", "Hub_Hero", 80).Out(out var hero),
                Kit.PlateButton("hub_summon", "Hub_Summon", 80).Out(out var summon)).Anchored(Side.Left, 165, DockY),
            Kit.Button("Gate_Enter", Tone.Main, 320, 88, "icon_attack").At(0, DockY).Out(out var enter),
            Kit.PriceButton(Reward.KIND.GEM, out var cost, "Gate_Auto", Tone.Other, PanelWidth - 40).Anchored(Side.Right, -165, DockY).Out(out var auto),
            Kit.Panel(440, 100).Anchored(Side.Right, -230, DockY).Hidden().PopsIn().Out(out var countdown).Add(
                Kit.Paragraph("Gate_AutoNext", 270, 46, TextStyle.Small).At(-68, 19),
                Kit.Amount("icon_gem", 80, out var nextCost, out _, TextStyle.Small).At(-170, -22),
                Kit.Bar(190, 24, BarTone.Cyan).At(-32, -22).Out(out var bar),
                Kit.Button("Base_Cancel", Tone.Danger, 132, 64).At(140, 0).Out(out var cancel)));
        // The title label comes from Kit.Menu with a null key, so its text has to come through
        // lb_title.
        return Kit.Menu("Menu_Tower", null, out var back, out var title, root).With(new LobbyMenu_Tower
        {
            root = root,
            btn_back = back,
            btn_enter = enter,
            btn_hero = hero,
            btn_summon = summon,
            btn_auto = auto,
            btn_auto_cancel = cancel,
            panel_auto_cancel = countdown.Object,
            slider_auto = bar,
            lb_title = title,
            lb_best_floor = bestFloor,
            slots = slots,
            statsUI = stats,
            lb_topplayer_name = champion,
            lb_topplayer_score = championFloor,
            lb_stats_card_count = cards,
            lb_stats_monster_count = monsters,
            lb_stats_challenge_count = defeats,
            lb_stats_totalgold_count = gold,
            lb_stats_myrank = rank,
            lb_auto_cost_1 = cost,
            lb_auto_cost_2 = nextCost,
        });
    }

    /// <summary>
    /// Multiplying by the side's direction mirrors one layout for both edges. On the left, where X
    /// is -1, the panel stands 160 in from the edge and its slide offset is -80; on the right both
    /// signs flip. Rows are optional: the champion panel passes none and adds its own children
    /// afterwards.
    /// </summary>
    static Sprite SidePanel(string key, Side side, params IEnumerable<INode> rows) =>
        Kit.Panel(PanelWidth, 370).Anchored(side, -160 * side.Direction().X, -34).SlidesIn(80 * side.Direction().X, 0)
            .Add(Kit.Text(key, FactWidth, TextStyle.Heading).At(0, 152), Kit.Down(74, rows).At(0, -20));

    /// <summary>
    /// A well with icon, caption and value, 66 high; the 74 pitch in SidePanel leaves 8 between
    /// rows. The caller gets the value label to fill and may still place the returned sprite
    /// itself, as the rank record does.
    /// </summary>
    static Sprite Record(string icon, string key, out Label value) =>
        Kit.Well(FactWidth + 8, 66).Add(
            Kit.Icon(icon, 42).At(-100, 0),
            Kit.Text(key, 194, TextStyle.Tiny).Pivoted(Side.Left).At(-72, 14),
            Kit.Value(194).Pivoted(Side.Left).At(-72, -11).Out(out value));
}
