/*
 * Describes a package's contents and offer window, and names the store product that sells it.
 */
namespace Starspire;

public sealed class PackageTable : TableRow<PackageTable>
{
    public enum ID_KIND { VIP, VVIP }

    [NameOf(typeof(ID_KIND))]
    public string ID = "";
    /// <summary>
    /// Links to the store row: pass GetShopID() to ShopCashTable.Find to reach its SKU.
    /// </summary>
    [NameOf(typeof(ShopCashTable.ID_KIND))]
    public string Shop_ID = "";
    public string Price = "";
    public string Price_Original = "";
    public string Price_Off = "";
    public int Gem;
    public int Gold;
    public int Hero_Star, Hero_Count;
    public int GameSpeed;
    public bool Repeat;

    /// <summary>The stretch of the player's package clock in which it is on offer, in seconds.</summary>
    public long StartTime, EndTime;

    /// <summary>
    /// Null when no row has the ID; of duplicates, the first in the table wins.
    /// </summary>
    public static PackageTable? Find(ID_KIND id) => CSVData.PackageList.Find(row => row.GetID() == id);

    public ID_KIND GetID() => Enum.Parse<ID_KIND>(ID);

    public ShopCashTable.ID_KIND GetShopID() => Enum.Parse<ShopCashTable.ID_KIND>(Shop_ID);
}
