using System.Text;
using SkiaSharp;

namespace Starspire.Engine;

/// <summary>A character in the font that has it. Id 0 means that no font does.</summary>
readonly record struct Glyph(SKFont Font, ushort Id, float Advance);

/// <summary>The system's fonts, searched glyph by glyph.</summary>
static class Fonts
{
    const float MeasuringSize = 100;

    static readonly string[] latin = ["Noto Sans", "Segoe UI", "Helvetica Neue"];
    static readonly string[] signs = ["Noto Sans Symbols2", "Noto Sans Symbols", "Segoe UI Symbol", "Apple Symbols", "DejaVu Sans"];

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

    public static Glyph Find(Rune rune, string language)
    {
        if (!glyphs.TryGetValue((rune.Value, language), out var glyph))
            glyphs[(rune.Value, language)] = glyph = Search(rune.Value, language);
        return glyph;
    }

    static Glyph Search(int codePoint, string language)
    {
        var font = latin.Concat(eastAsian.GetValueOrDefault(language, [])).Concat(eastAsian.Values.SelectMany(names => names)).Concat(signs)
            .Select(Family).FirstOrDefault(candidate => candidate?.ContainsGlyph(codePoint) == true)
            ?? NewFont(SKFontManager.Default.MatchCharacter(codePoint) ?? SKTypeface.Default);
        font.Size = MeasuringSize;
        var id = font.GetGlyph(codePoint);
        return new(font, id, font.MeasureText([id]) / MeasuringSize);
    }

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
