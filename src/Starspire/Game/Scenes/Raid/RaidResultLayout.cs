/*
 * Builds the result popup of a raid: the outcome heading, the damage dealt and the boss's
 * remaining health on the left, and the chest on the right. The chest side has three views at the
 * same place: locked, ready to tap, and opened with equipment and gold. Popup makes all of them at
 * once and gives their groups to PopupRaidResult, which switches between them and fills the
 * labels.
 */
namespace Starspire;

/// <summary>The end of a raid fight: what the fight took off the boss, and its chest.</summary>
public static class RaidResultLayout
{
    /// <summary>
    /// Common centre of the three chest views, so that switching from one to another keeps the
    /// chest side in place.
    /// </summary>
    const float ChestX = 190;
    /// <summary>
    /// The facts well is 330 wide, so around this centre it runs from -335 to -5 and stays left of
    /// the middle.
    /// </summary>
    const float FactsX = -170;

    /// <summary>
    /// Used as it is for victory and copied with the danger colour for defeat.
    /// </summary>
    static readonly TextStyle heading = TextStyle.Huge with { Size = 64 };

    public static PopupRaidResult Popup()
    {
        // Made ahead of the tree because both chest icons are needed twice: as nodes in their
        // views and together in icon_chests. They have no picture yet, so the popup can give both
        // the chest that fits the result.
        var lockedChest = Kit.Icon(null, 150);
        // Slightly larger than the locked one, and the one that lies inside the tappable area.
        var closedChest = Kit.Icon(null, 170);
        // Of the three chest views the reward alone starts hidden; the locked and tappable ones
        // overlap until the popup picks one. Victory and defeat share the heading's place in the
        // same way. The tap button is the 200 by 200 area around the closed chest and not the
        // whole view, and the tip below it has its own reference so it can be hidden separately.
        // The frame has a null title key, so its label is handed on as lb_floor to be filled.
        return Kit.Popup("Popup_RaidResult",
                Kit.Frame(null, 820, 540, out var level,
                    Kit.Group(
                        Kit.Rays(520).At(0, 150).Faded(0.5f),
                        Kit.Text("Raid_Victory", 600, heading).At(0, 176).PopsIn(0.4f)).Out(out var victory),
                    Kit.Text("Raid_Defeat", 600, heading with { Color = Palette.Danger }).At(0, 176).PopsIn(0.7f).Out(out var defeat),
                    Kit.Well(330, 230).At(FactsX, -6).Add(
                        Kit.Icon("icon_attack", 46).At(-122, 62),
                        Kit.Text("Raid_Damage", 230, TextStyle.Quiet).Pivoted(Side.Left).At(-90, 78),
                        Kit.Value(240, TextStyle.Large with { Color = Palette.Gold }).Pivoted(Side.Left).At(-90, 46).Out(out var damage),
                        Kit.Divider(290).At(0, 0),
                        Kit.Icon("icon_hp", 46).At(-122, -58),
                        Kit.Text("Raid_BossHP", 230, TextStyle.Quiet).Pivoted(Side.Left).At(-90, -42),
                        Kit.Value(240, TextStyle.Large).Pivoted(Side.Left).At(-90, -74).Out(out var left)),
                    Kit.Group(
                        Kit.Glow(260, Palette.Faint).Faded(0.3f),
                        lockedChest.Tinted(Palette.Faint),
                        Kit.Icon("icon_lock", 64).At(0, -30),
                        Kit.Paragraph("Raid_Locked", 300, 60, TextStyle.Small).At(0, -118)).At(ChestX, 10).Out(out var locked),
                    Kit.Group(
                        Kit.Rays(360),
                        Kit.Glow(300, Palette.Gold).Faded(0.6f),
                        Kit.Tappable(200, 200, closedChest.Bobbing(8)).Pulsing(0.06f).Out(out var open),
                        Kit.Text("Raid_TapChest", 300, TextStyle.Heading).At(0, -124).Pulsing(0.08f).Out(out var tip)).At(ChestX, 14).Out(out var chest),
                    Kit.Group(
                        Kit.Rays(320).At(0, 30).Faded(0.7f),
                        Widgets.Equip(150).At(0, 30).PopsIn(0.4f).Out(out var item),
                        Kit.Pill("icon_gold", 250, Kit.Value(180, TextStyle.Large with { Color = Palette.Gold }).Pivoted(Side.Right).Out(out var gold)).At(0, -100).SlidesIn(0, -30))
                        .At(ChestX, 0).Hidden().Out(out var reward),
                    Kit.Button("Raid_Return", Tone.Main, 280, 72).At(0, -210).PopsIn().Out(out var close)))
            .With(new PopupRaidResult
            {
                is_blur = true,
                btn_close = close,
                go_victory = victory,
                go_defeat = defeat.Object,
                go_lock = locked,
                go_chest = chest,
                go_equipment = reward,
                equip_ui = item,
                lb_gold = gold,
                go_touch_tip = tip.Object,
                btn_secret_reward = open,
                lb_floor = level,
                lb_damage = damage,
                lb_remain_hp = left,
                icon_chests = [lockedChest, closedChest],
            });
    }
}
