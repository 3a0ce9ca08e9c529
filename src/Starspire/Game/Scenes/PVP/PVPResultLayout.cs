/*
 * Builds the result popup of a duel: a victory group, a defeat group, the points gained with the
 * new total, and a return button. Popup wires them to PopupPVPResult, which receives the labels to
 * fill and both outcome groups to switch.
 */
namespace Starspire;

/// <summary>The end of a duel: won or lost, and what it did to the player's points.</summary>
public static class PVPResultLayout
{
    /// <summary>
    /// Shared by both outcomes; the defeat text takes a copy in another colour, which leaves this
    /// one as it is.
    /// </summary>
    static readonly TextStyle heading = TextStyle.Huge with { Size = 72 };

    /// <summary>
    /// The won and lost groups occupy the same space and neither is hidden here, so the popup has
    /// to show one and hide the other. The points well holds two columns 250 wide at -135 and 135,
    /// which leaves 20 between them for the divider, turned by 90 degrees to stand upright.
    /// </summary>
    public static PopupPVPResult Popup() =>
        Kit.Popup("Popup_PVPResult",
                Kit.Frame("Duel_Title", 700, 480, out _,
                    Kit.Group(
                        Kit.Rays(520).At(0, 120).Faded(0.55f),
                        Kit.Icon("icon_crown", 96).At(0, 150).Bobbing(),
                        Kit.Text("Duel_Won", 600, heading).At(0, 60).PopsIn(0.4f)).Out(out var won),
                    Kit.Group(
                        Kit.Icon("icon_skull", 96).At(0, 150).Tinted(Palette.Faint),
                        Kit.Text("Duel_Lost", 600, heading with { Color = Palette.Danger }).At(0, 60).PopsIn(0.7f)).Out(out var lost),
                    Kit.Well(560, 120).At(0, -70).Add(
                        Kit.Text("Duel_Points", 250, TextStyle.Quiet).At(-135, 26),
                        Kit.Value(250, TextStyle.Huge with { Size = 40 }).At(-135, -16).Out(out var gained),
                        Kit.Divider(90).Rotated(90),
                        Kit.Text("Duel_Total", 250, TextStyle.Quiet).At(135, 26),
                        Kit.Value(250, TextStyle.Huge with { Size = 40, Color = Palette.Text }).At(135, -16).Out(out var total)),
                    Kit.Button("Duel_Return", Tone.Main, 280, 72).At(0, -186).PopsIn().Out(out var close)))
            .With(new PopupPVPResult
            {
                is_blur = true,
                btn_close = close,
                go_victory = won,
                go_defeat = lost,
                lb_point_get = gained,
                lb_point_total = total,
            });
}
