namespace Starspire;

/// <summary>Paying in the lobby, where a player who is short is offered the shop that sells the currency.</summary>
public static class Purchase
{
    /// <summary>Takes the price and refreshes the currency bars, or offers the shop. The caller saves.</summary>
    public static bool TryPay(Reward.KIND kind, long price)
    {
        if (!Affords(kind, price))
            return false;
        UserData.Instance.TryPay(kind, price);
        EventManager.Broadcast(GemUI.EVENT.UPDATE);
        return true;
    }

    /// <summary>Offers the shop when the answer is no.</summary>
    public static bool Affords(Reward.KIND kind, long price)
    {
        if (UserData.Instance.CanPay(kind, price))
            return true;
        OfferShop(kind);
        return false;
    }

    public static void OfferShop(Reward.KIND kind)
    {
        var (question, shop) = kind switch
        {
            Reward.KIND.GOLD => (VantorDefines.CSV.Lobby_WantGold, LobbyManager.POPUP_LIST.Popup_GoldShop),
            Reward.KIND.GEM => (VantorDefines.CSV.Lobby_WantGem, LobbyManager.POPUP_LIST.Popup_GemShop),
            Reward.KIND.STONE => (VantorDefines.CSV.Lobby_WantStone, LobbyManager.POPUP_LIST.Popup_StoneShop),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No shop sells it."),
        };
        VantorDefines.Ask(question, () => LobbyManager.Open(shop));
    }
}
