using System.Buffers;
using System.Text;

namespace Starspire.Services;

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

    static bool IsNoncharacter(int code) => code is >= 0xFDD0 and <= 0xFDEF || (code & 0xFFFE) == 0xFFFE;
}
