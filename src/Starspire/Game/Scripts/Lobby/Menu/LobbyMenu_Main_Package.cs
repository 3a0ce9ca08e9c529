namespace Starspire;

public sealed partial class LobbyMenu_Main
{
    readonly PackageOffers offers = new();
    SecondsLabel offerCountdown;

    /// <summary>The store id of the VIP product, whose grant opens the VVIP offer.</summary>
    public string package_vip_id => offers.VipStoreId;

    /// <summary>Shows the package button while an offer runs, with a countdown in its last day.</summary>
    public void UpdatePackage()
    {
        var package = offers.Update();
        package_item_name = package?.ID ?? "";
        btn_vip.SetActive(package != null);
        if (package == null)
            return;
        var remaining = PackageOffers.SecondsLeft(package);
        lb_vip_time.SetActive(remaining < PackageOffers.daysecond);
        if (remaining < PackageOffers.daysecond)
            offerCountdown.Show(lb_vip_time, remaining);
    }

    protected override void OnFrame() => UpdatePackage();

    void CheckRegenPackage() => offers.Renew();
}
