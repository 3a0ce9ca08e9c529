namespace Starspire;

/// <summary>The collection book: a cover page, and a page each of heroes and of items.</summary>
public static class CollectionLayout
{
    const float Width = 1200;
    const float Height = 580;
    const float CellSize = 126;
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

    static SceneObject Cover(out Button heroes, out Button equipments) =>
        Kit.Across(560,
            Chapter("Images/Senario/Warrior", "Collection_Heroes", "Collection_HeroesHelp", Palette.Gold).Out(out heroes),
            Chapter("Images/Common/hub_equipments", "Collection_Equipments", "Collection_EquipmentsHelp", Palette.Cyan).Out(out equipments)).At(0, -20);

    static Button Chapter(string picture, string title, string help, Color light) =>
        Kit.Tappable(520, 420,
            Kit.Row(520, 420),
            Kit.Glow(320, light with { A = 0.45f }).At(0, 70),
            Kit.Image(picture, 230, 230).At(0, 70).Bobbing(4),
            Kit.Text(title, 460, TextStyle.Title).At(0, -96),
            Kit.Paragraph(help, 460, 60, TextStyle.Quiet).At(0, -154));

    static SceneObject HeroPage(out Button back)
    {
        var portrait = Widgets.Unit(230, Widgets.Stats(300).At(0, -230));
        return Kit.Group(
                Kit.IconButton("icon_back").At(-548, ToolY).Out(out back),
                Kit.Text("Collection_Class", 100, TextStyle.Quiet).Pivoted(Side.Right).At(-364, ToolY),
                Kit.Button(null, Tone.Other, 180, 54, "icon_filter").At(-262, ToolY).Out(out var classes),
                Kit.Text("Collection_Order", 100, TextStyle.Quiet).Pivoted(Side.Right).At(-60, ToolY),
                Kit.Button(null, Tone.Other, 180, 54, "icon_sort").At(42, ToolY).Out(out var sort),
                Kit.Well(720, 410).At(-210, -42),
                Kit.List(690, 398, new(CellSize), 8, HeroLayout.Cell, out var list).At(-214, -42),
                Kit.Well(400, 466).At(360, -14),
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

    static SceneObject EquipmentPage(out Button back) =>
        Kit.Group(
                Kit.IconButton("icon_back").At(-548, ToolY).Out(out back),
                Kit.Text("Collection_Grade", 100, TextStyle.Quiet).Pivoted(Side.Right).At(-364, ToolY),
                Kit.Button(null, Tone.Other, 180, 54, "icon_filter").At(-262, ToolY).Out(out var grades),
                Kit.Text("Collection_Part", 100, TextStyle.Quiet).Pivoted(Side.Right).At(-60, ToolY),
                Kit.Button(null, Tone.Other, 180, 54, "icon_filter").At(42, ToolY).Out(out var parts),
                Kit.Well(720, 410).At(-210, -42),
                Kit.List(690, 398, new(CellSize), 8, EquipmentsLayout.Cell, out var list).At(-214, -42),
                Kit.Well(400, 466).At(360, -14),
                Kit.Rays(260).At(360, 110).Faded(0.4f),
                Widgets.Equip(170).At(360, 110).Out(out var item),
                Kit.Well(360, 190).At(360, -140).Add(Widgets.Stats(330, critical: true).Out(out var stats)))
            .With(new CollectionEquipmentList
            {
                btn_sort = grades,
                btn_all = parts,
                lb_sort = grades.Caption!,
                lb_sort_part = parts.Caption!,
                equip_ui = item,
                stats_ui = stats,
                sv = list.View!,
                m_ListView = list,
            }).Object;
}
