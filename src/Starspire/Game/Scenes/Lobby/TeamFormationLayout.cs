/*
 * Builds the team formation dialog: a hero count, a sort button, a hint that starts hidden and a
 * scrolling list of heroes. Popup passes Cell to the list as the maker of its items, then hands
 * the list and its view to PopupTeamFormation.
 */
namespace Starspire;

public static class TeamFormationLayout
{
    /// <summary>
    /// Used both as the list's cell size and as the size of the row and tap area in Cell, so they
    /// can't drift apart.
    /// </summary>
    static readonly Vector2 cellSize = new(364, 180);

    public static PopupTeamFormation Popup() =>
        Kit.Dialog("Popup_TeamFormation", "Team_Title", 1200, 580, out var close,
                Kit.Value(260, TextStyle.Heading).Pivoted(Side.Left).At(-566, 222).Out(out var count),
                Kit.Paragraph("Team_Hint", 600, 44, TextStyle.Quiet).At(0, 220).Hidden().Out(out var hint),
                Kit.Button(null, Tone.Other, 210, 54, "icon_sort").At(436, 222).Out(out var sort),
                Kit.Well(1150, 450).At(0, -38),
                Kit.List(1122, 438, cellSize, 10, Cell, out var list).At(-2, -38))
            .With(new PopupTeamFormation
            {
                is_blur = true,
                btn_close = close,
                btn_sort = sort,
                lb_sort = sort.Caption!,
                lb_hero_count = count,
                go_hint = hint.Object,
                sv = list.View!,
                m_ListView = list,
            });

    static UnitTeamformationItem Cell()
    {
        // The portrait's place within the cell. Its children are placed relative to it, so offsets
        // meant for the cell must subtract x and y.
        const float x = -102;
        const float y = 22;
        // The stats sit at (172, -22) from the portrait, which comes to (70, 0) in the cell.
        var portrait = Widgets.Unit(120, Widgets.Stats(200).At(70 - x, -y), breathes: false).At(x, y);
        // Moves the selection frame back to the cell's centre and makes it 370 by 186, showing 3
        // units beyond the cell on each side.
        portrait.go_select.At(-x, -y).Get<Sprite>()!.Size = cellSize + new Vector2(6);
        return Kit.Group(Kit.Tappable(cellSize.X, cellSize.Y,
                Kit.Row(cellSize.X, cellSize.Y),
                portrait,
                Kit.Part("plate", 46, 46).Add(Kit.Icon("icon_team", 32)).At(-155, 63).Out(out var seated),
                Kit.Badge().At(-52, 68).Out(out var isNew)).Out(out var button))
            .With(new UnitTeamformationItem { go_selected = seated.Object, go_new = isNew.Object, btn_select = button, unit_ui = portrait });
    }
}
