/*
 * Builds the card tab and the popup that plays when a new world opens, and wires each to the
 * component that runs it. The tree is built first, with out variables catching the controls on the
 * way; only then does With hand them to the component, so a control must be caught before it can
 * be assigned. Card is not called here but passed to the list, which uses it to make its cells.
 * Both screens come back hidden, with their changing texts and pictures left empty for the
 * components.
 */
namespace Starspire;

/// <summary>The card tab's carousel and portal, and the story that the open portal tells.</summary>
public static class CardLayout
{
    /// <summary>
    /// Shared height of the card counts and of both portal groups, so that they move together.
    /// </summary>
    const float DockY = -300;
    /// <summary>
    /// The face alone. A list cell is 44 taller, 200 by 324, which leaves a strip under the face
    /// for the shield value.
    /// </summary>
    static readonly Vector2 cardSize = new(200, 280);

    public static LobbyMenu_Card Menu()
    {
        // Both world tabs join this one group, which makes them a single choice.
        var worlds = new ToggleGroup();
        var carousel = Kit.List(1240, 330, cardSize + new Vector2(0, 44), 36, Card, out var list, Axis.Horizontal);
        // The selection frame in the root stands still while the cards move, so a card has to come
        // to rest in the middle to sit inside it. Its height of 52 is the carousel's 30 plus the
        // 22 by which a card's face is raised.
        list.View!.CentresOnChild = true;
        // The sealed and the open portal share the right end of the dock, and the open one starts
        // hidden. The component holds both groups and has to switch them as a pair.
        var root = Kit.Group(
            Kit.Glow(460, Palette.Gold with { A = 0.4f }).At(0, 30).Pulsing(0.08f),
            carousel.At(0, 30),
            Kit.Selection(cardSize.X, cardSize.Y).At(0, 52).Pulsing(0.03f),
            Kit.Pill("icon_star", 300, Kit.Group(
                    Kit.Value(70, TextStyle.Heading).Pivoted(Side.Right).At(-150, 0).Out(out var number),
                    Kit.Value(140, TextStyle.Heading).Pivoted(Side.Left).At(-130, 0).Out(out var grade)), endMargin: 16)
                .At(0, -170),
            Kit.Button(null, Tone.Other, 220, 58, "icon_filter").Anchored(Side.TopRight, -140, -122).Out(out var sort),
            Kit.BottomStrip(130),
            Kit.Well(340, 100).Anchored(Side.Left, 200, DockY + 8).Add(
                Kit.Fact("hub_card", "Card_Collected", 300, out var count, TextStyle.Heading).At(0, 22),
                Kit.Fact("icon_shield", "Card_Shield", 300, out var shield, TextStyle.Heading with { Color = Palette.Cyan }).At(0, -22)),
            Kit.Group(
                Kit.Image("Images/Lobby/portal_closed", 110, 140).At(-250, 20),
                Kit.Text("Card_PortalSealed", 330, TextStyle.Quiet).At(-10, 34).Out(out var sealedText),
                Kit.Button("Card_OpenPortal", Tone.Main, 300, 68, "icon_lock").At(-10, -16).Out(out var portal)).At(420, DockY).Out(out var sealedPortal),
            Kit.Group(
                Kit.Ambient("Portal").Scaled(0.55f).At(-270, 20),
                Kit.Image("Images/Lobby/portal_open", 110, 140).At(-270, 20),
                Kit.Text("Card_World", 180, TextStyle.Quiet).At(40, 38),
                Kit.Across(196,
                    Kit.Tab("Lobby_Tower1", worlds, 186, 58).Out(out var first),
                    Kit.Tab("Lobby_Tower2", worlds, 186, 58).Out(out var second)).At(40, -18)).At(370, DockY).Hidden().Out(out var openPortal));
        return Kit.Menu("Menu_Card", "Card_Title", out var back, out _, root).With(new LobbyMenu_Card
        {
            root = root,
            btn_back = back,
            btn_sort = sort,
            btn_newworld = portal,
            go_not_clear = sealedPortal,
            lb_portal = sealedText,
            go_clear = openPortal,
            tg_tower_1 = first,
            tg_tower_2 = second,
            lb_select_index = number,
            lb_grade = grade,
            lb_card_count = count,
            lb_shield_count = shield,
            lb_sort = sort.Caption!,
            sv = list.View!,
            m_ListView = list,
        });
    }

    /// <summary>
    /// Two scenes lie on top of each other under one story page, which stays in place whichever
    /// scene is showing. The second scene starts hidden.
    /// </summary>
    public static PopupSenarioNewWorld NewWorld()
    {
        // Handed over as background, apart from the group that adds the veil, so the scene can be
        // moved without moving the veil.
        var shaken = Kit.Group(
            Kit.Backdrop(Background.PathOf(Background.KIND.L_MAIN)),
            Kit.Glow(700, Palette.Cyan with { A = 0.6f }).At(0, 60).Pulsing(0.25f),
            Kit.Ambient("Portal").At(0, 60),
            Kit.Image("Images/Lobby/portal_closed", 300, 380).At(0, 60));
        // The backdrop gets no path here; its sprite goes to the component as spr_bg.
        var opened = Kit.Group(
            Kit.Backdrop(null).Out(out var backdrop),
            Kit.Rays(820).At(0, 90).Faded(0.4f),
            Kit.Ambient("Portal").Scaled(1.4f).At(0, 90),
            Kit.Image("Images/Lobby/portal_open", 300, 380).At(0, 90).PopsIn(0.6f));
        return Kit.Popup("Popup_SenarioNewWorld",
                Kit.Group(shaken.Out(out var background), Kit.Veil(Palette.Shade with { A = 0.25f })).Out(out var react1),
                Kit.Group(opened, Kit.Veil(Palette.Shade with { A = 0.2f })).Hidden().Out(out var react2),
                StoryLayout.Page(out var parts))
            .With(new PopupSenarioNewWorld
            {
                react1 = react1,
                react2 = react2,
                background = background,
                spr_bg = backdrop,
                btn_next = parts.Next,
                lb_text = parts.Text,
                lb_speaker = parts.Speaker,
                img_left = parts.Left,
                img_right = parts.Right,
            });
    }

    static SecretCardItem Card()
    {
        // Faces are raised 22, so they span -118 to 162 in a cell that spans -162 to 162. The
        // shield value lands at -136, in the strip below, and the hit area covers that strip too.
        var (width, height) = (cardSize.X, cardSize.Y);
        return Kit.Group(
                Kit.Group(Kit.Image(null, width, height).Out(out var back)).At(0, 22).Out(out var faceDown),
                Kit.Group(Kit.Image(null, width, height).Out(out var image), Kit.Image(null, width, height).Out(out var frame)).At(0, 22).Out(out var faceUp),
                Kit.Value(width, TextStyle.Small).At(0, -height / 2 + 4).Out(out var shield),
                Kit.Badge().At(width / 2 - 12, height / 2 + 8).Hidden().Out(out var isNew))
            .Also(new HitArea { Size = cardSize + new Vector2(0, 44) })
            .With(new SecretCardItem { go_back = faceDown, go_front = faceUp, card_back = back, card_image = image, card_frame = frame, lb_shield = shield, icon_new = isNew.Object });
    }
}
