/*
 * Builds the raid tab and the popup that confirms a raid reset. Menu arranges the team's seats,
 * the boss, its health and loot, and the bottom row of actions, then passes the parts that change
 * to the LobbyMenu_Raid controller it returns. Reset does the same on a smaller scale for its
 * dialog. No numbers of the running raid are filled in here; the labels and bars are left for the
 * controllers.
 */
namespace Starspire;

public static class RaidTabLayout
{
    /// <summary>
    /// Shared y of the whole bottom row, including the countdown panel that takes the auto button's
    /// place.
    /// </summary>
    const float DockY = -303;
    /// <summary>
    /// Seats derives both the slot width and the tile size from this, so the grid follows when it
    /// changes.
    /// </summary>
    const float SeatWidth = 124;

    /// <summary>
    /// The auto-raid countdown is anchored over the auto button and starts hidden, so the
    /// controller has to swap the two. Glow, boss and stage ribbon share x = 232 and need to be
    /// moved together.
    /// </summary>
    public static LobbyMenu_Raid Menu()
    {
        var root = Kit.Group(
            Kit.Panel(680, 510).At(-286, 19).SlidesIn(-80, 0).Add(
                Kit.Text("Raid_Team", 300, TextStyle.Heading).Pivoted(Side.Left).At(-320, 218),
                Kit.Amount("icon_team", 130, out var teamCount, out _).At(70, 218),
                Kit.Button("Raid_ClearTeam", Tone.Quiet, 170, 48, "icon_trash").At(238, 218).Out(out var clear),
                Seats(out var slots).At(0, 20),
                Kit.Well(644, 88).At(0, -194).Add(Widgets.Stats(600, columns: 2).Out(out var teamStats))),
            Kit.Glow(400, Palette.Danger).At(232, 70).Faded(0.45f),
            Widgets.Unit(290).At(232, 80).PopsIn(0.6f).Out(out var boss),
            Kit.Ribbon(null, 320, out var stage).At(232, 250),
            Kit.Panel(222, 392).At(515, 78).SlidesIn(80, 0).Add(
                Widgets.Stats(194).At(0, 110).Out(out var bossStats),
                Kit.Divider(190).At(0, 30),
                Kit.Text("Raid_Loot", 190, TextStyle.Heading).At(0, 4),
                Kit.Rays(150).At(0, -66).Faded(0.6f),
                Kit.Icon(null, 112).At(0, -66).Bobbing(3).Out(out var chest),
                Kit.Paragraph(null, 200, 56, TextStyle.Small).At(0, -154).Out(out var reward)),
            Kit.Panel(560, 108).At(346, -182).Add(
                Kit.Bar(520, 38, BarTone.Red).At(0, 20).Out(out var health),
                Kit.Value(490, TextStyle.Body with { Size = 20 }).At(0, 20).Out(out var healthText),
                Kit.Fact("icon_clock", "Raid_Window", 510, out var clock, TextStyle.Heading).At(0, -24)),
            Kit.BottomStrip(114),
            Kit.PlateButton("icon_refresh", "Raid_Reset", 76).Anchored(Side.Left, 76, DockY).Out(out var reset),
            Kit.Well(300, 84).Anchored(Side.Left, 304, DockY).Add(
                Kit.Icon("icon_crown", 52).At(-114, 0),
                Kit.Text("Raid_Champion", 150, TextStyle.Tiny).Pivoted(Side.Left).At(-80, 17),
                Kit.Value(66, TextStyle.Small with { Color = Palette.Gold }).Pivoted(Side.Right).At(138, 17).Out(out var championLevel),
                Kit.PlayerName(218).Pivoted(Side.Left).At(-80, -13).Out(out var champion)),
            Kit.PriceButton(Reward.KIND.KEY, out var keys, "Raid_Enter", Tone.Main, 320).At(0, DockY).Out(out var enter),
            Kit.Button("Raid_Auto", Tone.Other, 250, 68, "icon_auto").Anchored(Side.Right, -150, DockY).Out(out var auto),
            Kit.Panel(440, 100).Anchored(Side.Right, -230, DockY).Hidden().PopsIn().Out(out var countdown).Add(
                Kit.Paragraph("Raid_AutoNext", 270, 46, TextStyle.Small).At(-68, 19),
                Kit.Bar(260, 24, BarTone.Cyan).At(-68, -22).Out(out var bar),
                Kit.Button("Base_Cancel", Tone.Danger, 132, 64).At(140, 0).Out(out var cancel)));
        // Adjusts the level label that the unit widget brings along, centring it under this boss
        // only. It has to wait until the tree expression has run, because boss is assigned there.
        boss.lb_level.Pivoted(Side.Centre).Object.X = 0;
        // Hands over the objects placed above; countdown is passed as its scene object because the
        // whole panel, with its text, bar and cancel button, is shown or hidden as one.
        return Kit.Menu("Menu_Raid", "Hub_Raid", out var back, out _, root).With(new LobbyMenu_Raid
        {
            root = root,
            btn_back = back,
            btn_raid = enter,
            btn_raid_reset = reset,
            btn_team_reset = clear,
            btn_auto = auto,
            btn_auto_cancel = cancel,
            panel_auto_cancel = countdown.Object,
            slider_auto = bar,
            lb_raid_key = keys,
            lb_remain_time = clock,
            lb_team_count = teamCount,
            boss_ui = boss,
            boss_stats_ui = bossStats,
            team_stats_ui = teamStats,
            slider_raid_hp = health,
            lb_raid_hp = healthText,
            lb_raid_stage = stage,
            icon_chest = chest,
            lb_reward_text = reward,
            lb_topplayer_name = champion,
            lb_topplayer_score = championLevel,
            slots = slots,
        });
    }

    /// <summary>
    /// The picture is taken from the first entry of RaidList, whatever stage the player has
    /// reached, and an empty list makes the indexing throw while the popup is built. The price
    /// label is passed on without an amount, so the controller has to set it.
    /// </summary>
    public static PopupRaidReset Reset() =>
        Kit.Dialog("Popup_RaidReset", "Raid_ResetTitle", 680, 470, out var close,
                Kit.Glow(250, Palette.Danger).At(0, 96).Faded(0.5f),
                Kit.Image("Images/Boss/" + CSVData.RaidList[0].Image, 180, 180).At(0, 96).Breathing(),
                Kit.Icon("icon_refresh", 64).At(96, 36),
                Kit.Paragraph("Raid_ResetAsk", 600, 110).At(0, -56),
                Kit.PriceButton(Reward.KIND.GEM, out var price, "Raid_Reset", width: 260).At(0, -166).Out(out var ok))
            .Add(Widgets.CurrencyBar())
            .With(new PopupRaidReset { btn_close = close, btn_ok = ok, lb_price = price, is_blur = true });

    /// <summary>
    /// The list is assigned inside the argument, so the grid and the caller share the same slots in
    /// the same order. Tiles measure 124 + 6 = 130 by 124 * 1.25 + 10 = 165, which makes five
    /// columns 650 wide, inside the 680 of the team panel.
    /// </summary>
    static SceneObject Seats(out List<UnitSlot> slots) =>
        Kit.Tiles(5, SeatWidth + 6, SeatWidth * 1.25f + 10, slots = Kit.Many(PlayerRecord.RaidSlots, _ => Widgets.TeamSlot(SeatWidth)));
}
