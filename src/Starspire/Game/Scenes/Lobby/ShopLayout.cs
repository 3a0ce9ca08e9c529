/*
 * Builds the gem, gold and stone shops, the key exchange and the coupon popup. The three shops go
 * through Shop, which sets up a horizontally scrolling shelf whose pool creates offer cards from a
 * given function. Card draws the common look of an offer and returns its parts as an OfferCard,
 * and As then binds them to the item class for that currency. The key exchange uses one such card
 * directly, without a shelf or pool.
 */
namespace Starspire;

public static class ShopLayout
{
    /// <summary>
    /// Card measures are shared by Card, GemCard and the shelf: the scroll area is the card height
    /// plus 24.
    /// </summary>
    const float CardWidth = 204;
    const float CardHeight = 330;
    /// <summary>
    /// Distance from one card to the next; at 216 it leaves 12 between cards 204 wide, so it has to
    /// grow along with CardWidth.
    /// </summary>
    const float Pitch = 216;

    public static INode GemShop() =>
        Shop("Popup_GemShop", "Shop_GemTitle", height: 570, shelfY: 56, GemCard, out var close, out var shelf,
                Kit.Across(272,
                    Kit.Button("Shop_Video", Tone.Other, 260, 60, "icon_video").Out(out var video),
                    Kit.Button("Base_Coupon", Tone.Other, 260, 60, "icon_coupon").Out(out var coupon),
                    Kit.Button("Base_FreeShop", Tone.Other, 260, 60, "icon_gift").Out(out var cpi),
                    Kit.Button("Base_MoreGames", Tone.Other, 260, 60, "icon_globe").Out(out var toc)).At(0, -166),
                Kit.Paragraph(null, 1060, 52, TextStyle.Quiet).At(0, -234).Out(out var tip))
            .With(new PopupGemShop
            {
                is_blur = true,
                btn_close = close,
                pool = shelf.Pool,
                grid = shelf.Grid,
                sv_item = shelf.View,
                btn_video = video,
                btn_coupon = coupon,
                btn_freegold_cpi = cpi,
                btn_freegold_toc = toc,
                lb_tip = tip,
            });

    public static INode GoldShop() =>
        Shop("Popup_GoldShop", "Shop_GoldTitle", height: 470, shelfY: 6, GoldCard, out var close, out var shelf, Footnote("Shop_GoldTip"))
            .With(new PopupGoldShop { is_blur = true, btn_close = close, pool = shelf.Pool, grid = shelf.Grid, sv_item = shelf.View });

    public static INode StoneShop() =>
        Shop("Popup_StoneShop", "Shop_StoneTitle", height: 470, shelfY: 6, StoneCard, out var close, out var shelf, Footnote("Shop_StoneTip"))
            .With(new PopupStoneShop { is_blur = true, btn_close = close, pool = shelf.Pool, grid = shelf.Grid, sv_item = shelf.View });

    public static PopupChangeShop KeyExchange()
    {
        // The status tag is switched off because ChangeShopItem is given no reference to it and so
        // could not update or hide it.
        var card = Card(Reward.KIND.GOLD, "shop_gold_5", Reward.KIND.KEY);
        card.Status.SetActive(false);
        var item = card.Root.At(0, -14).With(new ChangeShopItem { icon = card.Icon, lb_count = card.Count, lb_price = card.Price, btn_buy = card.Buy });
        return Kit.Dialog("Popup_ChangeShop", "Shop_KeyTitle", 560, 440, out var close, item).With(new PopupChangeShop { btn_close = close, item = item });
    }

    public static INode Coupon() =>
        Kit.Dialog("Popup_Coupon", "Base_Coupon", 660, 420, out var close,
                Kit.Icon("icon_coupon", 96).At(-220, 90).Bobbing(4),
                Kit.Paragraph("Coupon_Help", 420, 96).Pivoted(Side.Left).At(-150, 90),
                Kit.Field("Coupon_Hint", 540).At(0, -18).Out(out var input),
                Kit.Button("Coupon_Redeem", Tone.Main, 260).At(0, -130).Out(out var ok))
            .With(new PopupCoupon { is_blur = true, btn_close = close, btn_ok = ok, input_coupon = input });

    static INode Footnote(string key) => Kit.Text(key, 1040, TextStyle.Quiet).At(0, -192);

    /// <summary>
    /// Takes a card function instead of cards, because the pool decides when to build them. The
    /// scroll area is added ahead of the extras, and the caller attaches its own controller to the
    /// returned dialog.
    /// </summary>
    static SceneObject Shop(string name, string titleKey, float height, float shelfY, Func<INode> card, out Button close, out Shelf shelf, params INode[] extras)
    {
        var area = Kit.Scroll(1100, CardHeight + 24, out var view, Axis.Horizontal);
        // With returns the pool it attached, so cards is the pool while cards.Object is the row it
        // lives on. That is how the next lines get the Grid from the same object, and they rely on
        // Kit.Across having put one there.
        var cards = Kit.Across(Pitch).With(Kit.Pool("offer", card));
        view.Padding = 16;
        view.Add(cards);
        shelf = new(cards, cards.Object.Get<Grid>()!, view);
        return Kit.Dialog(name, titleKey, 1150, height, out close, [area.At(0, shelfY), .. extras]).Add(Widgets.CurrencyBar());
    }

    /// <summary>
    /// Gems are not paid for in a game currency, so paidIn is null and the card gets a plain
    /// button. The two extra labels exist only on this card, which is why they are bound through
    /// the wire callback rather than in As.
    /// </summary>
    static INode GemCard()
    {
        var card = Card(Reward.KIND.GEM, icon: null, paidIn: null);
        card.Root.Add(
            Kit.Paragraph(null, CardWidth - 20, 42, TextStyle.Tiny).At(0, 122).Out(out var title),
            Kit.Value(CardWidth - 20, TextStyle.Tiny).At(0, -92).Out(out var oldPrice));
        return card.As<GemItem>(item => (item.lb_bonus_text, item.lb_price_default) = (title, oldPrice));
    }

    static INode GoldCard() => Card(Reward.KIND.GOLD, icon: null, Reward.KIND.GEM).As<GoldItem>();

    static INode StoneCard() => Card(Reward.KIND.STONE, "shop_stone", Reward.KIND.GEM).As<StoneItem>();

    /// <summary>
    /// A null icon leaves the picture empty for the item to set later. A null paidIn selects a
    /// button without a currency, where the price is simply its caption.
    /// </summary>
    static OfferCard Card(Reward.KIND sold, string? icon, Reward.KIND? paidIn)
    {
        const float inner = CardWidth - 28;
        var buy = paidIn is { } currency ? Kit.PriceButton(currency, out _, width: inner) : Kit.Button(null, Tone.Main, inner, 60);
        // Gold gets a golden glow, and anything else sold a cyan one. The tag is placed from the
        // card's measures, at 204 / 2 - 44 = 58 and 330 / 2 - 4 = 161, so it stays in the corner
        // when they change.
        var root = Kit.Row(CardWidth, CardHeight).Add(
            Kit.Glow(190, (sold == Reward.KIND.GOLD ? Palette.Gold : Palette.Cyan) with { A = 0.55f }).At(0, 44),
            Kit.Icon(icon, 128).At(0, 44).Bobbing(3).Out(out var picture),
            Kit.Amount(Kit.IconOf(sold), inner, out var count, out _, TextStyle.Heading with { Size = 26 }).At(0, -44),
            Kit.Value(inner + 12, TextStyle.Tiny with { Color = Palette.Good }).At(0, -76).Out(out var bonus),
            buy.At(0, -124),
            Kit.Tag(null, 84, out var statusText).At(CardWidth / 2 - 44, CardHeight / 2 - 4).Out(out var status));
        // The price label is looked up inside the button, which works for both kinds of button and
        // explains why PriceButton's own out label is discarded. It depends on the price being the
        // label that Find returns.
        return new(root.Object, picture, count, bonus, status.Object, statusText, buy, buy.Object.Find<Label>()!);
    }

    /// <summary>
    /// Bundles what the shop controllers need from the shelf, sparing Shop three separate out
    /// parameters.
    /// </summary>
    sealed record Shelf(PoolManager Pool, Grid Grid, ScrollView View);

    sealed record OfferCard(SceneObject Root, Sprite Icon, Label Count, Label Bonus, SceneObject Status, Label StatusText, Button Buy, Label Price)
    {
        /// <summary>
        /// Creates the item, copies the card's parts into the fields common to OfferItem, and
        /// attaches it to the card's root. T must have a public parameterless constructor or the
        /// call throws.
        /// </summary>
        public T As<T>(Action<T>? wire = null) where T : OfferItem
        {
            var item = Activator.CreateInstance<T>();
            (item.icon_gem, item.lb_count, item.lb_bonus, item.go_status) = (Icon, Count, Bonus, Status);
            (item.lb_status, item.btn_buy, item.lb_price) = (StatusText, Buy, Price);
            // Runs before the item is attached, so the extra fields are already set when it joins
            // the scene object; without a callback nothing happens.
            wire?.Invoke(item);
            return Root.With(item);
        }
    }
}
