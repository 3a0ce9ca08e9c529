/*
 * Turns the CSV balance tables into typed rows and keeps them in static lists that the table
 * classes and the save checks search. LoadDataAll fills the lists through one getter per table,
 * and each getter goes through Build. Build reads the text rows from CSVReader, matches columns to
 * the fields of the row type by reflection, and converts each cell by the type of its field. A bad
 * table stops the load with a ContentException that names the file, row and column. The lists are
 * empty until LoadDataAll has run, so searches before that find nothing.
 */
using System.Globalization;
using System.Reflection;

namespace Starspire;

/// <summary>The balance tables: loaded once at the title, and never changed after.</summary>
public static class CSVData
{
    /// <summary>
    /// Each name is also the end of a file name: Tower_2 is read from "CSV/Table/Tower Table -
    /// Tower_2". Renaming a member changes the file that is looked for.
    /// </summary>
    public enum KEY
    {
        ShopCash, ShopGold, ShopStone, ShopETC, DailyBonus, Tower, Tower_2, Hero, HeroStat, Summon, Package, Card,
        Equipments, EquipmentsUpgrade, EquipmentsLevel, Raid, Chance, Mission, PVP, Jewel, JewelLevel,
    }

    public const string path = "CSV/Table/Tower Table - ";

    public static bool isLoad;

    public static List<ShopCashTable> ShopCashList = [];
    public static List<ShopGoldTable> ShopGoldList = [];
    public static List<ShopStoneTable> ShopStoneList = [];
    public static List<ShopETCTable> ShopETCList = [];
    public static List<DailyBonusTable> DailyBonusList = [];
    public static List<TowerTable> TowerList = [];
    public static List<TowerTable> Tower2List = [];
    public static List<HeroTable> HeroList = [];
    public static List<HeroStatTable> HeroStatList = [];
    public static List<SummonTable> SummonList = [];
    public static List<PackageTable> PackageList = [];
    public static List<CardTable> CardList = [];
    public static List<EquipmentsTable> EquipmentsList = [];
    public static List<EquipmentsUpgradeTable> EquipmentsUpgradeList = [];
    public static List<EquipmentsLevelTable> EquipmentsLevelList = [];
    public static List<RaidTable> RaidList = [];
    public static List<ChanceTable> ChanceList = [];
    public static List<MissionTable> MissionList = [];
    public static List<PVPTable> PVPList = [];
    /// <summary>
    /// While this list is empty, Possessions drops every jewel from a save it checks.
    /// </summary>
    public static List<JewelTable> JewelList = [];
    public static List<JewelLevelTable> JewelLevelList = [];

    /// <summary>Loads every table but the two of the jewels, which no screen offers.</summary>
    /// <exception cref="ContentException">A table or column is missing, or a cell names nothing.</exception>
    public static void LoadDataAll()
    {
        // Later calls do nothing, so rows that other code already holds stay the ones in the
        // lists.
        if (isLoad)
            return;
        isLoad = true;
        ShopCashList = GetShopCashList();
        ShopGoldList = GetShopGoldList();
        ShopStoneList = GetShopStoneList();
        DailyBonusList = GetDailyBonusList();
        TowerList = GetTowerList(KEY.Tower);
        Tower2List = GetTowerList(KEY.Tower_2);
        HeroList = GetHeroList();
        HeroStatList = GetHeroStatList();
        SummonList = GetSummonList();
        PackageList = GetPackageList();
        CardList = GetCardList();
        EquipmentsList = GetEquipmentsList();
        EquipmentsUpgradeList = GetEquipmentsUpgradeList();
        EquipmentsLevelList = GetEquipmentsLevelList();
        RaidList = GetRaidList();
        ChanceList = GetChanceList();
        MissionList = GetMissionList();
        ShopETCList = GetShopETCList();
        PVPList = GetPVPList();
    }

    /// <summary>
    /// The rows come by their first cell as text, in file order; a repeated key leaves one row,
    /// with the later cells.
    /// </summary>
    public static OrderedDictionary<string, Dictionary<string, string>> GetLoadData(KEY key) => CSVReader.ReadForDictionary(path + key);

    public static List<ShopCashTable> GetShopCashList() => Build<ShopCashTable>(KEY.ShopCash);
    public static List<ShopGoldTable> GetShopGoldList() => Build<ShopGoldTable>(KEY.ShopGold);
    public static List<ShopStoneTable> GetShopStoneList() => Build<ShopStoneTable>(KEY.ShopStone);
    public static List<ShopETCTable> GetShopETCList() => Build<ShopETCTable>(KEY.ShopETC);
    public static List<DailyBonusTable> GetDailyBonusList() => Build<DailyBonusTable>(KEY.DailyBonus);
    /// <summary>
    /// Takes the key because two tables, Tower and Tower_2, share one row type.
    /// </summary>
    public static List<TowerTable> GetTowerList(KEY key) => Build<TowerTable>(key);
    public static List<HeroTable> GetHeroList() => Build<HeroTable>(KEY.Hero);
    public static List<HeroStatTable> GetHeroStatList() => Build<HeroStatTable>(KEY.HeroStat);
    public static List<SummonTable> GetSummonList() => Build<SummonTable>(KEY.Summon);
    public static List<PackageTable> GetPackageList() => Build<PackageTable>(KEY.Package);
    public static List<CardTable> GetCardList() => Build<CardTable>(KEY.Card);
    public static List<EquipmentsTable> GetEquipmentsList() => Build<EquipmentsTable>(KEY.Equipments);
    public static List<EquipmentsUpgradeTable> GetEquipmentsUpgradeList() => Build<EquipmentsUpgradeTable>(KEY.EquipmentsUpgrade);
    public static List<EquipmentsLevelTable> GetEquipmentsLevelList() => Build<EquipmentsLevelTable>(KEY.EquipmentsLevel);
    public static List<RaidTable> GetRaidList() => Build<RaidTable>(KEY.Raid);
    public static List<ChanceTable> GetChanceList() => Build<ChanceTable>(KEY.Chance);
    public static List<MissionTable> GetMissionList() => Build<MissionTable>(KEY.Mission);
    public static List<PVPTable> GetPVPList() => Build<PVPTable>(KEY.PVP);
    public static List<JewelTable> GetJewelList() => Build<JewelTable>(KEY.Jewel);
    public static List<JewelLevelTable> GetJewelLevelList() => Build<JewelLevelTable>(KEY.JewelLevel);

    /// <summary>
    /// A cell that is no whole int is read again as a float, so "2.7", "1e3" or a number too large
    /// for int goes through Saturate.ToInt, while plain text counts as 0.
    /// </summary>
    public static int ObjectToInt(object? cell) =>
        int.TryParse(ObjectToString(cell), CultureInfo.InvariantCulture, out var value) ? value : Saturate.ToInt(ObjectToFloat(cell));

    /// <summary>
    /// Has no detour through float, unlike ObjectToInt: "2.5" or a number beyond the range of long
    /// gives 0.
    /// </summary>
    public static long ObjectToLong(object? cell) =>
        long.TryParse(ObjectToString(cell), CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>
    /// NaN and infinity give 0 as unreadable text does, so no such value gets into a table.
    /// Thousands separators are not accepted either.
    /// </summary>
    public static float ObjectToFloat(object? cell) =>
        float.TryParse(ObjectToString(cell), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : 0;

    /// <summary>
    /// Reads "true" in any letter case as true; everything else, "1" included, is false.
    /// </summary>
    public static bool ObjectToBool(object? cell) => bool.TryParse(ObjectToString(cell), out var value) && value;

    /// <summary>
    /// The invariant culture keeps the decimal point a point, whatever the language of the device.
    /// </summary>
    public static string ObjectToString(object? cell) => Convert.ToString(cell, CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// The first argument only picks the overload by its type; its value is ignored.
    /// </summary>
    public static int GetValue(int _, object? cell) => ObjectToInt(cell);
    public static long GetValue(long _, object? cell) => ObjectToLong(cell);
    public static float GetValue(float _, object? cell) => ObjectToFloat(cell);
    public static bool GetValue(bool _, object? cell) => ObjectToBool(cell);
    public static string GetValue(string _, object? cell) => ObjectToString(cell);

    /// <summary>
    /// Makes one row object per CSV row, in file order. The columns of T decide what is read: a CSV
    /// column without a matching field is ignored, but a field without its column is an error.
    /// </summary>
    static List<T> Build<T>(KEY table) where T : TableRow, new()
    {
        // Looked up once per table, since reflection for each cell would repeat the same work for
        // all the rows.
        var columns = TableRow.Columns(typeof(T)).Select(field => (field, field.GetCustomAttribute<NameOfAttribute>())).ToList();
        List<T> rows = [];
        foreach (var (key, cells) in GetLoadData(table))
        {
            var row = new T();
            foreach (var (field, nameOf) in columns)
            {
                // The field name must equal the heading exactly, letter case included. A row with
                // fewer cells than there are headings ends up here too, because CSVReader leaves
                // out the cells it lacks.
                if (!cells.TryGetValue(field.Name, out var cell))
                    throw Fault(table, key, field, "the column is missing");
                // Checked here so that a later Enum.Parse in the row's own getters can't fail on
                // it. Only names pass: "helmet" for Helmet, an empty cell or a number such as "2"
                // is refused. Spaces around the name are allowed, as Enum.Parse skips them too.
                if (nameOf != null && !Enum.IsDefined(nameOf.Kind, cell.Trim()))
                    throw Fault(table, key, field, $"\"{cell}\" is not one of {string.Join(", ", Enum.GetNames(nameOf.Kind))}");
                // The new row's own value is passed only to show the type to convert to, as an int
                // field starts out as a boxed int.
                field.SetValue(row, ConvertLike(field.GetValue(row), cell));
            }
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>
    /// The arms have no common type, so each result is boxed as its own type, which SetValue needs
    /// to match the field. Anything not listed becomes text, so a field of another type, such as
    /// double, needs an arm of its own.
    /// </summary>
    static object ConvertLike(object? blank, string cell) => blank switch
    {
        int number => GetValue(number, cell),
        long number => GetValue(number, cell),
        float number => GetValue(number, cell),
        bool flag => GetValue(flag, cell),
        _ => GetValue("", cell),
    };

    /// <summary>
    /// Only builds the exception; the caller throws it, which lets the compiler see that the code
    /// after it is not reached.
    /// </summary>
    static ContentException Fault(KEY table, string row, FieldInfo column, string problem) =>
        new($"{path}{table}.csv, row {row}, column {column.Name}: {problem}.");
}
