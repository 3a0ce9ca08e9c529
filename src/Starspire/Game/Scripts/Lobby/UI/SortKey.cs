namespace Starspire;

/// <summary>The text keys that the lobby's lists are ordered by, and the sort buttons that walk through the orders.</summary>
public static class SortKey
{
    /// <summary>A value, then a star or grade, then a number that no other entry has.</summary>
    public static string Of(long value, int rank, int number, string prefix = "unit") => $"{prefix}_{value:D7}_{rank:D1}_{number:D7}";

    /// <summary>Puts the greatest key first.</summary>
    public static void Sort<T>(List<T> list, Func<T, string> keyOf) => list.Sort((a, b) => Compare(keyOf(b), keyOf(a)));

    /// <summary>Compares field by field. A number that has outgrown its padding is the greater one.</summary>
    public static int Compare(ReadOnlySpan<char> a, ReadOnlySpan<char> b)
    {
        var same = a.CommonPrefixLength(b);
        var longer = FieldLength(a[same..]) - FieldLength(b[same..]);
        return longer != 0 ? longer : a[same..].SequenceCompareTo(b[same..]);
    }

    /// <summary>The value after this one; the first follows the last.</summary>
    public static T Next<T>(T kind) where T : struct, Enum
    {
        var all = Enum.GetValues<T>();
        return all[(Array.IndexOf(all, kind) + 1) % all.Length];
    }

    /// <summary>A sort button's tap: the order after this one, with the button's sound.</summary>
    public static T Step<T>(T kind) where T : struct, Enum
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.BlessAutoUP);
        return Next(kind);
    }

    /// <summary>The name of a filter in the player's language: its first value shows all, and one out of range reads "None".</summary>
    public static string FilterNameOf<T>(T kind, string prefix) where T : struct, Enum =>
        EqualityComparer<T>.Default.Equals(kind, default) ? Localization.Get("Lobby_Sort_ShowAll") : Enum.IsDefined(kind) ? Localization.Get(prefix + kind) : "None";

    /// <summary>The name of a sort order in the player's language.</summary>
    public static string NameOf<T>(T kind) where T : struct, Enum => Localization.Get(Enum.IsDefined(kind) ? $"Lobby_Sort_{kind}" : "Lobby_Sort_LAST");

    /// <summary>What a hero is ordered by. Every hero list names its orders alike.</summary>
    public static long ValueOf<T>(UnitData hero, T kind) where T : struct, Enum => Enum.GetName(kind) switch
    {
        "LAST" => hero.unique_no,
        "STAR" => hero.star,
        "LEVEL" => hero.level,
        _ => StatOf(hero, kind),
    };

    /// <summary>The stat that the order is named after, or 0.</summary>
    public static long StatOf<T>(StatBlock stats, T kind) where T : struct, Enum => Enum.GetName(kind) switch
    {
        nameof(UnitData.STAT_KIND.HP) => stats.hp,
        nameof(UnitData.STAT_KIND.ATK) => stats.attack,
        nameof(UnitData.STAT_KIND.SPD) => stats.speed,
        nameof(UnitData.STAT_KIND.DEF) => stats.defence,
        _ => 0,
    };

    static int FieldLength(ReadOnlySpan<char> rest) => rest.IndexOf('_') is >= 0 and var end ? end : rest.Length;
}
