/*
 * Builds the rows of the game's shops from two lists, Sizes and Offers, and a few exchange rates.
 * Products sells gems and packages for cash, Packages tells what a package holds, and Gold and
 * Stones trade gems through the shared Exchanges. An offer feeds both Products and Packages, so
 * its price and ID agree in the two tables. Nothing is stored between calls.
 */
namespace Starspire.Balance;

public static class Shops
{
    const int GemsPerDollar = 100;
    const int WonPerDollar = 1_200;
    const int GoldPerGem = 200;
    const double StonesPerGem = 0.5;
    const int Hour = 3600;
    const int Day = 24 * Hour;

    /// <summary>The five sizes that every shop sells: the price in dollars or in gems, and the bonus in percent.</summary>
    static readonly (int Number, int Dollars, int Gems, int Bonus)[] Sizes =
        [(1, 1, 20, 0), (2, 5, 100, 10), (3, 10, 300, 20), (4, 30, 1_000, 30), (5, 50, 3_000, 50)];

    /// <summary>
    /// From and Until are in seconds. The second offer starts an hour after the first one ends, so
    /// the two never overlap.
    /// </summary>
    static readonly Package[] Offers =
    [
        new(PackageTable.ID_KIND.VIP, Dollars: 5, Worth: 20, Gems: 800, Gold: 100_000, Star: 4, Speed: 7, From: Hour / 2, Until: 3 * Day),
        new(PackageTable.ID_KIND.VVIP, Dollars: 20, Worth: 80, Gems: 3_500, Gold: 600_000, Star: 6, Speed: 10, From: 3 * Day + Hour, Until: 8 * Day),
    ];

    /// <summary>
    /// A gem pack gets its gems from the dollar rate: size 3 costs 10 dollars, so 1,000 gems, and
    /// 1,200 with its bonus. A package states its own gems and has no bonus.
    /// </summary>
    public static IEnumerable<ShopCashTable> Products() =>
    [
        .. Sizes.Select(size =>
            Product($"GEM_{size.Number}", ShopCashTable.Store_KIND.Shop, size.Dollars, size.Dollars * GemsPerDollar, size.Bonus, $"shop_gem_{size.Number}")),
        .. Offers.Select(offer =>
            Product($"{offer.ID}", ShopCashTable.Store_KIND.Package, offer.Dollars, offer.Gems, bonus: 0, $"package_{offer.ID}".ToLowerInvariant())),
    ];

    /// <summary>
    /// Shop_ID repeats the ID that Products gives the same offer, which ties the contents to the
    /// product. The discount divides whole numbers, so Worth must not be 0: 5 of 20 dollars gives
    /// 75%.
    /// </summary>
    public static IEnumerable<PackageTable> Packages() => Offers.Select(offer => new PackageTable
    {
        ID = $"{offer.ID}",
        Shop_ID = $"{offer.ID}",
        Price = PriceTag(offer.Dollars),
        Price_Original = PriceTag(offer.Worth),
        Price_Off = $"{100 - 100 * offer.Dollars / offer.Worth}%",
        Gem = offer.Gems,
        Gold = offer.Gold,
        Hero_Star = offer.Star,
        Hero_Count = 1,
        GameSpeed = offer.Speed,
        StartTime = offer.From,
        EndTime = offer.Until,
    });

    public static IEnumerable<ShopGoldTable> Gold() =>
        Exchanges(GoldPerGem, number => new ShopGoldTable { ID = $"GOLD_{number}", Icon = $"shop_gold_{number}" });

    public static IEnumerable<ShopStoneTable> Stones() =>
        Exchanges(StonesPerGem, number => new ShopStoneTable { ID = $"STONE_{number}", Icon = "shop_stone" });

    public static IEnumerable<ShopETCTable> SinglePrices() =>
    [
        new() { ID = $"{ShopETCTable.ID_KIND.AUTO_ENTER}", Kind = $"{ShopETCTable.KIND.GEM}", Price = 1 },
        new() { ID = $"{ShopETCTable.ID_KIND.TICKET_MAX}", Kind = $"{ShopETCTable.KIND.TICKET}", Price = 20 },
        new() { ID = $"{ShopETCTable.ID_KIND.RUNE_PICK}", Kind = $"{ShopETCTable.KIND.RUNE}", Price = 500 },
    ];

    static ShopCashTable Product(string id, ShopCashTable.Store_KIND store, int dollars, int gems, int bonus, string icon) => new()
    {
        ID = id,
        Store = $"{store}",
        From = "CASH",
        Android_ID = $"starspire_{id}".ToLowerInvariant(),
        iOS_ID = $"starspire.{id}".ToLowerInvariant(),
        Price = PriceTag(dollars),
        Price_KRW = dollars * WonPerDollar,
        ItemCount = WithBonus(gems, bonus),
        ItemCount_Default = gems,
        Icon = icon,
        Status = Badge(bonus),
    };

    /// <summary>
    /// The caller's function fills in only what differs, the ID and the icon; the price, amounts
    /// and badge are set here, over anything it put there.
    /// </summary>
    static IEnumerable<T> Exchanges<T>(double perGem, Func<int, T> make) where T : ShopExchangeTable
    {
        foreach (var size in Sizes)
        {
            var offer = make(size.Number);
            offer.From = $"{Reward.KIND.GEM}";
            offer.Price = size.Gems;
            offer.ItemCount_Default = Curve.Tidy(size.Gems * perGem);
            offer.ItemCount = WithBonus(offer.ItemCount_Default, size.Bonus);
            offer.Status = Badge(size.Bonus);
            yield return offer;
        }
    }

    /// <summary>
    /// Whole-number division drops a fraction of the bonus: 15 with 10 percent gives 16.
    /// </summary>
    static int WithBonus(int amount, int percent) => amount + amount * percent / 100;

    static string Badge(int bonus) => bonus == 0 ? "NONE" : $"+{bonus}%";

    /// <summary>
    /// One dollar less and 99 cents, so 5 shows as $4.99. It needs at least 1 dollar.
    /// </summary>
    static string PriceTag(int dollars) => $"${dollars - 1}.99";

    sealed record Package(PackageTable.ID_KIND ID, int Dollars, int Worth, int Gems, int Gold, int Star, int Speed, int From, int Until);
}
