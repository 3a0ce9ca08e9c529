namespace Starspire.Engine;

/// <summary>Every text, by key and language.</summary>
public static class Localization
{
    const string FallbackLanguage = "English";

    static readonly Dictionary<string, Dictionary<string, string>> texts = [];
    static readonly HashSet<string> missing = [];
    static string language = FallbackLanguage;

    /// <summary>Goes up whenever a key may read differently, so that bound labels know to look again.</summary>
    public static int Revision { get; private set; }

    public static string Language
    {
        get => language;
        set
        {
            language = value;
            Revision++;
        }
    }

    public static IReadOnlyCollection<string> Keys => texts.Keys;

    /// <summary>The keys that were asked for and have no text.</summary>
    public static IReadOnlySet<string> Missing => missing;

    public static bool Exists(string key) => texts.ContainsKey(key);

    /// <summary>The text in the current language, else in English, else the key itself.</summary>
    public static string Get(string key) => Find(key, language) ?? Find(key, FallbackLanguage) ?? NoteMissing(key);

    public static string Format(string key, params ReadOnlySpan<object?> values) => string.Format(Get(key), values);

    public static string? Find(string key, string inLanguage) => texts.GetValueOrDefault(key)?.GetValueOrDefault(inLanguage);

    /// <summary>Adds a table: a header of language names, then a row for each key. \n in a cell breaks the line.</summary>
    public static void Merge(string csv)
    {
        var records = Csv.Records(csv);
        var header = records.FirstOrDefault() ?? [];
        foreach (var cells in records.Skip(1))
        {
            var row = texts[cells[0]] = [];
            for (var column = 1; column < Math.Min(header.Length, cells.Length); column++)
            {
                if (cells[column] != "")
                    row[header[column]] = cells[column].Replace("\\n", "\n");
            }
        }
        Revision++;
    }

    public static void Clear()
    {
        texts.Clear();
        missing.Clear();
        Language = FallbackLanguage;
    }

    static string NoteMissing(string key)
    {
        missing.Add(key);
        return key;
    }
}
