using System.Diagnostics.CodeAnalysis;

namespace Starspire.Backend;

/// <summary>How much a request may hold, and how much one player may store.</summary>
static class Limits
{
    public const int RequestBytes = 1 << 20;
    public const int Value = 400_000;
    public const int Name = 128;
    public const int Url = 2048;
    public const int ListEntries = 100;
    public const int KeysOfAPlayer = 100;
    public const int Friends = 1000;
    public const int UnlistedStatistics = 256;

    /// <summary>Enough for a player's devices; an older ticket gives way to a newer.</summary>
    public const int TicketsOfAPlayer = 16;
    public const int LoginsOfAPlayer = 16;

    /// <summary>The longest answer that a game reads.</summary>
    public const int LongestAnswer = 8 << 20;

    /// <summary>Within half of the longest answer, as a save's quotes take two bytes each in an answer.</summary>
    public const int LargestPlayerData = 4_000_000;

    public static void Require([DoesNotReturnIf(false)] bool condition, string complaint, BackendError error = BackendError.InvalidRequest)
    {
        if (!condition)
            throw new BackendException(error, complaint);
    }

    public static string Text(string? text, string field, int longest = Name)
    {
        Require(!string.IsNullOrEmpty(text), $"{field} is empty.");
        Require(text.Length <= longest, $"{field} is longer than {longest} characters.", BackendError.TooLarge);
        return text;
    }

    public static void List<T>(ICollection<T> entries, string field)
    {
        Require(entries.Count <= ListEntries, $"{field} has more than {ListEntries} entries.", BackendError.TooLarge);
        Require(entries.All(entry => entry != null), $"{field} has an empty entry.");
    }
}
