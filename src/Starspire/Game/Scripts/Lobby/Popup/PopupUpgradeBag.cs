namespace Starspire;

/// <summary>Buys more room in the hero bag or the equipment bag. Its opener decides which, and keeps the bag under its cap.</summary>
public sealed class PopupUpgradeBag : PopupBase
{
    public enum KIND { HERO, EQUIPMENT }

    public const int bag_add = 4;

    /// <summary>No bag grows past this.</summary>
    public const int bag_max = 500;

    /// <summary>The bag that a purchase extends.</summary>
    public static KIND kind;

    public Action? ActionExtend;
    public required Button btn_close, btn_ok;
    public required Label lb_price;
    public int price = 50;

    static UserData Player => UserData.Instance;

    /// <summary>Opens the popup on that bag, unless the bag is already as big as it gets. A purchase then runs the opener's refresh.</summary>
    public static void Offer(KIND bag, Action? extended)
    {
        var size = bag == KIND.HERO ? Player.unit_bag : Player.equipment_bag;
        if (size + bag_add > bag_max)
        {
            VantorDefines.Tell(VantorDefines.CSV.Lobby_UpgradeBag_Full);
            return;
        }
        kind = bag;
        LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_UpgradeBag);
        LobbyManager.Instance?.GetPopup<PopupUpgradeBag>(LobbyManager.POPUP_LIST.Popup_UpgradeBag).ActionExtend = extended;
    }

    public override void OpenPopup()
    {
        base.OpenPopup();
        lb_price.ShowCost(price);
    }

    public void ClickUpgrade()
    {
        // A second tap on the way out buys nothing more.
        if (!isActive)
            return;
        if (!Player.CanPay(Reward.KIND.GEM, price))
        {
            VantorDefines.Ask(VantorDefines.CSV.Lobby_WantGem, () => GoGemStore(null));
            return;
        }
        Purchase.TryPay(Reward.KIND.GEM, price);
        if (kind == KIND.HERO)
            Player.unit_bag = Saturate.Add(Player.unit_bag, bag_add);
        else
            Player.equipment_bag = Saturate.Add(Player.equipment_bag, bag_add);
        Player.Save("UpgradeBag");
        ClosePopup();
        VantorDefines.Celebrate(VantorDefines.CSV.Lobby_UpgradeBag_Success);
        ActionExtend?.Invoke();
    }

    public void ClickClose() => Dismiss();

    public void GoGemStore(object? _) => LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_GemShop);

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_close.OnTap(ClickClose);
        btn_ok.OnTap(ClickUpgrade);
    }
}
