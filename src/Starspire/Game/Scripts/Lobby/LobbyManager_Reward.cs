/*
 * Credits what a shop product or coupon is worth, then shows it. A coupon that names a product
 * joins the purchase path at ResponsePurchaseItemResult, which finds the product and leads to
 * GetPurchaseReward. That records the SKU, applies the lasting effects and then pays either gems
 * or a package. A package is fully credited and saved before its popups start: hero, gems and gold
 * follow one another, each opened by the ActionClose of the one before.
 */
namespace Starspire;

public sealed partial class LobbyManager
{
    PopupReward RewardPopup => GetPopup<PopupReward>(POPUP_LIST.Popup_Reward);

    /// <summary>Shows a currency that the sender has already added.</summary>
    public void RewardItem(Reward reward)
    {
        OpenPopup(POPUP_LIST.Popup_Reward);
        RewardPopup.SetReward(reward);
        EventManager.Broadcast(GemUI.EVENT.UPDATE);
        EventManager.Broadcast(NewAlert.EVENT.UPDATE);
    }

    /// <summary>A coupon's item: a product the shop sells, or a currency such as "KEY5".</summary>
    public void GrantCouponItem(string id)
    {
        VantorDefines.AddNotification();
        // A SKU match wins over reading the id as a currency. An id that is neither, or a currency
        // with a count of zero or less, grants nothing.
        if (ShopCashTable.FindBySKU(id) is { } product)
            ResponsePurchaseItemResult(product.ID);
        else if (PopupCoupon.ReadCurrency(id) is { reward_count: > 0 } currency)
            Gift.Give(currency.kind, currency.reward_count, "RewardCoupon");
    }

    public void ResponsePurchaseItemResult(string id)
    {
        // An id without a row in the shop list ends here: nothing is recorded, paid or uploaded.
        if (CSVData.ShopCashList.Find(row => row.ID == id) is { } product)
            GetPurchaseReward(product);
    }

    public void GetPurchaseReward(ShopCashTable product)
    {
        var player = UserData.Instance;
        player.purchase_list.Add(product.GetSKU());
        // Applied before the branches, so the save inside either of them comes after the speed and
        // banner changes.
        GetPurchaseEffect(product.GetID());
        if (product.GetStore() == ShopCashTable.Store_KIND.Shop)
        {
            var gems = player.Earn(Reward.KIND.GEM, product.ItemCount);
            player.Save("Purchase Reward");
            EventManager.Broadcast(EVENT.REWARD, gems);
        }
        else if (CSVData.PackageList.Find(row => row.Shop_ID == product.ID) is { } package)
        {
            GetVIPReward(package);
        }
        player.UploadPurchase();
    }

    /// <summary>The battle speed that a product unlocks; 0 for none.</summary>
    public static int SpeedOf(ShopCashTable.ID_KIND product) => product switch
    {
        ShopCashTable.ID_KIND.GEM_2 => 3,
        ShopCashTable.ID_KIND.GEM_3 => 4,
        ShopCashTable.ID_KIND.GEM_4 => 5,
        ShopCashTable.ID_KIND.GEM_5 => 6,
        ShopCashTable.ID_KIND.VIP => 7,
        ShopCashTable.ID_KIND.VVIP => 10,
        _ => 0,
    };

    /// <summary>
    /// Any product turns off banners and interstitials. Speed only rises: a player at 5 who buys
    /// GEM_2 (3) stays at 5, while VIP lifts them to 7. A product worth 0 leaves it as it was.
    /// </summary>
    public void GetPurchaseEffect(ShopCashTable.ID_KIND product)
    {
        var player = UserData.Instance;
        player.is_banner = player.is_interstitial = false;
        Vantor_Admob.Instance?.RemoveBanner();
        player.game_speed = Math.Max(player.game_speed, SpeedOf(product));
    }

    public void GetVIPReward(PackageTable package)
    {
        var player = UserData.Instance;
        var isVip = package.GetID() == PackageTable.ID_KIND.VIP;
        player.package_time = package.EndTime;
        player.Earn(Reward.KIND.GEM, package.Gem);
        player.Earn(Reward.KIND.GOLD, package.Gold);
        var hero = UnitCenter.MakeUnit(package.Hero_Star);
        UnitCenter.AddInventory(hero);
        // Only the VIP hero takes a tower seat, and only if a blank one is found; otherwise it
        // just stays in the inventory. It must be in the inventory first, because the seat is
        // filled by its unique_no.
        if (isVip && UnitCenter.FindTeamSlotBlankIndex(UnitCenter.TEAM_KIND.TOWER) is >= 0 and var seat)
            UnitCenter.SetHeroSlot(UnitCenter.TEAM_KIND.TOWER, seat, hero.unique_no);
        // Saved before the first reveal, so quitting between popups costs the player nothing.
        player.Save($"{package.ID} Reward");
        ClosePopup(isVip ? POPUP_LIST.Popup_VIPPackage : POPUP_LIST.Popup_VVIPPackage);
        if (isVip)
            RewardVIP_1(hero);
        else
            RewardVVIP_1(hero);
    }

    public void RewardVIP_1(UnitData hero) => RevealHero(hero, then: RewardVIP_2);

    public void RewardVIP_2(PopupBase summon) => RevealGems(summon, PackageTable.ID_KIND.VIP, then: RewardVIP_3);

    public void RewardVIP_3(PopupBase reward) => RevealGold(reward, PackageTable.ID_KIND.VIP);

    public void RewardVVIP_1(UnitData hero) => RevealHero(hero, then: RewardVVIP_2);

    public void RewardVVIP_2(PopupBase summon) => RevealGems(summon, PackageTable.ID_KIND.VVIP, then: RewardVVIP_3);

    public void RewardVVIP_3(PopupBase reward) => RevealGold(reward, PackageTable.ID_KIND.VVIP);

    /// <summary>
    /// The close handler is set before the popup opens and receives the popup itself, which lets
    /// the next step undo the blur and the handler set here.
    /// </summary>
    void RevealHero(UnitData hero, Action<PopupBase> then)
    {
        var summon = GetPopup<PopupSummon>(POPUP_LIST.Popup_Summon);
        summon.is_blur = true;
        summon.SetSummonData([hero], Reward.KIND.GEM, 1);
        summon.ActionClose = then;
        Open(POPUP_LIST.Popup_Summon);
    }

    void RevealGems(PopupBase summon, PackageTable.ID_KIND package, Action<PopupBase> then)
    {
        // Without this, the next close of the summon popup would start the gem step again.
        summon.ActionClose = null;
        summon.is_blur = false;
        RewardPopup.ActionClose = then;
        // Only displays the amount from the package's row; GetVIPReward has already credited it.
        // The row must exist.
        RewardItem(new(Reward.KIND.GEM, PackageTable.Find(package)!.Gem));
    }

    void RevealGold(PopupBase reward, PackageTable.ID_KIND package)
    {
        // Gold reuses the popup that has just shown the gems. Were the handler left on it, closing
        // the gold would show the gold again without end.
        reward.ActionClose = null;
        RewardItem(new(Reward.KIND.GOLD, PackageTable.Find(package)!.Gold));
    }
}
