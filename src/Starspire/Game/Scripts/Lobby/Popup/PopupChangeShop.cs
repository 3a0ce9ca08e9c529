/*
 * Sells one fixed amount of gold for keys: the item's button calls BuyItem through ActionBuy, and
 * the gold is given only when TryPay has taken the keys.
 */
namespace Starspire;

/// <summary>Exchanges keys for gold. The lobby has no way to it yet.</summary>
public sealed class PopupChangeShop : PopupBase
{
    public required Button btn_close;
    public required ChangeShopItem item;
    public int key = 1000;
    public int gold = 1_000_000;

    public void BuyItem()
    {
        if (UserData.Instance.TryPay(Reward.KIND.KEY, key))
            Gift.Give(Reward.KIND.GOLD, gold, "ChangeShop");
        else
            VantorDefines.Tell(VantorDefines.CSV.Lobby_Raid_LowKey);
    }

    protected override void OnStart()
    {
        btn_close.OnTap(Dismiss);
        item.ActionBuy = BuyItem;
        // The labels are filled once, at the start; a later change to key or gold would alter the
        // exchange but not what is shown.
        item.SetData(key, gold);
    }
}

public sealed class ChangeShopItem : Behaviour
{
    public Action? ActionBuy;
    public required Sprite icon;
    public required Label lb_count, lb_price;
    public required Button btn_buy;

    public void SetData(int price, int count)
    {
        lb_price.ShowCost(price);
        lb_count.Text = Defines.ReplacePrice(count);
    }

    /// <summary>
    /// ActionBuy is read at each tap, so the popup may set it after the button is wired.
    /// </summary>
    protected override void OnCreate() => btn_buy.OnTap(() =>
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        ActionBuy?.Invoke();
    });
}
