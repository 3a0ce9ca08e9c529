/*
 * Reads a CSV text from the game's content into rows that map column heading to cell. Rows does
 * the parsing: it takes the headings from the first line and yields each later line with its first
 * cell as key. ReadForDictionary indexes the rows by that key, and Read keeps them all, repeated
 * keys included.
 */
using System.Text.RegularExpressions;

namespace Starspire;

public static partial class CSVReader
{
    /// <summary>
    /// The two-character breaks come first, or "\r\n" would count as two breaks.
    /// </summary>
    public const string LINE_SPLIT_RE = @"\r\n|\n\r|\n|\r";
    /// <summary>
    /// Matches a comma only when an even number of quotes follows, so one outside quotes: a,"b,c",d
    /// gives three cells.
    /// </summary>
    public const string SPLIT_RE = """,(?=(?:[^"]*"[^"]*")*(?![^"]*"))""";
    public const char TRIM_CHARS = '"';

    [GeneratedRegex(LINE_SPLIT_RE)]
    private static partial Regex LineBreak { get; }

    [GeneratedRegex(SPLIT_RE)]
    private static partial Regex Separator { get; }

    /// <summary>The rows by their first cell. A repeated key replaces the earlier row in its place.</summary>
    public static OrderedDictionary<string, Dictionary<string, string>> ReadForDictionary(string file)
    {
        OrderedDictionary<string, Dictionary<string, string>> table = [];
        foreach (var (key, row) in Rows(file))
            table[key] = row;
        return table;
    }

    public static List<Dictionary<string, string>> Read(string file) => [.. Rows(file).Select(line => line.Row)];

    static IEnumerable<(string Key, Dictionary<string, string> Row)> Rows(string file)
    {
        // Lines are split before cells, so a quoted cell can't hold a line break.
        var lines = LineBreak.Split(Content.LoadText(file) ?? throw new ContentException($"{file}.csv is missing."));
        var columns = Separator.Split(lines[0]);
        // Drops blank lines and rows without a key.
        foreach (var cells in lines.Skip(1).Select(line => Separator.Split(line)).Where(cells => cells[0] != ""))
        {
            Dictionary<string, string> row = [];
            // Zip stops at the shorter side, so a short line yields a row without its last
            // columns.
            foreach (var (column, cell) in columns.Zip(cells))
                row[column] = cell.Trim(TRIM_CHARS).Replace("\\", "");
            yield return (cells[0], row);
        }
    }
}
