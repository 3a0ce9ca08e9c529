using System.Text;
using SkiaSharp;

namespace Starspire.Engine;

/// <summary>A character in the font that has it. Id 0 means that no font does, unless it is a mark.</summary>
readonly record struct Glyph(SKFont Font, ushort Id, float Advance)
{
    /// <summary>A sign that only changes how its neighbours are drawn, and is not drawn itself.</summary>
    public bool Mark { get; init; }

    /// <summary>The glyphs that an emoji of several characters is drawn with, on its first; the others are marks.</summary>
    public (ushort Id, float Advance)[]? Parts { get; init; }
}

/// <summary>The system's fonts, searched character by character; the characters that make one picture, such as an emoji with its skin
/// tone, a flag or people joined into one, come from one font.</summary>
static class Fonts
{
    const float MeasuringSize = 100;

    static readonly string[] latin = ["Noto Sans", "Segoe UI", "Helvetica Neue"];
    static readonly string[] signs = ["Noto Sans Symbols2", "Noto Sans Symbols", "Segoe UI Symbol", "Apple Symbols", "DejaVu Sans"];
    static readonly string[] emoji = ["Noto Color Emoji", "Segoe UI Emoji", "Apple Color Emoji"];

    // These languages share code points and differ in shapes, so each names its own families.
    static readonly Dictionary<string, string[]> eastAsian = new()
    {
        ["Japanese"] = ["Noto Sans CJK JP", "Yu Gothic UI", "Hiragino Sans"],
        ["ChineseSimplified"] = ["Noto Sans CJK SC", "Microsoft YaHei", "PingFang SC"],
        ["ChineseTraditional"] = ["Noto Sans CJK TC", "Microsoft JhengHei", "PingFang TC"],
        ["Korean"] = ["Noto Sans CJK KR", "Malgun Gothic", "Apple SD Gothic Neo"],
    };

    static readonly Dictionary<string, SKFont?> families = [];
    static readonly Dictionary<(int, string), Glyph> glyphs = [];

    /// <summary>The glyphs of one character, or of the characters that make one picture, each in its place of <paramref name="found"/>.</summary>
    public static void Find(ReadOnlySpan<Rune> cluster, string language, Span<Glyph> found)
    {
        if (cluster.Length == 1)
        {
            if (!glyphs.TryGetValue((cluster[0].Value, language), out found[0]))
                glyphs[(cluster[0].Value, language)] = found[0] = GlyphOf(FontFor(cluster, language), cluster[0]);
            return;
        }
        var font = FontFor(cluster, language);
        if (IsEmoji(cluster) && Shaper.Shape(font.Typeface, cluster) is [_, ..] parts)
        {
            var lacks = parts.Any(part => part.Id == 0);
            found[0] = new(font, lacks ? (ushort)0 : parts[0].Id, parts.Sum(part => part.Advance)) { Parts = parts };
            for (var i = 1; i < cluster.Length; i++)
                found[i] = new(font, 0, 0) { Mark = true };
            return;
        }
        for (var i = 0; i < cluster.Length; i++)
            found[i] = GlyphOf(font, cluster[i]);
    }

    static Glyph GlyphOf(SKFont font, Rune rune)
    {
        font.Size = MeasuringSize;
        var id = font.GetGlyph(rune.Value);
        // A joiner or a variation sign that the font lacks only changes how the rest is drawn: it takes no room and is not missed.
        return id == 0 && IsMark(rune.Value) ? new(font, 0, 0) { Mark = true } : new(font, id, font.MeasureText([id]) / MeasuringSize);
    }

    static SKFont FontFor(ReadOnlySpan<Rune> cluster, string language)
    {
        var first = cluster[0].Value;
        var families = latin.Concat(eastAsian.GetValueOrDefault(language, [])).Concat(eastAsian.Values.SelectMany(names => names)).Concat(signs);
        if (IsEmoji(cluster))
            families = emoji.Concat(families);
        foreach (var candidate in families.Select(Family))
            if (candidate != null && HasAll(candidate, cluster))
                return candidate;
        return NewFont(SKFontManager.Default.MatchCharacter(first) ?? SKTypeface.Default);
    }

    static bool HasAll(SKFont font, ReadOnlySpan<Rune> cluster)
    {
        foreach (var rune in cluster)
            if (!IsMark(rune.Value) && !font.ContainsGlyph(rune.Value))
                return false;
        return true;
    }

    // Pictographs from U+1F000 on are emoji unless told otherwise; older signs such as a star only when a variation sign,
    // a keycap, a joiner or a skin tone asks for one.
    static bool IsEmoji(ReadOnlySpan<Rune> cluster)
    {
        if (cluster[0].Value >= 0x1F000 && cluster[0].Value <= 0x1FAFF)
            return cluster.Length < 2 || cluster[1].Value != 0xFE0E;
        foreach (var rune in cluster[1..])
            if (rune.Value is 0xFE0F or 0x20E3 or 0x200D or (>= 0x1F3FB and <= 0x1F3FF))
                return true;
        return false;
    }

    static bool IsMark(int codePoint) => codePoint is 0x200C or 0x200D or (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0020 and <= 0xE007F);

    static SKFont? Family(string name)
    {
        if (!families.TryGetValue(name, out var font))
        {
            var face = SKFontManager.Default.MatchFamily(name, SKFontStyle.Bold);
            families[name] = font = face?.FamilyName == name ? NewFont(face) : null;
        }
        return font;
    }

    static SKFont NewFont(SKTypeface face) =>
        new(face) { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };
}
