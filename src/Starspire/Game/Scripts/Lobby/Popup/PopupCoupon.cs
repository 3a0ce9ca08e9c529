namespace Starspire;

/// <summary>Redeems a code: from the title's own table of gem codes if it is there and unused, else at the backend.</summary>
public sealed class PopupCoupon : PopupBase
{
    const string NoSuchCoupon = "1016";

    static readonly Reward.KIND[] currenciesInOrderTried =
        [Reward.KIND.GEM, Reward.KIND.GOLD, Reward.KIND.KEY, Reward.KIND.STONE, Reward.KIND.RUNE, Reward.KIND.TICKET];

    public required Button btn_close, btn_ok;
    public required TextInput input_coupon;

    /// <summary>Reads a granted id such as "GEM100". The amount is 0 when what follows the name is no positive number.</summary>
    public static Reward? ReadCurrency(string id) =>
        currenciesInOrderTried.Where(kind => id.Contains(kind.ToString()))
            .Select(kind => new Reward(kind, int.TryParse(id.AsSpan(kind.ToString().Length), out var amount) ? Math.Max(0, amount) : 0))
            .FirstOrDefault();

    public override void OpenPopup()
    {
        base.OpenPopup();
        input_coupon.Text = "";
        input_coupon.Focus();
    }

    public void CheckCoupon(string code)
    {
        var upper = code.ToUpperInvariant();
        var used = UserData.Instance.use_coupon;
        if (!used.Contains(upper) && ServerData.coupon.TryGetValue(upper, out var gems))
        {
            used.Add(upper);
            RewardCoupon(Reward.KIND.GEM, gems);
            return;
        }
        EventManager.Broadcast(LoadingUI.EVENT.SHOW);
        PlayFabBase.Instance?.RequestRedeemCoupon(code);
    }

    public void RewardCoupon(Reward.KIND kind, int count)
    {
        ClosePopup();
        if (count > 0)
            Gift.Give(kind, count, "RewardCoupon");
    }

    protected override void OnStart()
    {
        btn_close.OnTap(Dismiss);
        btn_ok.OnTap(Submit);
        input_coupon.Submitted = Submit;
        EventManager.AddListener<string>(PlayFabBase.RESPONSE_EVENT.RedeemCouponSuccess, RedeemCouponSuccess);
        EventManager.AddListener<string>(PlayFabBase.RESPONSE_EVENT.RedeemCouponFail, RedeemCouponFail);
    }

    void Submit()
    {
        // The overlay and a notice stop the button, but not the enter key.
        if (LoadingUI.isActive || NoticePopup.IsActive)
            return;
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        if (input_coupon.Text != "")
            CheckCoupon(input_coupon.Text);
    }

    /// <summary>The lobby grants the item, which comes at the next start when the game closed first.</summary>
    void RedeemCouponSuccess(string id)
    {
        EventManager.Broadcast(LoadingUI.EVENT.HIDE);
        if (Object.IsActiveSelf)
            ClosePopup();
    }

    void RedeemCouponFail(string error)
    {
        EventManager.Broadcast(LoadingUI.EVENT.HIDE);
        VantorDefines.Tell(error == NoSuchCoupon ? VantorDefines.CSV.Lobby_Coupon_NotFind1 : VantorDefines.CSV.Lobby_Coupon_NotFind2);
    }
}
