using System.Globalization;

namespace Starspire.Engine;

/// <summary>The player's stored strings and integers. Changes reach the disk by the end of their frame.</summary>
public static class Preferences
{
    static Dictionary<string, string> values = [];
    static bool changed;
    static bool erased;

    /// <summary>Null while the preferences live in memory only.</summary>
    public static PreferenceFile? File { get; private set; }

    public static void Use(PreferenceFile? file)
    {
        File = file;
        values = file?.Read() ?? [];
        changed = erased = false;
    }

    public static bool Has(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => changed |= values.Remove(key);

    /// <summary>Erases everything, the copy kept of the file before included, so that nothing can bring it back.</summary>
    public static void DeleteAll()
    {
        changed = erased = true;
        values.Clear();
    }

    /// <summary>Starts writing what has changed, without holding up the frame.</summary>
    public static void Save()
    {
        if (changed)
            File?.Write(new(values), dropsKept: erased);
        changed = erased = false;
    }

    /// <summary>Returns once everything is on the disk, or has failed to get there.</summary>
    public static void Flush()
    {
        Save();
        File?.Flush();
    }
}
