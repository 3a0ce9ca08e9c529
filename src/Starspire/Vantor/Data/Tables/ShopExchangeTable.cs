/*
 * Gives gold and stone offers the same columns, while each subclass keeps its own ID enum and
 * typed copy.
 */
namespace Starspire;

/// <summary>An offer of gold or stones for gems.</summary>
public abstract class ShopExchangeTable : TableRow
{
    public string From = "";
    public int Price;
    public int ItemCount, ItemCount_Default;
    public string Icon = "";
    public string Status = "";
}

public sealed class ShopGoldTable : ShopExchangeTable
{
    public enum ID_KIND { GOLD_1, GOLD_2, GOLD_3, GOLD_4, GOLD_5 }

    [NameOf(typeof(ID_KIND))]
    public string ID = "";

    public ID_KIND GetID() => Enum.Parse<ID_KIND>(ID);

    /// <summary>
    /// A shallow copy, so changing its price or count leaves this row alone. It is declared here
    /// because the non-generic TableRow has no Clone.
    /// </summary>
    public ShopGoldTable Clone() => (ShopGoldTable)MemberwiseClone();
}

public sealed class ShopStoneTable : ShopExchangeTable
{
    public enum ID_KIND { STONE_1, STONE_2, STONE_3, STONE_4, STONE_5 }

    [NameOf(typeof(ID_KIND))]
    public string ID = "";

    public ID_KIND GetID() => Enum.Parse<ID_KIND>(ID);

    public ShopStoneTable Clone() => (ShopStoneTable)MemberwiseClone();
}
