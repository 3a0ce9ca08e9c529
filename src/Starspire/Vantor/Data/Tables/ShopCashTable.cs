/*
 * Ties a product's ID to its SKU on each mobile store, so a row can be found from either.
 */
namespace Starspire;

/// <summary>A store product: a gem pack or a package.</summary>
public sealed class ShopCashTable : TableRow<ShopCashTable>
{
    public enum ID_KIND { GEM_1, GEM_2, GEM_3, GEM_4, GEM_5, VIP, VVIP }

    public enum Store_KIND { Shop, Package }

    [NameOf(typeof(ID_KIND))]
    public string ID = "";
    [NameOf(typeof(Store_KIND))]
    public string Store = "";
    public string From = "";
    public string Android_ID = "";
    public string iOS_ID = "";
    public string Price = "";
    /// <summary>
    /// The number UploadPurchase adds up; Price is text and takes no part in that sum.
    /// </summary>
    public int Price_KRW;
    public int ItemCount, ItemCount_Default;
    public string Icon = "";
    public string Status = "";

    public static ShopCashTable? Find(ID_KIND id) => CSVData.ShopCashList.Find(row => row.GetID() == id);

    /// <summary>
    /// Compares only the running platform's SKU, so on Android an iOS-only SKU gives null.
    /// </summary>
    public static ShopCashTable? FindBySKU(string sku) => CSVData.ShopCashList.Find(row => row.GetSKU() == sku);

    public ID_KIND GetID() => Enum.Parse<ID_KIND>(ID);

    public Store_KIND GetStore() => Enum.Parse<Store_KIND>(Store);

    /// <summary>
    /// Any platform other than iPhone gets the Android SKU.
    /// </summary>
    public string GetSKU() => Outside.Device.Platform == DevicePlatform.IPhonePlayer ? iOS_ID : Android_ID;
}
