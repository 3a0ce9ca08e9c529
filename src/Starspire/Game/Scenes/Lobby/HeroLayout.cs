/*
 * Assembles the hero tab and its level-up, evolution, return and sale popups as trees of Kit
 * nodes. Each public builder creates its nodes, captures the ones that matter through out
 * variables, and attaches a component whose fields point at them; the component, not this class,
 * drives them later. Portraits are made in a local first because they are needed twice, once in
 * the tree and once in the component. Cell and Rising are passed on as factories, so the list and
 * the pool can make as many copies as they need.
 */
namespace Starspire;

/// <summary>The hero tab, and the popups that level, evolve and send heroes home.</summary>
public static class HeroLayout
{
    const float PanelY = -30;
    const float PanelHeight = 590;
    /// <summary>
    /// Four less than the item's nominal side. The list adds a spacing of Side - CellSide + 4,
    /// which comes to 8 whatever Side is, so resizing the item leaves the gaps alone.
    /// </summary>
    const float CellSide = UnitInventoryItem.Side - 4;

    /// <summary>
    /// The left panel is 400 wide around -424 and the right one 820 around 214, so they span -624
    /// to -224 and -196 to 624, with 28 between them. Widening one means moving the other.
    /// </summary>
    public static LobbyMenu_Hero Menu()
    {
        // Kept in a local so that the tree and slot_unit hold the same object. Its stats sit 204
        // below it, which with the portrait at 140 puts them at -64, above the level-up button.
        var portrait = Widgets.Unit(190, Widgets.CountingStats(320).At(0, -204));
        var root = Kit.Group(
            Kit.Panel(400, PanelHeight).At(-424, PanelY).SlidesIn(-80, 0).Add(
                Kit.Glow(300, Palette.Gold with { A = 0.35f }).At(0, 140),
                Kit.Group(portrait.At(0, 140)).Out(out var slot),
                Kit.Group(
                    Kit.Icon("hub_hero", 130).At(0, 150).Faded(0.5f).Bobbing(4),
                    Kit.Paragraph("Heroes_Pick", 330, 100, TextStyle.Body with { Color = Palette.Quiet }).At(0, -10)).Out(out var slotEmpty),
                Kit.Button("Heroes_LevelUp", Tone.Main, 360, 64, "icon_levelup").At(0, -177).Out(out var levelUp),
                Kit.Button("Heroes_Evolve", Tone.Other, 176, 60, "icon_evolve").At(-92, -250).Out(out var evolve),
                Kit.Button("Heroes_Return", Tone.Danger, 176, 60, "icon_gold").At(92, -250).Out(out var sendHome)),
            Kit.Panel(820, PanelHeight).At(214, PanelY).SlidesIn(80, 0).Add(
                Kit.Button(null, Tone.Other, 170, 52, "icon_filter").At(-305, 250).Out(out var filter),
                Kit.Button(null, Tone.Other, 170, 52, "icon_sort").At(-125, 250).Out(out var sort),
                Bag(200, out var bagCount).At(82, 250).Out(out var bag),
                Kit.Button("Lobby_SellHero_ReturnAll", Tone.Danger, 196, 52, "icon_trash").At(298, 250).Out(out var sellAll),
                Kit.Well(790, 490).At(0, -28),
                Kit.List(770, 478, new(CellSide), UnitInventoryItem.Side - CellSide + 4, Cell, out var list).At(0, -28),
                Kit.EmptyState("hub_summon", "Heroes_Empty", 520).At(0, -28).Hidden().Out(out var empty)));
        // The filter and sort buttons were built with no text key, and their captions are handed
        // over here so that the menu can write the current choice on them. The slot and its empty
        // notice are both passed as whole groups, which lets the menu swap one for the other
        // without touching their contents.
        return Kit.Menu("Menu_Hero", "Hub_Hero", out var back, out _, root).With(new LobbyMenu_Hero
        {
            root = root,
            btn_back = back,
            btn_class = filter,
            btn_sort = sort,
            btn_upgradebag = bag,
            btn_sellall = sellAll,
            lb_sort_class = filter.Caption!,
            lb_sort = sort.Caption!,
            lb_equip_count = bagCount,
            slot_unit = portrait,
            go_slot = slot,
            go_slot_empty = slotEmpty,
            go_level_up = levelUp,
            go_evolution = evolve,
            go_return = sendHome,
            sv = list.View!,
            m_ListView = list,
            go_empty = empty.Object,
        });
    }

    /// <summary>How full the hero bag is, and the way to a bigger one.</summary>
    public static Button Bag(float width, out Label count) =>
        Kit.Tappable(width, 48,
            Kit.Pill("icon_bag", width, Kit.Value(width - 100, TextStyle.Body with { Size = 20 }).Pivoted(Side.Right).Out(out count), endMargin: 42),
            Kit.Icon("icon_plus", 26).At(width / 2 - 21, 0));

    /// <summary>
    /// The price button and the level-cap notice occupy the same place, so only one should be
    /// visible at a time. The notice starts hidden, and the component receives both in order to
    /// swap them. The button sits in a group of its own, so hiding that group takes the button away
    /// without changing the button's own state.
    /// </summary>
    public static PopupLevelUpHero LevelUp()
    {
        // The offset is counted from the portrait: (330, -30) from (-170, 60) is (160, 30), which
        // lines the stats up beneath the level label at x 160.
        var portrait = Widgets.Unit(200, Widgets.CountingStats(290).At(330, -30));
        return Kit.Dialog("Popup_LevelUpHero", "Heroes_LevelUpTitle", 720, 520, out var close,
                Kit.Glow(320, Palette.Good with { A = 0.4f }).At(-170, 50),
                portrait.At(-170, 60),
                Kit.Effect("LevelUp").At(-170, 30).Out(out var burst),
                // From the hero's chest, so that it has faded before it reaches the title.
                Kit.Group().At(-170, 50).With(Kit.Pool("levelup", Rising)).Out(out var pool),
                Kit.Value(300, TextStyle.Title).At(160, 150).Out(out var level),
                Kit.Group(Kit.PriceButton(Reward.KIND.GOLD, out var cost, "Heroes_LevelUp", width: 320).Out(out var buy)).At(0, -172).Out(out var canLevel),
                Kit.Well(520, 84).At(0, -172).Add(
                    Kit.Icon("icon_crown", 52).At(-218, 0).Bobbing(3),
                    Kit.Paragraph("Heroes_LevelMax", 400, 70, TextStyle.Small).At(24, 0)).Hidden().Out(out var atCap))
            .Add(Widgets.CurrencyBar(Reward.KIND.GOLD))
            .With(new PopupLevelUpHero
            {
                is_blur = true,
                unit_ui = portrait,
                btn_close = close,
                btn_levelup = buy,
                go_levelup = canLevel,
                go_levelmax = atCap.Object,
                eff_levelup = burst,
                pool_levelup = pool,
                lb_level = level,
                lb_cost = cost,
            });
    }

    /// <summary>
    /// Two heroes stand left of the arrow and the outcome stands right of it, shown by an icon,
    /// stars and a chance, since no portrait of the result is built here. The stars come out as a
    /// set, so that the component can show the grade it needs.
    /// </summary>
    public static PopupEvolutionHero Evolution()
    {
        // The two portraits are separate objects with equal settings, because one node cannot
        // stand in both places. Keep their sizes alike, or the pair will look uneven.
        var first = Widgets.Unit(170, Widgets.Stats(230).At(0, -196));
        var second = Widgets.Unit(170, Widgets.Stats(230).At(0, -196));
        return Kit.Dialog("Popup_EvolutionHero", "Heroes_EvolveTitle", 1000, 560, out var close,
                first.At(-350, 92),
                Kit.Icon("icon_plus", 56).At(-200, 60).Pulsing(0.06f),
                second.At(-50, 92),
                Kit.Icon("icon_arrow_right", 60).At(105, 60).Pulsing(0.06f),
                Kit.Well(250, 310).At(310, 40).Add(
                    Kit.Rays(220).At(0, 70).Faded(0.6f),
                    Kit.Icon("icon_evolve", 110).At(0, 70).Bobbing(4),
                    Widgets.Stars(30, out var stars).At(0, -8),
                    Kit.Text("Heroes_Chance", 220, TextStyle.Quiet).At(0, -56),
                    Kit.Value(220, TextStyle.Huge with { Size = 44 }).At(0, -100).Out(out var chance)),
                Kit.Checkbox("Heroes_AutoRetry", 340).At(-260, -218).Out(out var retry),
                Kit.PriceButton(Reward.KIND.GOLD, out var cost, "Heroes_Evolve", width: 300).At(250, -214).Out(out var go))
            .Add(Widgets.CurrencyBar(Reward.KIND.GOLD))
            .With(new PopupEvolutionHero
            {
                is_blur = true,
                btn_close = close,
                btn_evolution = go,
                tg_auto_retry = retry,
                unit_1 = first,
                unit_2 = second,
                lb_chance = chance,
                lb_cost = cost,
                stars = stars,
            });
    }

    /// <summary>
    /// Stages the evolution itself. The success group and the failure text share the spot at 270
    /// and both start hidden, as does the OK button, so the component must reveal one result and
    /// then the button. Being a Popup and not a Dialog, it gets no close button from here, which
    /// leaves OK as the button that ends it. The storm, burst and ashes are handed over separately
    /// so that each can be played at its own moment.
    /// </summary>
    public static PopupEvolution EvolutionShow()
    {
        // Only the second portrait carries stats. Each portrait shares a group with its sparkles,
        // and those groups go to the component as go_pos1 and go_pos2, so moving a group carries
        // hero and aura together.
        var first = Widgets.Unit(220);
        var second = Widgets.Unit(220, Widgets.Stats(560, columns: 2).At(0, -236));
        return Kit.Popup("Popup_Evolution",
                Kit.Backdrop(Background.PathOf(Background.KIND.L_HERO)).Out(out var backdrop),
                Kit.Veil(Palette.Shade),
                Kit.Group(Kit.Rays(640).At(0, 40), Kit.Glow(460, Palette.Gold with { A = 0.7f }).At(0, 40),
                    Kit.Text("Heroes_Evolve_Success", 900, TextStyle.Huge with { Size = 64 }).At(0, 270).PopsIn(0.3f)).Hidden().Out(out var success),
                Kit.Text("Heroes_Evolve_Fail", 900, TextStyle.Huge with { Size = 64, Color = Palette.Danger }).At(0, 270).PopsIn(0.3f).Hidden().Out(out var fail),
                Kit.Effect("EvolutionCharge").At(0, 50).Scaled(1.3f).Out(out var storm),
                Kit.Group(Kit.Effect("Sparkles").At(0, 20).Out(out var aura1), first).At(-220, 40).Out(out var left),
                Kit.Group(Kit.Effect("Sparkles").At(0, 20).Out(out var aura2), second).At(220, 40).Out(out var right),
                Kit.Effect("EvolutionSuccess").At(0, 50).Scaled(1.2f).Out(out var burst),
                Kit.Effect("EvolutionFail").At(0, 50).Out(out var ashes),
                Kit.Checkbox("Heroes_AutoRetry", 340).Anchored(Side.BottomLeft, 210, 50).Out(out var retry),
                Kit.Button("Base_OK", Tone.Main, 260, 72).At(0, -300).PopsIn().Hidden().Out(out var ok))
            .With(new PopupEvolution
            {
                background = backdrop,
                btn_ok = ok,
                go_success = success,
                go_fail = fail.Object,
                tg_auto_retry = retry,
                go_pos1 = left,
                go_pos2 = right,
                unit_1 = first,
                unit_2 = second,
                eff_unit1 = aura1,
                eff_unit2 = aura2,
                eff_evolution = storm,
                eff_success = burst,
                eff_fail = ashes,
            });
    }

    /// <summary>
    /// The confirming button carries the gold amount, and its label is captured as lb_price for the
    /// component to fill in. No and close are separate fields, so each needs its own handler.
    /// </summary>
    public static PopupReturnHero Return()
    {
        // An offset of (300, -10) from a portrait at (-150, 90) puts the stats at (150, 80),
        // mirroring the hero across the middle.
        var portrait = Widgets.Unit(180, Widgets.Stats(250).At(300, -10));
        return Kit.Dialog("Popup_ReturnHero", "Heroes_ReturnTitle", 700, 520, out var close,
                portrait.At(-150, 90),
                Kit.Text("Lobby_Return_Ask", 620, TextStyle.Heading).At(0, -78),
                Kit.Paragraph("Lobby_Return_Ask_Tip", 620, 44, TextStyle.Quiet).At(0, -116),
                Kit.Button("Base_No", Tone.Other, 220, 76).At(-140, -196).Out(out var no),
                Kit.PriceButton(Reward.KIND.GOLD, out var price, "Heroes_Return", Tone.Danger, 260).At(140, -196).Out(out var yes))
            .With(new PopupReturnHero { is_blur = true, unit_ui = portrait, btn_close = close, btn_no = no, btn_yes = yes, lb_price = price });
    }

    /// <summary>
    /// Rows are wired by index, so row 0 sells one-star heroes and row 3 four-star ones.
    /// HeroSale.BulkStarMax must be at least 4, or rows[3] is out of range; a larger value would
    /// add rows whose buttons reach no field, though lb_counts would still include them.
    /// </summary>
    public static PopupSellHero Sell()
    {
        // The index starts at 0 and stars start at 1, hence the added one.
        var rows = Kit.Many(HeroSale.BulkStarMax, star => SellRow(star + 1));
        return Kit.Dialog("Popup_SellHero", "Heroes_SellTitle", 760, 560, out var close,
                Kit.Down(92, rows.Select(row => row.Root)).At(0, 32),
                Kit.Paragraph("Heroes_SellTip", 680, 50, TextStyle.Quiet).At(0, -220))
            .Add(Widgets.CurrencyBar(Reward.KIND.GOLD))
            .With(new PopupSellHero
            {
                is_blur = true,
                btn_close = close,
                btn_sell1 = rows[0].Sell,
                btn_sell2 = rows[1].Sell,
                btn_sell3 = rows[2].Sell,
                btn_sell4 = rows[3].Sell,
                lb_sell1 = rows[0].Sell.Caption!,
                lb_sell2 = rows[1].Sell.Caption!,
                lb_sell3 = rows[2].Sell.Caption!,
                lb_sell4 = rows[3].Sell.Caption!,
                lb_counts = [.. rows.Select(row => row.Count)],
            });
    }

    /// <summary>A hero of a list; the collection book shows it too.</summary>
    public static UnitInventoryItem Cell()
    {
        // The portrait is lifted by this much inside the cell, and its selection mark is lowered
        // by the same amount to stay centred on the cell.
        const float y = 18;
        var portrait = Widgets.Unit(96, breathes: false).At(0, y);
        // Six more than the cell makes the mark stand out 3 on each side. The size is set on the
        // sprite because the mark was made to suit the portrait, not the cell.
        portrait.go_select.At(0, -y).Get<Sprite>()!.Size = new(CellSide + 6);
        return Kit.Group(Kit.Tappable(CellSide, CellSide,
                Kit.Cell(CellSide, CellSide),
                portrait,
                Kit.Part("plate", 40, 40).Add(Kit.Icon("icon_team", 28)).At(-CellSide / 2 + 22, CellSide / 2 - 22).Out(out var seated),
                Kit.Badge().At(CellSide / 2 - 18, CellSide / 2 - 18).Out(out var isNew)).Out(out var button))
            .With(new UnitInventoryItem { go_selected = seated.Object, go_new = isNew.Object, btn_select = button, unit_ui = portrait });
    }

    /// <summary>
    /// Makes one floating text for the level-up pool. The pool calls it whenever it needs a new
    /// label, so it must return a fresh object with its own LevelUpRise each time.
    /// </summary>
    static Label Rising() => Kit.Text("Heroes_Levelled", 300, TextStyle.Huge with { Size = 40, Color = Palette.Good }).Also(new LevelUpRise());

    /// <summary>
    /// Builds one sale row and returns the parts that Sell wires up. The button has no text key,
    /// because its caption is exposed through lb_sell1 to lb_sell4 for the popup to write.
    /// </summary>
    static (SceneObject Root, Button Sell, Label Count) SellRow(int star)
    {
        var row = Kit.Row(680, 82).Add(
            Widgets.Stars(28, out var shown).At(-232, 0),
            Kit.Amount("icon_gold", 170, out var count, out _, TextStyle.Body with { Size = 20 }).At(-30, 0),
            Kit.Button(null, Tone.Danger, 250, 60).At(200, 0).Out(out var sell));
        // The star strip comes complete, and those past the row's grade are switched off: for star
        // 2 the first two stay and the rest go. A grade as large as the strip hides none.
        shown.Skip(star).ToList().ForEach(hidden => hidden.SetActive(false));
        return (row.Object, sell, count);
    }
}
