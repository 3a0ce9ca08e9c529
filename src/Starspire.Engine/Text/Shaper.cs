using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;

namespace Starspire.Engine;

/// <summary>
/// Makes the characters of one emoji into the pictures its font has for them together: a skin tone on its hand, a flag of
/// two letters, a keycap, people joined into a family. Each alone is a picture of its own.
/// </summary>
static class Shaper
{
    static readonly Dictionary<SKTypeface, HarfBuzzSharp.Font?> fonts = [];

    /// <summary>The glyphs and their advances at a size of one; null when the font can't be read.</summary>
    public static (ushort Id, float Advance)[]? Shape(SKTypeface typeface, ReadOnlySpan<Rune> cluster)
    {
        if (FontOf(typeface) is not { } font)
            return null;
        using var buffer = new HarfBuzzSharp.Buffer();
        var text = new StringBuilder();
        foreach (var rune in cluster)
            text.Append(rune.ToString());
        buffer.AddUtf16(text.ToString());
        buffer.GuessSegmentProperties();
        font.Shape(buffer);
        font.GetScale(out var scale, out _);
        var (infos, positions) = (buffer.GlyphInfos, buffer.GlyphPositions);
        return [.. infos.Select((info, i) => ((ushort)info.Codepoint, positions[i].XAdvance / (float)scale))];
    }

    // Read once and kept: the emoji font is large, and a name with an emoji is drawn again and again.
    static HarfBuzzSharp.Font? FontOf(SKTypeface typeface)
    {
        if (fonts.TryGetValue(typeface, out var known))
            return known;
        using var stream = typeface.OpenStream(out var index);
        HarfBuzzSharp.Font? font = null;
        if (stream is { Length: > 0 } && stream.Length is var length)
        {
            var data = Marshal.AllocHGlobal(length);
            if (stream.Read(data, length) == length)
            {
                var face = new Face(new Blob(data, length, MemoryMode.ReadOnly, () => Marshal.FreeHGlobal(data)), index);
                font = new HarfBuzzSharp.Font(face);
                font.SetScale(face.UnitsPerEm, face.UnitsPerEm);
            }
            else
                Marshal.FreeHGlobal(data);
        }
        return fonts[typeface] = font;
    }
}
