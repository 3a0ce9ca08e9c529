using System.Text;

namespace Starspire.Engine;

/// <summary>Tables of comma-separated cells, read in one pass: the game reads all its texts at every start.</summary>
public static class Csv
{
    /// <summary>
    /// The records, blank lines left out. A cell in quotes may hold commas, line breaks and doubled quotes; cells are
    /// taken as they stand, spaces and all.
    /// </summary>
    public static List<string[]> Records(string table)
    {
        var records = new List<string[]>();
        var cells = new List<string>();
        var cell = new StringBuilder();
        var at = 0;
        while (at < table.Length)
        {
            if (table[at] is '\r' or '\n' && cells.Count == 0)
            {
                at++;
                continue;
            }
            at = ReadCell(table, at, cell);
            cells.Add(cell.ToString());
            cell.Clear();
            if (at < table.Length && table[at] == ',')
            {
                if (++at < table.Length)
                    continue;
                cells.Add("");
            }
            records.Add([.. cells]);
            cells.Clear();
        }
        return records;
    }

    // Up to the comma or line break after it.
    static int ReadCell(string table, int at, StringBuilder cell)
    {
        if (table[at] != '"')
        {
            var end = table.AsSpan(at).IndexOfAny(",\r\n");
            end = end < 0 ? table.Length : at + end;
            cell.Append(table, at, end - at);
            return end;
        }
        for (at++; at < table.Length; at++)
        {
            if (table[at] != '"')
                cell.Append(table[at]);
            else if (at + 1 < table.Length && table[at + 1] == '"')
                cell.Append(table[++at]);
            else if (at + 1 == table.Length || table[at + 1] is ',' or '\r' or '\n')
                return at + 1;
            else
                throw new FormatException($"Text follows the closing quote of \"{cell}\".");
        }
        throw new FormatException("A cell in quotes is never closed.");
    }
}
