/*
 * Builds the gear tab and the popups for inspecting, upgrading, extracting and enlarging the bag,
 * and hands their controls to the components that run them. Each method follows the same order:
 * the tree is built, out variables catch the parts, and With passes them on, so the fields are
 * filled from objects that already stand in the tree. States that exclude each other, such as
 * upgradable and at the highest level, are built side by side, and the component switches between
 * them. Cell makes the entries of the bag's list, and the collection book uses it as well.
 */
namespace Starspire;

/// <summary>The gear tab, and the popups of one item and of the whole bag.</summary>
public static class EquipmentsLayout
{
    /// <summary>
    /// The doll's places are 122 apart vertically and 132 horizontally, so slots of 104 keep gaps
    /// of 18 and 28. A larger slot needs the places moved too.
    /// </summary>
    const float SlotSize = 104;
    /// <summary>
    /// Used for the list's grid and for the cell itself, so the two stay equal. Six cells with gaps
    /// of 10 take 722 of the list's 752 units. The collection book's item cells change with it.
    /// </summary>
    const float CellSize = 112;

    // Where each part sits on the paper doll, in the order of its kind.
    static readonly Vector2[] dollPlaces = [new(0, 200), new(0, 78), new(-132, 78), new(132, 78), new(0, -44), new(-132, 200), new(132, 200)];

    public static LobbyMenu_Equipments Menu()
    {
        // The index of a slot is its part: it picks the place on the doll below and is the order
        // in which the component receives the array. There are seven places, so more than seven
        // slots would fail with an index out of range while the tab is being built.
        var slots = Kit.Many(PlayerRecord.EquipSlots, _ => Widgets.GearSlot(SlotSize));
        // The doll's panel spans -624 to -204 and the bag's -182 to 618, which leaves 22 between
        // them. The empty-state tip lies over the list rather than replacing it, and the component
        // gets it to show or hide.
        var root = Kit.Group(
            Kit.Panel(420, 592).At(-414, -44).SlidesIn(-80, 0).Add(
                Kit.Glow(420, Palette.Gold with { A = 0.35f }).At(0, 80),
                Kit.Image("Images/Senario/Knight", 250, 310).At(0, 70).Faded(0.18f),
                Kit.Group(slots.Select((slot, part) => slot.At(dollPlaces[part].X, dollPlaces[part].Y))),
                Kit.Well(392, 180).At(0, -206).Add(Widgets.Stats(364, critical: true).Out(out var stats))),
            Kit.Panel(800, 592).At(218, -44).SlidesIn(80, 0).Add(
                Kit.Text("Gear_Bag", 250, TextStyle.Heading).Pivoted(Side.Left).At(-374, 254),
                Kit.Button("Gear_AllParts", Tone.Other, 190, 54, "icon_filter").At(92, 254).Out(out var all),
                Kit.Button(null, Tone.Other, 200, 54, "icon_sort").At(294, 254).Out(out var sort),
                Kit.Well(780, 450).At(0, 0),
                Kit.List(752, 436, new(CellSize), 10, Cell, out var list).At(-6, 0),
                Kit.EmptyState("hub_equipments", "Gear_Empty", 520).At(0, 10).Out(out var tip),
                Kit.Pill("icon_bag", 210, Kit.Value(150, TextStyle.Body with { Size = 20 }).Pivoted(Side.Right).Out(out var count)).At(-268, -256),
                Kit.Button("Gear_BagUp", Tone.Other, 170, 54, "icon_plus").At(-74, -256).Out(out var bag),
                Kit.Button("Lobby_SellEquipments_ExtractAll", Tone.Danger, 250, 54, "icon_stone").At(254, -256).Out(out var sell)));
        // Only the sort button's caption is passed on, because that button is built without a
        // text; the part filter has a fixed one. The title is discarded for the same reason.
        return Kit.Menu("Menu_Equipments", "Hub_Equipments", out var back, out _, root).With(new LobbyMenu_Equipments
        {
            root = root,
            btn_back = back,
            btn_all = all,
            btn_sort = sort,
            btn_upgradebag = bag,
            btn_sellall = sell,
            lb_sort = sort.Caption!,
            lb_equip_count = count,
            statsUI = stats,
            slots = slots,
            tip = tip,
            sv = list.View!,
            m_ListView = list,
        });
    }

    /// <summary>
    /// The three buttons stand in a Foot, which finds the frame through its own parent and so must
    /// stay a direct child of it. When all three are hidden, the frame drops from 470 to 370 high
    /// and everything on it moves down 50, so the item at 52 ends up at 2. One visible button is
    /// enough to keep the full height.
    /// </summary>
    public static PopupEquipmentsInfo Info() =>
        Kit.Dialog("Popup_EquipmentsInfo", "Gear_InfoTitle", 780, 470, out var close,
                Kit.Well(250, 260).At(-230, 40),
                Kit.Rays(240).At(-230, 40).Faded(0.5f),
                Widgets.Equip(180).At(-230, 52).PopsIn(0.7f).Out(out var item),
                Kit.Value(230, TextStyle.Heading).At(-230, -66).Out(out var kind),
                Kit.Well(390, 210).At(150, 40).Add(Widgets.Stats(360, critical: true).Out(out var stats)),
                Kit.Foot(100, 250,
                    Kit.Button("Gear_Upgrade", Tone.Main, 236, 68, "icon_anvil").Out(out var upgrade),
                    Kit.Button("Gear_TakeOff", Tone.Other, 236, 68, "icon_minus").Out(out var release),
                    Kit.Button("Gear_Extract", Tone.Danger, 236, 68, "icon_stone").Out(out var extract)).At(0, -160))
            .With(new PopupEquipmentsInfo { btn_close = close, btn_upgrade = upgrade, btn_release = release, btn_extract = extract, equip_ui = item, stats_ui = stats, lb_kind = kind });

    /// <summary>
    /// What stands outside the two groups, the item and the info text, serves both states. The
    /// first group holds the chance, the costs and the button, the second the note that the item is
    /// at its highest level, and it starts hidden. Both bring a heading for the same spot at 120,
    /// 152, so showing them together would overprint it. The currency bar is added to the popup and
    /// not to the frame, so it doesn't take part in the frame's animation.
    /// </summary>
    public static PopupEquipmentsUpgrade Upgrade() =>
        Kit.Dialog("Popup_EquipmentsUpgrade", "Gear_Upgrade", 860, 520, out var close,
                Kit.Well(250, 250).At(-268, 56),
                Kit.Glow(280, Palette.Gold with { A = 0.5f }).At(-268, 56).Pulsing(0.08f),
                Widgets.Equip(180).At(-268, 56).Out(out var item),
                Kit.Well(480, 250).At(120, 56).Add(Kit.Paragraph(null, 440, 180, TextStyle.Body with { Size = 21 }).At(0, -22).Out(out var info)),
                Kit.Group(
                    Kit.Text("Gear_NextLevel", 440, TextStyle.Heading).At(120, 152),
                    Kit.Well(250, 60).At(-268, -100).Add(Kit.Fact("icon_star", "Gear_Chance", 220, out var chance, TextStyle.Heading)),
                    Kit.Well(480, 60).At(120, -100).Add(
                        Kit.Text("Gear_Cost", 130, TextStyle.Quiet).Pivoted(Side.Left).At(-222, 0),
                        Kit.Amount("icon_gold", 170, out var gold, out _).At(10, 0),
                        Kit.Amount("icon_stone", 120, out var stone, out _).At(170, 0)),
                    Kit.Paragraph("Gear_UpgradeRisk", 760, 44, TextStyle.Quiet).At(0, -152),
                    Kit.Button("Gear_Try", Tone.Main, 300, 72, "icon_anvil").At(0, -208).Out(out var upgrade)).Out(out var canUpgrade),
                Kit.Group(
                    Kit.Text("Gear_Stats", 440, TextStyle.Heading).At(120, 152),
                    Kit.Rays(150).At(0, -120).Faded(0.6f),
                    Kit.Icon("icon_crown", 90).At(0, -120).Bobbing(3),
                    Kit.Text("Gear_Max", 600, TextStyle.Title).At(0, -200)).Hidden().Out(out var atMax))
            .Add(Widgets.CurrencyBar())
            .With(new PopupEquipmentsUpgrade
            {
                btn_close = close,
                btn_upgrade = upgrade,
                go_upgrade = canUpgrade,
                go_max = atMax,
                lb_upinfo = info,
                lb_chance = chance,
                lb_cost_gold = gold,
                lb_cost_stone = stone,
                equip_ui = item,
            });

    /// <summary>
    /// The order of the children is their depth: light and afterglow lie behind the item, the
    /// charge and the two outcome effects in front of it, and the flash comes last so that it
    /// covers everything, the button included. Both outcome ribbons, the button and the flash start
    /// hidden, since the result isn't known when this is built. Note that eff_1 is the charge and
    /// eff_2 the afterglow, although the afterglow is added first.
    /// </summary>
    public static PopupEquipmentsUpgradeReact UpgradeReact() =>
        Kit.Popup("Popup_EquipmentsUpgradeReact",
                Kit.Veil(Palette.Shade with { A = 0.92f }),
                Kit.Group(Kit.Rays(620).Faded(0.5f), Kit.Glow(520, Palette.Gold with { A = 0.7f }).Pulsing(0.12f)).At(0, 30).Out(out var light),
                Kit.Effect("Sparkles").At(0, 30).Out(out var afterglow),
                Widgets.Equip(200).At(0, 30).Out(out var item),
                Kit.Effect("UpgradeCharge").At(0, 30).Out(out var charge),
                Kit.Effect("UpgradeSuccess").At(0, 30).Out(out var success),
                Kit.Effect("UpgradeFail").At(0, 30).Out(out var fail),
                Kit.Ribbon("Gear_Success", 520, out _).At(0, 230).PopsIn(0.4f).Hidden().Out(out var won),
                Kit.Group(
                        Kit.Part("ribbon", 520, 64).Tinted(Palette.Danger),
                        Kit.Text("Gear_Fail", 420, TextStyle.Large with { Size = 26 }).At(0, 4))
                    .At(0, 230).PopsIn(0.4f).Hidden().Out(out var lost),
                Kit.Button("Base_OK", Tone.Main, 260, 72).At(0, -250).PopsIn().Hidden().Out(out var ok),
                Kit.Veil(Color.White).Hidden().Out(out var flash))
            .With(new PopupEquipmentsUpgradeReact
            {
                btn_ok = ok,
                go_success = won.Object,
                go_fail = lost,
                go_flash = flash.Object,
                go_light = light,
                equip_ui = item,
                eff_1 = charge,
                eff_2 = afterglow,
                eff_success = success,
                eff_fail = fail,
            });

    /// <summary>
    /// A two by two grid of extract buttons, whose texts are all left to the component.
    /// </summary>
    public static PopupSellEquipments SellAll()
    {
        // Four are needed, as the component takes them by index, 0 to 3, and each caption must go
        // with the button of the same index. With fewer, building the popup would fail.
        var buttons = Kit.Many(4, _ => Kit.Button(null, Tone.Other, 300, 72, "icon_stone"));
        return Kit.Dialog("Popup_SellEquipments", "Lobby_SellEquipments_ExtractAll", 760, 450, out var close,
                Kit.Icon("icon_anvil", 84).At(-270, 110).Bobbing(3),
                Kit.Paragraph("Gear_ExtractHelp", 500, 100).Pivoted(Side.Left).At(-200, 110),
                Kit.Tiles(2, 320, 90, buttons).At(0, -70))
            .With(new PopupSellEquipments
            {
                btn_close = close,
                btn_sell1 = buttons[0],
                btn_sell2 = buttons[1],
                btn_sell3 = buttons[2],
                btn_sell4 = buttons[3],
                lb_sell1 = buttons[0].Caption!,
                lb_sell2 = buttons[1].Caption!,
                lb_sell3 = buttons[2].Caption!,
                lb_sell4 = buttons[3].Caption!,
            });
    }

    /// <summary>
    /// The number shown comes from PopupUpgradeBag.bag_add, so the text follows the amount set
    /// there. The price label has no amount yet; the component gets it as lb_price. As in the
    /// upgrade popup, the currency bar sits outside the frame.
    /// </summary>
    public static PopupUpgradeBag UpgradeBag() =>
        Kit.Dialog("Popup_UpgradeBag", "Gear_BagTitle", 640, 440, out var close,
                Kit.Rays(200).At(-170, 60).Faded(0.6f),
                Kit.Icon("icon_bag", 120).At(-170, 60).Bobbing(4),
                Kit.Value(120, TextStyle.Huge, $"+{PopupUpgradeBag.bag_add}").At(-90, 10),
                Kit.Paragraph("Gear_BagAsk", 320, 140).At(120, 60),
                Kit.PriceButton(Reward.KIND.GEM, out var price, "Gear_BagBuy", width: 280).At(0, -130).Out(out var ok))
            .Add(Widgets.CurrencyBar())
            .With(new PopupUpgradeBag { btn_close = close, btn_ok = ok, lb_price = price, is_blur = true });

    /// <summary>A cell of an equipment list, the whole of it a button.</summary>
    public static EquipItem Cell() =>
        Kit.Group(Kit.Tappable(CellSize, CellSize, Widgets.Equip(CellSize).Out(out var icon)).Out(out var button))
            .With(new EquipItem { btn_click = button, equipUI = icon });
}
