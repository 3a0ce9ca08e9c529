/*
 * Keeps single numbers under fixed IDs, read through PriceOf.
 */
namespace Starspire;

/// <summary>A single price or limit.</summary>
public sealed class ShopETCTable : TableRow<ShopETCTable>
{
    public enum ID_KIND { AUTO_ENTER, TICKET_MAX, RUNE_PICK }

    public enum KIND { GEM, TICKET, RUNE }

    [NameOf(typeof(ID_KIND))]
    public string ID = "";
    [NameOf(typeof(KIND))]
    public string Kind = "";
    public int Price;

    /// <summary>
    /// The lifted Price is null only when the row is missing, so a price of 0 is returned and a
    /// missing row throws.
    /// </summary>
    public static int PriceOf(ID_KIND id) => CSVData.ShopETCList.Find(row => row.GetID() == id)?.Price
        ?? throw new ContentException($"{CSVData.path}{CSVData.KEY.ShopETC}.csv has no row {id}.");

    public ID_KIND GetID() => Enum.Parse<ID_KIND>(ID);

    public KIND GetKind() => Enum.Parse<KIND>(Kind);
}
