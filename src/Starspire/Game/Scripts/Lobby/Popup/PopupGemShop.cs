/*
 * Lists the gem packs and offers the side ways to gems: coupons, videos and promotions. MakeOffers
 * makes one pooled GemItem for each Shop row of the cash table, and a buy only broadcasts the
 * row's ID for a listener to grant. OpenPopup decides afresh which side buttons show, while
 * OnStart wires their taps and keeps the tip in the current language.
 */
using static Starspire.LobbyManager;

namespace Starspire;

/// <summary>The gem packs, which are granted without payment, and the other ways to gems.</summary>
public sealed class PopupGemShop : ShopPopup
{
    public required Button btn_freegold_cpi, btn_freegold_toc, btn_coupon, btn_video;
    public required Label lb_tip;

    readonly List<GemItem> gem_list = [];

    /// <summary>An iPhone build says no more about a product than its contents while the coupons are off.</summary>
    public static bool MayPraiseProducts => !IsIPhone || VantorDefines.isActiveCoupon;

    static bool IsIPhone => Outside.Device.Platform == DevicePlatform.IPhonePlayer;

    public override void OpenPopup()
    {
        base.OpenPopup();
        // Checked at each opening, because the login and the lists of active promotions can change
        // between visits.
        btn_freegold_cpi.SetActive(HasPromotions(Vantor_CPI.KIND.CPI));
        btn_freegold_toc.SetActive(HasPromotions(Vantor_CPI.KIND.TOC));
        btn_coupon.SetActive(VantorDefines.isActiveCoupon);
    }

    public void BuyItem(ShopCashTable row) => EventManager.Broadcast(EVENT.PRODUCT_GRANT, row.ID);

    protected override void MakeOffers()
    {
        // Numbered before the filter, so the name keeps the row's place in the whole table: if
        // only rows 0 and 2 belong here, they become Gem_0 and Gem_2.
        foreach (var (position, row) in CSVData.ShopCashList.Index().Where(entry => entry.Item.GetStore() == ShopCashTable.Store_KIND.Shop))
        {
            var item = pool.Take<GemItem>().Named($"Gem_{position}");
            item.SetData(row);
            item.ActionBuy = BuyItem;
            gem_list.Add(item);
        }
    }

    protected override void OnStart()
    {
        btn_coupon.OnTap(() => LobbyManager.Open(POPUP_LIST.Popup_Coupon));
        btn_video.OnTap(() => LobbyManager.Open(POPUP_LIST.Popup_Video));
        btn_freegold_cpi.OnTap(() => OpenPromotions(Vantor_CPI.KIND.CPI));
        btn_freegold_toc.OnTap(() => OpenPromotions(Vantor_CPI.KIND.TOC));
        EventManager.AddListener(GlobalOption.Event.Localize, OnLocalize);
        // The listener hears only later changes of language, so the first text is set by hand.
        OnLocalize();
    }

    /// <summary>
    /// Needs Android and a login. A missing Vantor_CPI counts as no promotions, since null is not
    /// greater than 0.
    /// </summary>
    static bool HasPromotions(Vantor_CPI.KIND kind) =>
        Outside.Device.Platform == DevicePlatform.Android && PlayFabBase.Instance?.IsLogin == true && Vantor_CPI.Instance?.GetActiveList(kind).Count > 0;

    static void OpenPromotions(Vantor_CPI.KIND kind)
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        EventManager.Broadcast(EVENT.POPUP_OPEN_CUSTOM, POPUP_LIST.Popup_CPI, kind.ToString());
    }

    void OnLocalize() =>
        lb_tip.Text = $"※ {VantorDefines.GetLocalization(IsIPhone ? VantorDefines.CSV.Lobby_ShopGem_Tip_iOS : VantorDefines.CSV.Lobby_ShopGem_Tip_Android)}";
}
