/*
 * Turns marked-up text into letters that each carry their own colour and strike, so that layout
 * never meets a tag. Parse walks the text once, and ApplyTag updates the open colours and the
 * strike flag that later letters take. Escape relies on Parse dropping the invisible character it
 * puts in.
 */
using System.Globalization;
using System.Text;

namespace Starspire.Engine;

/// <summary>A character with its look. No colour means the label's own.</summary>
public readonly record struct Letter(Rune Rune, Color? Color = null, bool Struck = false);

/// <summary>[RRGGBB]colour[-], which nests, and [s]strike-through[/s]. Any other bracket is plain text.</summary>
public static class Markup
{
    const char Invisible = '\u200B';

    /// <summary>Makes a text, such as a player's name, safe to put among markup.</summary>
    public static string Escape(string text) => text.Replace("[", "[" + Invisible);

    public static string Strip(string text) => string.Concat(Parse(text, useMarkup: true).Select(letter => letter.Rune));

    public static List<Letter> Parse(string text, bool useMarkup)
    {
        var letters = new List<Letter>(text.Length);
        Stack<Color>? colors = null;
        var struck = false;
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            // A bracket that ApplyTag refuses becomes a letter and the scan resumes right after
            // it: in "[[s]" the first bracket is drawn and "[s]" still strikes.
            if (useMarkup && rest[0] == '[' && rest.IndexOf(']') is > 0 and var close && ApplyTag(rest[1..close], ref colors, ref struck))
            {
                rest = rest[(close + 1)..];
                continue;
            }
            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            rest = rest[length..];
            // The zero-width space is no control character, so it needs its own test; it is
            // dropped even with markup off.
            if (rune.Value == '\n' || (rune.Value != Invisible && !Rune.IsControl(rune)))
                letters.Add(new(rune, colors?.Count > 0 ? colors.Peek() : null, struck));
        }
        return letters;
    }

    /// <summary>
    /// False leaves both states untouched. A [-] with no colour open still counts as a tag and
    /// vanishes.
    /// </summary>
    static bool ApplyTag(ReadOnlySpan<char> tag, ref Stack<Color>? colors, ref bool struck)
    {
        if (tag is "-")
            colors?.TryPop(out _);
        else if (tag is "s" or "/s")
            struck = tag is "s";
        else if (tag.Length == 6 && int.TryParse(tag, NumberStyles.AllowHexSpecifier, null, out var rgb))
            (colors ??= []).Push(Color.Hex(rgb));
        else
            return false;
        return true;
    }
}
