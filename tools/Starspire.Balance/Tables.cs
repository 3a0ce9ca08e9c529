/*
 * Writes each table as a CSV file under the content root, replacing the file whole. WriteAll pairs
 * each table's key with the rows that its curves yield, and Write turns them into a header and one
 * line per row, with the columns in the order that TableRow.Columns gives.
 */
namespace Starspire.Balance;

/// <summary>Turns the curves into the files that the game loads.</summary>
public static class Tables
{
    public static void WriteAll()
    {
        Write(CSVData.KEY.Hero, Heroes.Kinds());
        Write(CSVData.KEY.HeroStat, Heroes.Stats());
        Write(CSVData.KEY.Summon, Heroes.Summons());
        Write(CSVData.KEY.Tower, Tower.First.Bands());
        Write(CSVData.KEY.Tower_2, Tower.Second.Bands());
        Write(CSVData.KEY.Card, Cards.Rows());
        Write(CSVData.KEY.Equipments, Equipment.Items());
        Write(CSVData.KEY.EquipmentsUpgrade, Equipment.Upgrades());
        Write(CSVData.KEY.EquipmentsLevel, Equipment.Levels());
        Write(CSVData.KEY.Chance, Equipment.Odds());
        Write(CSVData.KEY.Jewel, Jewels.Kinds());
        Write(CSVData.KEY.JewelLevel, Jewels.Levels());
        Write(CSVData.KEY.Raid, Raids.Bosses());
        Write(CSVData.KEY.PVP, Duels.Tiers());
        Write(CSVData.KEY.Mission, Dailies.Missions());
        Write(CSVData.KEY.DailyBonus, Dailies.Bonuses());
        Write(CSVData.KEY.ShopCash, Shops.Products());
        Write(CSVData.KEY.Package, Shops.Packages());
        Write(CSVData.KEY.ShopGold, Shops.Gold());
        Write(CSVData.KEY.ShopStone, Shops.Stones());
        Write(CSVData.KEY.ShopETC, Shops.SinglePrices());
    }

    // Rows are numbered from 1 in the order they come. Saves hold these numbers, so new rows go at the end.
    static void Write<T>(CSVData.KEY table, IEnumerable<T> rows) where T : TableRow
    {
        var columns = TableRow.Columns(typeof(T)).ToList();
        List<string> lines = [string.Join(',', columns.Select(column => column.Name))];
        foreach (var row in rows)
        {
            // The header is already in the list, so Count is 1 at the first row. The number is set
            // before the cells are read, so that it's written with them.
            row.Index = lines.Count;
            lines.Add(string.Join(',', columns.Select(column => Quoted(CSVData.ObjectToString(column.GetValue(row))))));
        }
        var file = Path.Combine(Content.Root, $"{CSVData.path}{table}.csv");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Joined with a plain line feed, so the files come out the same on every platform.
        File.WriteAllText(file, string.Join('\n', lines) + '\n');
        Console.WriteLine($"{table}: {lines.Count - 1} rows");
    }

    /// <summary>
    /// Without the quotes a comma inside a cell would split it into two columns.
    /// </summary>
    static string Quoted(string cell) => cell.Contains(',') ? $"\"{cell}\"" : cell;
}
