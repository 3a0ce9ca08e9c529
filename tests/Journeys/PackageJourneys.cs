using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>The package offers on the hub, in the windows of the package clock.</summary>
public class PackageJourneys : Journey
{
    const int Day = PackageOffers.daysecond;

    // The clock runs on by a few seconds while the lobby opens.
    const double Slack = 10;

    /// <summary>Packages granted, the clock at the start, the offer shown, whether it counts down, and the clock after the hub has opened.</summary>
    public static TheoryData<int, double, string?, bool, double> Cycle
    {
        get
        {
            CSVData.LoadDataAll();
            var (vip, vvip) = (PackageTable.Find(PackageTable.ID_KIND.VIP)!, PackageTable.Find(PackageTable.ID_KIND.VVIP)!);
            return new()
            {
                { 0, vip.StartTime - 100, null, false, vip.StartTime - 100 },
                { 0, vip.StartTime, "VIP", false, vip.StartTime },
                { 0, vip.EndTime - Day - Slack, "VIP", false, vip.EndTime - Day - Slack },
                { 0, vip.EndTime - Day + Slack, "VIP", true, vip.EndTime - Day + Slack },
                // Run out unbought: nothing for a day, then the cycle starts again.
                { 0, vip.EndTime + 1, null, false, vip.EndTime + 1 },
                { 0, vip.EndTime + Day + 1, null, false, 0 },
                // The first granted: the second follows, and after its own day of rest it is offered again at once.
                { 1, vvip.StartTime, "VVIP", false, vvip.StartTime },
                { 1, vvip.EndTime + Day + 1, "VVIP", false, vvip.StartTime },
                // Both granted: the clock stays at the end of the last, and nothing is offered again.
                { 2, vvip.EndTime + Day + 1, null, false, vvip.EndTime },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Cycle))]
    public void AnOfferRunsInItsWindowAndComesBackAfterADay(int granted, double clock, string? offered, bool countsDown, double clockAfter)
    {
        var save = SampleSaves.Beginner();
        save.purchase_list = [.. CSVData.PackageList.Take(granted).Select(row => ShopCashTable.Find(row.GetShopID())!.GetSKU())];
        save.package_time = clock;
        Start(save.ToJson());
        Play("until Menu_Main\ndismiss\nwait 1");
        Play(offered == null ? "absent btn_vip" : $"""
            {(countsDown ? "until btn_vip/lb_vip_time" : "absent btn_vip/lb_vip_time")}
            tap btn_vip
            until Popup_{offered}Package/btn_buy
            """);
        Assert.InRange(UserData.Instance.package_time, clockAfter, clockAfter + Slack);
    }

    /// <summary>Watched to its end, or tapped in the very frame after it: at zero the offer is over, and nothing is granted.</summary>
    [Theory]
    [InlineData("wait 3")]
    [InlineData("")]
    public void AnOfferEndsWithItsPopupOpen(string meanwhile)
    {
        var save = SampleSaves.Beginner();
        var vip = PackageTable.Find(PackageTable.ID_KIND.VIP)!;
        var gems = save.gem;
        save.package_time = vip.EndTime - Day;
        Start(save.ToJson());
        Play("until Menu_Main\ndismiss\ntap btn_vip\nuntil Popup_VIPPackage/btn_buy");
        UserData.Instance.package_time = meanwhile == "" ? vip.EndTime + 0.01 : vip.EndTime - 1;
        if (meanwhile == "")
            Find<PopupVIPPackage>("Popup_VIPPackage").ClickBuy();
        Play(meanwhile + """

            see NoticePopup/lb_text This package is no longer on offer.
            absent Popup_VIPPackage
            tap NoticePopup/buttonOk
            absent btn_vip
            """);
        Assert.Empty(UserData.Instance.purchase_list);
        Assert.Equal(gems, UserData.Instance.gem);
    }
}
