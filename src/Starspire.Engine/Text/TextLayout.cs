using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Starspire.Engine;

/// <summary>What decides where a label's letters stand.</summary>
readonly record struct TextRequest(string Text, string Language, bool UseMarkup, Vector2 Box, float FontSize, float MinFontSize, bool Wrap);

/// <summary>A text broken into lines, at the largest size that fits its box.</summary>
sealed class TextLayout
{
    const float LinePitch = 1.28f;
    const float Baseline = 0.86f;
    const float TightestSqueeze = 0.75f;
    const string NeverFirst = "、。，．・：；？！）」』】〕〉》ーぁぃぅぇぉっゃゅょァィゥェォッャュョ々…～,.!?:;)%";
    const string NeverLast = "（「『【〔〈《(";

    readonly List<Letter> letters;
    readonly Glyph[] glyphs;
    readonly List<(int Start, int End, float Width)> lines = [];
    readonly float squeeze = 1;

    public TextLayout(in TextRequest request)
    {
        Request = request;
        letters = Markup.Parse(request.Text, request.UseMarkup);
        glyphs = new Glyph[letters.Count];
        FindGlyphs(request.Language);

        var box = request.Box;
        var smallest = Math.Min(request.MinFontSize, request.FontSize);
        for (FontSize = request.FontSize; !FitsIn(box) && FontSize > smallest;)
            FontSize = Math.Max(smallest, FontSize - 1);
        // At the smallest size, narrow letters are still better than letters outside the box.
        while (!FitsIn(box with { X = box.X / squeeze }) && squeeze > TightestSqueeze + 0.01f)
            squeeze -= 0.05f;
        Size *= new Vector2(squeeze, 1);
        Overflows = Size.X > box.X + 0.5f || Size.Y > box.Y + 0.5f;
    }

    public TextRequest Request { get; }

    public float FontSize { get; }

    public Vector2 Size { get; private set; }

    public bool Overflows { get; }

    public int LineCount => lines.Count;

    public bool LacksGlyph => glyphs.Any(glyph => glyph.Id == 0 && !glyph.Mark);

    /// <summary>How far the given number of letters reach on the first line.</summary>
    public float WidthOf(int count) => Advance(0, Math.Min(count, glyphs.Length)) * squeeze;

    /// <summary>Draws with the text's top left corner at the origin. Alignment runs from 0, left, to 1, right.</summary>
    public void Draw(SKCanvas canvas, float alignment, SKPaint paint, Color? fill)
    {
        using var builder = new SKTextBlobBuilder();
        canvas.Save();
        canvas.Scale(squeeze, 1);
        for (var row = 0; row < lines.Count; row++)
        {
            var (start, end, width) = lines[row];
            var pen = new SKPoint((Size.X / squeeze - width) * alignment, (row * LinePitch + Baseline) * FontSize);
            while (start < end)
            {
                var next = start + 1;
                while (next < end && glyphs[next].Font == glyphs[start].Font && letters[next] with { Rune = letters[start].Rune } == letters[start])
                    next++;
                if (fill != null)
                    paint.Color = (letters[start].Color ?? fill.Value).ToSkia();
                DrawRun(canvas, builder, start, next, pen, paint);
                pen.X += Advance(start, next);
                start = next;
            }
        }
        canvas.Restore();
    }

    void DrawRun(SKCanvas canvas, SKTextBlobBuilder builder, int start, int end, SKPoint pen, SKPaint paint)
    {
        var font = glyphs[start].Font;
        font.Size = FontSize;
        var drawn = 0;
        for (var i = start; i < end; i++)
            drawn += glyphs[i].Mark ? 0 : glyphs[i].Parts?.Length ?? 1;
        if (drawn == 0)
            return;
        var run = builder.AllocateRawHorizontalRun(font, drawn, pen.Y);
        var x = pen.X;
        for (int i = start, at = 0; i < end; i++)
        {
            if (glyphs[i].Parts is { } parts)
            {
                foreach (var (id, advance) in parts)
                {
                    (run.Glyphs[at], run.Positions[at++]) = (id, x);
                    x += advance * FontSize;
                }
                continue;
            }
            if (!glyphs[i].Mark)
                (run.Glyphs[at], run.Positions[at++]) = (glyphs[i].Id, x);
            x += glyphs[i].Advance * FontSize;
        }
        using var blob = builder.Build();
        canvas.DrawText(blob, 0, 0, paint);
        if (letters[start].Struck)
            canvas.DrawRect(pen.X, pen.Y - FontSize * 0.4f, x - pen.X, FontSize * 0.1f, paint);
    }

    // The letters of one cluster (a letter with its accents, an emoji with its skin tone, a flag) are found together.
    void FindGlyphs(string language)
    {
        var runes = new Rune[letters.Count];
        for (var i = 0; i < runes.Length; i++)
            runes[i] = letters[i].Rune.Value == '\n' ? new(' ') : letters[i].Rune;
        var text = string.Concat(runes);
        for (int start = 0, at = 0; start < runes.Length;)
        {
            var length = StringInfo.GetNextTextElementLength(text, at);
            var end = start;
            for (var reached = at; reached < at + length; end++)
                reached += runes[end].Utf16SequenceLength;
            Fonts.Find(runes.AsSpan(start, end - start), language, glyphs.AsSpan(start));
            (start, at) = (end, at + length);
        }
    }

    bool FitsIn(Vector2 box)
    {
        lines.Clear();
        var widest = 0f;
        for (var start = 0; start <= letters.Count;)
        {
            var (end, next) = FindLineEnd(start, Request.Wrap ? box.X : float.MaxValue);
            lines.Add((start, end, Advance(start, end)));
            widest = Math.Max(widest, lines[^1].Width);
            start = next;
        }
        Size = new(widest, ((lines.Count - 1) * LinePitch + 1) * FontSize);
        return Size.X <= box.X && Size.Y <= box.Y;
    }

    (int End, int Next) FindLineEnd(int start, float room)
    {
        (int, int)? lastBreak = null;
        var width = 0f;
        for (var i = start; i < letters.Count; i++)
        {
            var letter = letters[i].Rune.Value;
            if (letter == '\n')
                return (i, i + 1);
            if (letter == ' ')
                lastBreak = (i, i + 1);
            else if (i > start && MayBreakBetween(letters[i - 1].Rune.Value, letter))
                lastBreak = (i, i);
            width += glyphs[i].Advance * FontSize;
            if (width > room && lastBreak != null)
                return lastBreak.Value;
        }
        return (letters.Count, letters.Count + 1);
    }

    // Chinese and Japanese have no spaces, and break between almost any two characters.
    static bool MayBreakBetween(int before, int after) =>
        before != ' ' && (before == '-' ? char.IsLetter((char)after) : IsIdeographic(before) || IsIdeographic(after))
        && !NeverFirst.Contains((char)after) && !NeverLast.Contains((char)before);

    static bool IsIdeographic(int letter) => letter is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF);

    float Advance(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += glyphs[i].Advance;
        return width * FontSize;
    }
}
