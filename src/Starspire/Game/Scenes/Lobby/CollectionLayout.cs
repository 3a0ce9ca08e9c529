/*
 * Builds the collection book as one dialog with three pages stacked in the same frame, of which
 * only the cover starts visible. Cover supplies the two buttons that lead to the pages, and each
 * page supplies its own way back; the popup component receives all of them and does the switching.
 * Both inner pages go through Page, which lays out the tools, the list and the well for the chosen
 * entry, and takes the cell maker and the details as arguments. Each page also carries its own
 * component, which gets the list and the buttons.
 */
namespace Starspire;

/// <summary>The collection book: a cover page, and a page each of heroes and of items.</summary>
public static class CollectionLayout
{
    /// <summary>
    /// Close to the 1220 by 580 that a dialog may take, so there is hardly room to grow.
    /// </summary>
    const float Width = 1200;
    const float Height = 580;
    /// <summary>
    /// Five cells with gaps of 8 take 662 of the list's 690 units; a sixth would need 796.
    /// </summary>
    const float CellSize = 126;
    /// <summary>
    /// Middle of the tool row. Its buttons are 54 high and reach from 169 to 223, just above the
    /// list's well, which ends at 163, and below the 45 units kept clear at the frame's top, which
    /// is at 290.
    /// </summary>
    const float ToolY = 196;

    public static PopupCollectionBook Book() =>
        Kit.Dialog("Popup_CollectionBook", "Collection_Title", Width, Height, out var close,
                Cover(out var heroes, out var equipments).Out(out var cover),
                HeroPage(out var backFromHeroes).Hidden().Out(out var heroPage),
                EquipmentPage(out var backFromItems).Hidden().Out(out var itemPage))
            .With(new PopupCollectionBook
            {
                is_blur = true,
                btn_close = close,
                btn_heroes = heroes,
                btn_equipments = equipments,
                btn_main_page_1 = backFromHeroes,
                btn_main_page_2 = backFromItems,
                page_main = cover,
                page_heroes = heroPage,
                page_equipments = itemPage,
            });

    /// <summary>
    /// Chapters are 520 wide at a pitch of 560, which leaves 40 between them.
    /// </summary>
    static SceneObject Cover(out Button heroes, out Button equipments) =>
        Kit.Across(560,
            Chapter("Images/Senario/Warrior", "Collection_Heroes", "Collection_HeroesHelp", Palette.Gold).Out(out heroes),
            Chapter("Images/Common/hub_equipments", "Collection_Equipments", "Collection_EquipmentsHelp", Palette.Cyan).Out(out equipments)).At(0, -20);

    /// <summary>
    /// The whole panel is the button, so a tap on the picture or the text counts as well.
    /// </summary>
    static Button Chapter(string picture, string title, string help, Color light) =>
        Kit.Tappable(520, 420,
            Kit.Row(520, 420),
            Kit.Glow(320, light with { A = 0.45f }).At(0, 70),
            Kit.Image(picture, 230, 230).At(0, 70).Bobbing(4),
            Kit.Text(title, 460, TextStyle.Title).At(0, -96),
            Kit.Paragraph(help, 460, 60, TextStyle.Quiet).At(0, -154));

    static SceneObject HeroPage(out Button back)
    {
        // Made ahead of the page because it is needed twice: placed among the page's details and
        // handed to the component as slot_unit.
        var portrait = Widgets.Unit(230, Widgets.Stats(300).At(0, -230));
        // Hero cells are built at the size of UnitInventoryItem.Side, so the component gets the
        // scale that brings them to 126. Page gives both tool buttons no text, which is why their
        // captions are handed over too.
        return Page(out back, ("Collection_Class", "icon_filter"), out var classes, ("Collection_Order", "icon_sort"), out var sort, HeroLayout.Cell, out var list,
                Kit.Rays(300).At(360, 110).Faded(0.4f),
                portrait.At(360, 100))
            .With(new CollectionHeroList
            {
                cell_scale = CellSize / UnitInventoryItem.Side,
                btn_class = classes,
                btn_sort = sort,
                lb_sort_class = classes.Caption!,
                lb_sort = sort.Caption!,
                slot_unit = portrait,
                sv = list.View!,
                m_ListView = list,
            }).Object;
    }

    /// <summary>
    /// Mind the pairing: the grade button goes to btn_sort and lb_sort, the part button to btn_all
    /// and lb_sort_part. The cells are the gear tab's own, and unlike on the hero page no scale is
    /// passed for them.
    /// </summary>
    static SceneObject EquipmentPage(out Button back) =>
        Page(out back, ("Collection_Grade", "icon_filter"), out var grades, ("Collection_Part", "icon_filter"), out var parts, EquipmentsLayout.Cell, out var list,
                Kit.Rays(260).At(360, 110).Faded(0.4f),
                Widgets.Equip(170).At(360, 110).Out(out var item),
                Kit.Value(330, TextStyle.Heading).At(360, -8).Out(out var kind),
                Kit.Well(360, 190).At(360, -140).Add(Widgets.Stats(330, critical: true).Out(out var stats)))
            .With(new CollectionEquipmentList
            {
                btn_sort = grades,
                btn_all = parts,
                lb_sort = grades.Caption!,
                lb_sort_part = parts.Caption!,
                equip_ui = item,
                stats_ui = stats,
                lb_kind = kind,
                sv = list.View!,
                m_ListView = list,
            }).Object;

    /// <summary>A page of the book: the way back and two ordering buttons over the list, and on the right the entry chosen.</summary>
    static SceneObject Page(out Button back, (string Label, string Icon) first, out Button firstButton, (string Label, string Icon) second, out Button secondButton,
        Func<INode> cell, out CUIListView list, params INode[] chosen) =>
        Kit.Group([
            Kit.IconButton("icon_back").At(-548, ToolY).Out(out back),
            Kit.Text(first.Label, 100, TextStyle.Quiet).Pivoted(Side.Right).At(-364, ToolY),
            Kit.Button(null, Tone.Other, 180, 54, first.Icon).At(-262, ToolY).Out(out firstButton),
            Kit.Text(second.Label, 100, TextStyle.Quiet).Pivoted(Side.Right).At(-60, ToolY),
            Kit.Button(null, Tone.Other, 180, 54, second.Icon).At(42, ToolY).Out(out secondButton),
            Kit.Well(720, 410).At(-210, -42),
            Kit.List(690, 398, new(CellSize), 8, cell, out list).At(-214, -42),
            Kit.Well(400, 466).At(360, -14),
            .. chosen]);
}
