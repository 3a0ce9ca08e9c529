/*
 * Draws shop offers and reports a purchase tap with the table row behind it. OfferItem holds the
 * shared drawing and the tap; GemItem binds it to ShopCashTable rows, and ExchangeItem to
 * ShopExchangeTable rows, with GoldItem and StoneItem differing only in whether the row sets the
 * icon. SetData must run before a tap can buy anything.
 */
namespace Starspire;

/// <summary>One offer of a shop: a picture, an amount with its bonus, and a price.</summary>
public abstract class OfferItem : Behaviour
{
    const string NoStatus = "NONE";

    public required Sprite icon_gem;
    public required SceneObject go_status;
    public required Label lb_status, lb_count, lb_bonus, lb_price;
    public required Button btn_buy;

    protected void ShowIcon(string name)
    {
        icon_gem.Picture = VantorDefines.GetResourceSprite(name);
        icon_gem.UseNativeSize();
    }

    protected void Show(int count, int baseCount, string status)
    {
        go_status.SetActive(status != NoStatus);
        lb_status.Text = status;
        lb_count.Text = Defines.ReplacePrice(count);
        // The bonus is what count has over baseCount: 120 against 100 reads "(100+20)", and equal
        // amounts leave the label blank.
        lb_bonus.Text = count == baseCount ? "" : $"({Defines.ReplacePrice(baseCount)}+{Defines.ReplacePrice(count - baseCount)})";
    }

    protected static void Buy<TRow>(TRow? row, Action<TRow>? buy) where TRow : class
    {
        // A tap before SetData has stored a row is ignored, without a sound.
        if (row == null)
            return;
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        buy?.Invoke(row);
    }
}

public sealed class GemItem : OfferItem
{
    public Action<ShopCashTable>? ActionBuy;
    public Action<ShopCashTable>? ActionVideo;
    public required Label lb_bonus_text, lb_price_default;

    public ShopCashTable? table { get; private set; }

    public void SetData(ShopCashTable? row)
    {
        // A null row changes nothing: the offer drawn before it stays, and can still be bought.
        if (row == null)
            return;
        table = row;
        ShowIcon(row.Icon);
        Show(row.ItemCount, row.ItemCount_Default, row.Status);
        lb_price.Text = row.Price;
        lb_bonus_text.Key = row.ID;
        lb_bonus_text.SetActive(PopupGemShop.MayPraiseProducts);
        lb_price_default.Text = "";
    }

    /// <summary>
    /// The lambda reads table and ActionBuy at the moment of the tap, so both may be set or
    /// replaced after OnCreate.
    /// </summary>
    protected override void OnCreate() => btn_buy.OnTap(() => Buy(table, ActionBuy));
}

/// <summary>An offer paid in gems.</summary>
public abstract class ExchangeItem : OfferItem
{
    public Action<ShopExchangeTable>? ActionBuy;

    public ShopExchangeTable? table { get; private set; }

    protected abstract bool HasOwnIcon { get; }

    public void SetData(ShopExchangeTable? row)
    {
        if (row == null)
            return;
        table = row;
        // Where the row's icon isn't used, the picture set in the layout stays.
        if (HasOwnIcon)
            ShowIcon(row.Icon);
        Show(row.ItemCount, row.ItemCount_Default, row.Status);
        lb_price.ShowCost(row.Price);
    }

    protected override void OnCreate() => btn_buy.OnTap(() => Buy(table, ActionBuy));
}

public sealed class GoldItem : ExchangeItem
{
    protected override bool HasOwnIcon => true;
}

public sealed class StoneItem : ExchangeItem
{
    protected override bool HasOwnIcon => false;
}
