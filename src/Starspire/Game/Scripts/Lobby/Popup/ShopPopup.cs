/*
 * Builds a scrolling list of offers and, in ExchangeShop, sells gold or stone for gems. OnCreate
 * calls MakeOffers once and then arranges the grid, while each opening only scrolls back to the
 * start. Each item made from a table row calls BuyItem, which pays first and gives the goods only
 * if the payment went through.
 */
namespace Starspire;

/// <summary>A row of offers, made once from a table.</summary>
public abstract class ShopPopup : PopupBase
{
    public required Button btn_close;
    public required PoolManager pool;
    public required Grid grid;
    public required ScrollView sv_item;

    public override void OpenPopup()
    {
        base.OpenPopup();
        sv_item.ResetPosition();
    }

    /// <summary>
    /// Runs during OnCreate, before the grid is arranged, so the items must exist in the pool's
    /// grid by the time it returns.
    /// </summary>
    protected abstract void MakeOffers();

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_close.OnTap(Dismiss);
        MakeOffers();
        grid.Arrange();
    }
}

/// <summary>Sells one currency for gems.</summary>
public abstract class ExchangeShop(Reward.KIND sold, string name) : ShopPopup
{
    protected abstract IReadOnlyList<ShopExchangeTable> Offers { get; }

    /// <summary>
    /// A player short of gems is charged nothing and is asked whether to visit the gem shop, which
    /// replaces this popup.
    /// </summary>
    public void BuyItem(ShopExchangeTable row)
    {
        if (UserData.Instance.TryPay(Reward.KIND.GEM, row.Price))
            Gift.Give(sold, row.ItemCount, $"Buy {name}");
        else
            VantorDefines.Popup(NoticePopup.TYPE.YesOrNo, VantorDefines.CSV.Lobby_WantGem)?.YesFunction = GoGemShop;
    }

    public void GoGemShop(object? _)
    {
        ClosePopup();
        LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_GemShop);
    }

    protected override void MakeOffers()
    {
        foreach (var (position, row) in Offers.Index())
        {
            // The shop's name and the row's position make the item's name, such as Gold_0 for the
            // first gold offer.
            var item = pool.Take<ExchangeItem>().Named($"{name}_{position}");
            item.SetData(row);
            item.ActionBuy = BuyItem;
        }
    }
}

public sealed class PopupGoldShop() : ExchangeShop(Reward.KIND.GOLD, "Gold")
{
    protected override IReadOnlyList<ShopExchangeTable> Offers => CSVData.ShopGoldList;
}

public sealed class PopupStoneShop() : ExchangeShop(Reward.KIND.STONE, "Stone")
{
    protected override IReadOnlyList<ShopExchangeTable> Offers => CSVData.ShopStoneList;
}
