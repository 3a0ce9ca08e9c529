/*
 * Charges gems to reset the raid progress, then saves, closes and tells the opener through
 * ActionReset.
 */
namespace Starspire;

/// <summary>Sells a new start from the first boss.</summary>
public sealed class PopupRaidReset : PopupBase
{
    public Action? ActionReset;
    public required Button btn_close, btn_ok;
    public required Label lb_price;
    /// <summary>
    /// Both shown and charged; a different price must be set before OpenPopup, which writes the
    /// label.
    /// </summary>
    public int price = 1000;

    public override void OpenPopup()
    {
        base.OpenPopup();
        lb_price.ShowCost(price);
    }

    public void ClickReset()
    {
        // Payment comes first, so a refused one leaves the progress untouched and the popup open.
        if (!Purchase.TryPay(Reward.KIND.GEM, price))
            return;
        RaidProgress.Reset();
        UserData.Instance.Save("RaidReset");
        ClosePopup();
        VantorDefines.Celebrate(VantorDefines.CSV.Lobby_Raid_Reset);
        ActionReset?.Invoke();
    }

    public void ClickClose() => Dismiss();

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_close.OnTap(ClickClose);
        btn_ok.OnTap(ClickReset);
    }
}
