namespace Starspire;

/// <summary>When the packages are on offer: VIP first, VVIP once that is granted, each in its window of the package clock.</summary>
public sealed class PackageOffers
{
    public const int daysecond = 86400;

    readonly Offer? vip = Find(PackageTable.ID_KIND.VIP);
    readonly Offer? vvip = Find(PackageTable.ID_KIND.VVIP);

    public string VipStoreId => vip?.StoreId ?? "";

    static UserData Player => UserData.Instance;

    public static long SecondsLeft(PackageTable package) => package.EndTime - Saturate.ToLong(Player.package_time);

    /// <summary>The package on offer now. The clock stops for good at the end of the last one granted.</summary>
    public PackageTable? Update() => Update(vip) ?? (vip?.IsGranted == true ? Update(vvip) : null);

    /// <summary>Brings back an offer that ran out more than a day ago.</summary>
    public void Renew()
    {
        var due = vip?.IsGranted == true ? vvip : vip;
        if (due is { IsGranted: false } && Player.package_time > due.Package.EndTime + daysecond)
            Player.package_time = due == vip ? 0 : due.Package.StartTime;
    }

    static PackageTable? Update(Offer? offer)
    {
        if (offer is { IsGranted: true, IsLast: true })
            Player.package_time = offer.Package.EndTime;
        return offer is { IsGranted: false, Package: var package } && Player.package_time >= package.StartTime && Player.package_time <= package.EndTime ? package : null;
    }

    static Offer? Find(PackageTable.ID_KIND kind) =>
        PackageTable.Find(kind) is { } package && ShopCashTable.Find(package.GetShopID()) is { } product
            ? new(package, product.GetSKU(), CSVData.PackageList.TrueForAll(other => other.EndTime <= package.EndTime))
            : null;

    sealed record Offer(PackageTable Package, string StoreId, bool IsLast)
    {
        public bool IsGranted => Player.purchase_list.Contains(StoreId);
    }
}
