using System.Buffers;
using System.Text;

namespace Starspire.Services;

/// <summary>What became of a request for a name: taken by another player, ignoring case, refused as no name at all, or never answered.</summary>
public enum NameAnswer { Accepted, Taken, Refused, Unreached }

/// <summary>
/// What can be a player's name, for the game's popups and the backend alike, so that no client can slip in one that
/// the game would refuse: text that can be drawn and read, and more than spaces.
/// </summary>
public static class PlayerName
{
    public static bool IsReadable(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return false;
        for (var at = 0; at < name.Length;)
        {
            // Half of a surrogate pair decodes as invalid.
            if (Rune.DecodeFromUtf16(name.AsSpan(at), out var rune, out var used) != OperationStatus.Done)
                return false;
            if (Rune.IsControl(rune) || IsNoncharacter(rune.Value))
                return false;
            at += used;
        }
        return true;
    }

    /// <summary>The text that tells the player why a name is not theirs, in every popup that asks for one.</summary>
    public static string WordsOf(NameAnswer answer) => answer switch
    {
        NameAnswer.Taken => "Lobby_ChangeName_Taken",
        NameAnswer.Refused => "Lobby_ChangeName_Fail",
        NameAnswer.Unreached => "Base_Server_Unreachable",
        _ => throw new ArgumentOutOfRangeException(nameof(answer), answer, "An accepted name needs no words."),
    };

    static bool IsNoncharacter(int code) => code is >= 0xFDD0 and <= 0xFDEF || (code & 0xFFFE) == 0xFFFE;
}
