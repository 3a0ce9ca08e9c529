/*
 * Builds the summon tab with its three offer cards, and the popup that reveals what was summoned.
 * Menu makes the cards through Offer and gives their components to LobbyMenu_Summon; Reveal makes
 * two full reveal stages through Screen and a row of eleven small units for PopupSummon. Layout
 * and wiring happen here once, while titles, counts, prices and visibility are left to the
 * components that receive the references.
 */
namespace Starspire;

/// <summary>The summon tab and the reveal of summoned heroes.</summary>
public static class SummonLayout
{
    const float CardWidth = 340;
    const float CardHeight = 460;
    /// <summary>
    /// Shared height of the free button, the bag and the tip, so that they line up on the bottom
    /// strip.
    /// </summary>
    const float DockY = -303;

    /// <summary>
    /// Indexed by an offer's place, so there must be at least as many colours here as cards made in
    /// Menu.
    /// </summary>
    static readonly Color[] lights = [Palette.Cyan, Color.Hex(0xc792ff), Palette.Gold];

    public static LobbyMenu_Summon Menu()
    {
        // Offer receives the index as its place, 0 to 2, and the same order fills item_1 to item_3
        // below. A fourth card would need another colour in lights and another field on the menu.
        var offers = Kit.Many(3, Offer);
        // Kept in a local because the node goes both into the menu's tree and into its root field.
        // The card pitch is 340 + 30 = 370, which leaves a gap of 30 between neighbours.
        var root = Kit.Group(
            Kit.Across(CardWidth + 30, offers.Select(offer => offer.Object)).At(0, 24),
            Kit.BottomStrip(114),
            Kit.Button("Summon_Free", Tone.Main, 300, 80, "icon_gift").At(0, DockY).Out(out var free)
                .Add(Kit.Badge().At(136, 28)),
            HeroLayout.Bag(220, out var count).Anchored(Side.Right, -150, DockY).Out(out var bag),
            Kit.Paragraph("Summon_Tip", 320, 70, TextStyle.Quiet).Anchored(Side.Left, 190, DockY));
        return Kit.Menu("Menu_Summon", "Hub_Summon", out var back, out _, root).With(new LobbyMenu_Summon
        {
            root = root,
            btn_back = back,
            btn_free = free,
            btn_upgradebag = bag,
            item_1 = offers[0],
            item_2 = offers[1],
            item_3 = offers[2],
            lb_equip_count = count,
        });
    }

    public static PopupSummon Reveal()
    {
        // Eleven units at a pitch of 104 span 1040 between the first and last centres. The list
        // goes to the popup as well as into the row, so index and position agree.
        var grid = Kit.Many(11, _ => Widgets.Unit(80, breathes: false));
        // The frame is added as a child of its unit, at depth -1 so that it lies behind the figure
        // and moves with it.
        foreach (var cell in grid)
            cell.Object.Add(Kit.Cell(96, 96).At(0, -4).AtDepth(-1));
        return Kit.Popup("Popup_Summon",
                Kit.Veil(Palette.Shade),
                Screen("Sparkles", "SummonCharge", 1).Named("summon_1").Out(out var single),
                Screen("Portal", "SummonCharge", 1.3f).Named("summon_2").Out(out var grand),
                Kit.Across(104, grid).At(0, -196).Out(out var cells))
            .With(new PopupSummon { summon_1 = single, summon_2 = grand, go_unit_11 = cells, summon_unit_11 = grid });
    }

    /// <summary>
    /// Makes one card; a higher place looks richer. From place 0 to 2 the ring's spin goes 24, 36,
    /// 48 and the icon's size 150, 170, 190.
    /// </summary>
    static SummonListItem Offer(int place)
    {
        var glow = lights[place];
        // The last card alone gets the main tone, on both of its price buttons.
        var tone = place == 2 ? Tone.Main : Tone.Other;
        // The gold and gem buttons sit in separate groups at the same spot, so SummonListItem gets
        // both groups to choose which one shows. The out variables are set while the children are
        // built, before With reads them.
        return Kit.Row(CardWidth, CardHeight).Add(
                Kit.Ribbon(null, CardWidth - 10, out var title).At(0, CardHeight / 2 - 16),
                Kit.Glow(300, glow with { A = 0.55f }).At(0, 70),
                Kit.Image("Images/Effect/magic_circle", 250, 250).Tinted(glow).At(0, 40).Spinning(24 + 12 * place).Set(ring => (ring.Additive, ring.BakesColour) = (true, true)),
                Kit.Icon("hub_summon", 150 + 20 * place).At(0, 70).Bobbing(4),
                Kit.Value(CardWidth - 40, TextStyle.Heading).At(0, -102).Out(out var count),
                Kit.Group(Kit.PriceButton(Reward.KIND.GOLD, out var gold, "Summon_Go", tone, CardWidth - 60).Out(out var payGold)).At(0, -172).Out(out var goldCost),
                Kit.Group(Kit.PriceButton(Reward.KIND.GEM, out var gem, "Summon_Go", tone, CardWidth - 60).Out(out var payGem)).At(0, -172).Out(out var gemCost))
            .SlidesIn(0, -60)
            .With(new SummonListItem
            {
                lb_title_key = title,
                lb_count_key = count,
                lb_cost_gold = gold,
                lb_cost_gem = gem,
                go_cost_gold = goldCost,
                go_cost_gem = gemCost,
                btn_cost_gold = payGold,
                btn_cost_gem = payGem,
            });
    }

    /// <summary>
    /// One reveal stage, hidden until shown by its user. The scale applies to the effects and not
    /// to the hero: 1.3 gives a back effect of 2.6 and a charge and burst of 1.3, while the unit
    /// stays at 260.
    /// </summary>
    static SummonHeroReact Screen(string backEffect, string chargeEffect, float scale)
    {
        var hero = Widgets.Unit(260);
        // The light and the result group start hidden inside the stage, so showing the stage alone
        // reveals neither. The OK button belongs to the result group and can't be tapped before
        // that group appears.
        return Kit.Group(
                Kit.Effect(backEffect).At(0, 60).Scaled(scale * 2).Out(out var back),
                Kit.Effect(chargeEffect).At(0, 60).Scaled(scale).Out(out var charge),
                Kit.Group(Kit.Rays(640), Kit.Glow(460, Palette.Gold with { A = 0.7f })).At(0, 70).Hidden().Out(out var light),
                hero.At(0, 90),
                Kit.Effect("SummonBurst").At(0, 70).Scaled(scale).Out(out var burst),
                Kit.Group(
                    Kit.Text("Summon_New", 700, TextStyle.Huge with { Size = 56 }).At(0, 282).PopsIn(0.3f),
                    Kit.Button("Base_OK", Tone.Main, 260, 72).At(0, -300).PopsIn().Out(out var ok)).Hidden().Out(out var result))
            .Hidden()
            .With(new SummonHeroReact
            {
                summon_unit = hero,
                eff_summon_bg = back,
                eff_summon = charge,
                eff_result = burst,
                go_summon_result = result,
                btn_ok = ok,
                go_light = light,
            });
    }
}
