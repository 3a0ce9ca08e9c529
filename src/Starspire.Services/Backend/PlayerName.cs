using System.Buffers;
using System.Globalization;
using System.Text;

namespace Starspire.Services;

/// <summary>What became of a request for a name: taken by another player, ignoring case, refused as no name at all, or never answered.</summary>
public enum NameAnswer { Accepted, Taken, Refused, Unreached }

/// <summary>
/// What can be a player's name, for the game's popups and the backend alike, so that no client can slip in one that
/// the game would refuse: text that can be drawn and read, that shows at least one mark, and that cannot turn the
/// direction of whatever is drawn after it.
/// </summary>
public static class PlayerName
{
    public static bool IsReadable(string name)
    {
        var shows = false;
        for (var at = 0; at < name.Length;)
        {
            // Half of a surrogate pair decodes as invalid.
            if (Rune.DecodeFromUtf16(name.AsSpan(at), out var rune, out var used) != OperationStatus.Done || !MayHold(rune))
                return false;
            shows |= Shows(rune);
            at += used;
        }
        return shows;
    }

    /// <summary>Whether a name may hold the character at all: what a name field lets in.</summary>
    public static bool MayHold(Rune rune) => !Rune.IsControl(rune) && !IsNoncharacter(rune.Value) && !TurnsDirection(rune.Value);

    /// <summary>The text that tells the player why a name is not theirs, in every popup that asks for one.</summary>
    public static string WordsOf(NameAnswer answer) => answer switch
    {
        NameAnswer.Taken => "Lobby_ChangeName_Taken",
        NameAnswer.Refused => "Lobby_ChangeName_Fail",
        NameAnswer.Unreached => "Base_Server_Unreachable",
        _ => throw new ArgumentOutOfRangeException(nameof(answer), answer, "An accepted name needs no words."),
    };

    static bool IsNoncharacter(int code) => code is >= 0xFDD0 and <= 0xFDEF || (code & 0xFFFE) == 0xFFFE;

    static bool TurnsDirection(int code) => code is 0x061C or 0x200E or 0x200F or (>= 0x202A and <= 0x202E) or (>= 0x2066 and <= 0x2069);

    // Letters, digits, signs and punctuation draw; spaces, joiners, soft hyphens and lone accents don't, nor the
    // fillers that are letters by their category and blank by their shape.
    static bool Shows(Rune rune) => !IsBlank(rune.Value) && Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => false,
        UnicodeCategory.Format or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark => false,
        UnicodeCategory.Control or UnicodeCategory.Surrogate => false,
        _ => true,
    };

    static bool IsBlank(int code) => code is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800 or 0x17B4 or 0x17B5 or 0x180E;
}
