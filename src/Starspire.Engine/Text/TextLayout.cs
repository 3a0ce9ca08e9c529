using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Starspire.Engine;

/// <summary>What decides where a label's letters stand.</summary>
readonly record struct TextRequest(string Text, string Language, bool UseMarkup, Vector2 Box, float FontSize, float MinFontSize, bool Wrap, bool Shortens = false);

/// <summary>A text broken into lines, at the largest size that fits its box.</summary>
sealed class TextLayout
{
    const float LinePitch = 1.28f;
    const float Baseline = 0.86f;
    const float TightestSqueeze = 0.75f;
    const string NeverFirst = "、。，．・：；？！）」』】〕〉》〙〗〛”’ーぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々ゝゞヽヾ…‥～,.!?:;)]}%";
    const string NeverLast = "（「『【〔〈《〘〖〚“‘([{";

    List<Letter> letters;
    Glyph[] glyphs = [];
    readonly List<(int Start, int End, float Width)> lines = [];
    readonly List<int> paragraphLines = [];
    float squeeze = 1;
    float room;
    float[]? paragraphRooms;

    public TextLayout(in TextRequest request)
    {
        Request = request;
        letters = Markup.Parse(request.Text, request.UseMarkup);
        var clusters = FindGlyphs();
        Fit();
        if (Overflows && request.Shortens)
            Shorten(clusters);
    }

    public TextRequest Request { get; }

    public float FontSize { get; private set; }

    public Vector2 Size { get; private set; }

    public bool Overflows { get; private set; }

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

    void Fit()
    {
        var box = Request.Box;
        var smallest = Math.Min(Request.MinFontSize, Request.FontSize);
        (squeeze, room, paragraphRooms) = (1, Request.Wrap ? box.X : float.MaxValue, null);
        for (FontSize = Request.FontSize; !FitsIn(box) && FontSize > smallest;)
            FontSize = Math.Max(smallest, FontSize - 1);
        if (Size.X <= box.X && Size.Y <= box.Y)
        {
            if (Request.Wrap && lines.Count > 1 && letters.Any(letter => IsIdeographic(letter.Rune.Value)))
                Balance(box);
        }
        // At the smallest size, narrow letters are still better than letters outside the box.
        else
        {
            while (!FitsIn(box with { X = box.X / squeeze }) && squeeze > TightestSqueeze + 0.01f)
            {
                squeeze -= 0.05f;
                room = Request.Wrap ? box.X / squeeze : float.MaxValue;
            }
        }
        Size *= new Vector2(squeeze, 1);
        Overflows = Size.X > box.X + 0.5f || Size.Y > box.Y + 0.5f;
    }

    // Chinese and Japanese break between almost any two characters, so a greedy break can leave a character or two
    // alone on a paragraph's last line. The narrowest width that keeps each paragraph's number of lines evens them out.
    void Balance(Vector2 box)
    {
        var counts = paragraphLines.ToArray();
        paragraphRooms = [.. counts.Select(_ => room)];
        for (var paragraph = 0; paragraph < counts.Length; paragraph++)
        {
            if (counts[paragraph] < 2)
                continue;
            var (narrow, wide) = (0f, room);
            for (var step = 0; step < 12 && wide - narrow > 1; step++)
            {
                paragraphRooms[paragraph] = (narrow + wide) / 2;
                if (FitsIn(box) && paragraphLines[paragraph] == counts[paragraph])
                    wide = paragraphRooms[paragraph];
                else
                    narrow = paragraphRooms[paragraph];
            }
            paragraphRooms[paragraph] = wide;
        }
        FitsIn(box);
        Even();
    }

    // In narrow lines a character that may not begin one holds a line short, and the narrowest room still fills the
    // first lines to the brim and leaves a character or two for the last. Of the breaks into as many lines within that
    // room, the one whose lines fall least short of it is taken.
    void Even()
    {
        for (int paragraph = 0, first = 0; paragraph < paragraphLines.Count; first += paragraphLines[paragraph++])
        {
            var count = paragraphLines[paragraph];
            if (count < 2)
                continue;
            var greedy = lines.GetRange(first, count);
            var limit = Math.Max(paragraphRooms![paragraph], greedy.Max(line => line.Width));
            lines.RemoveRange(first, count);
            lines.InsertRange(first, EvenLines(greedy[0].Start, greedy[^1].End, count, limit) ?? greedy);
        }
        Size = Size with { X = lines.Max(line => line.Width) };
    }

    List<(int Start, int End, float Width)>? EvenLines(int start, int end, int count, float limit)
    {
        // Where a line may end, and where the next one then starts: the same breaks as the greedy pass takes.
        var breaks = new List<(int End, int Next)>();
        for (var i = start + 1; i < end; i++)
        {
            if (letters[i].Rune.Value == ' ')
                breaks.Add((i, i + 1));
            else if (MayBreakBetween(letters[i - 1].Rune.Value, letters[i].Rune.Value))
                breaks.Add((i, i));
        }
        breaks.Add((end, end));
        int[] starts = [start, .. breaks.Select(line => line.Next)];

        // shortfall[k, a]: the least sum of squared shortfalls of k lines from starts[a] to the end; next[k, a]: the break.
        var shortfall = new float[count + 1, starts.Length];
        var next = new int[count + 1, starts.Length];
        for (var k = 0; k <= count; k++)
            for (var a = 0; a < starts.Length; a++)
                shortfall[k, a] = float.PositiveInfinity;
        shortfall[0, starts.Length - 1] = 0;
        for (var k = 1; k <= count; k++)
        {
            for (var a = 0; a < starts.Length - 1; a++)
            {
                for (var b = a; b < breaks.Count; b++)
                {
                    var width = Advance(starts[a], breaks[b].End);
                    if (width > limit + 0.01f)
                        break;
                    var cost = (limit - width) * (limit - width) + shortfall[k - 1, b + 1];
                    if (cost < shortfall[k, a])
                        (shortfall[k, a], next[k, a]) = (cost, b);
                }
            }
        }
        if (float.IsPositiveInfinity(shortfall[count, 0]))
            return null;
        var even = new List<(int Start, int End, float Width)>(count);
        for (int k = count, a = 0; k > 0; k--)
        {
            var b = next[k, a];
            even.Add((starts[a], breaks[b].End, Advance(starts[a], breaks[b].End)));
            a = b + 1;
        }
        return even;
    }

    // What even the smallest size can't hold is cut after its last whole cluster that leaves room for an ellipsis.
    void Shorten(List<int> clusters)
    {
        var whole = letters;
        var fewest = 0;
        for (var most = clusters.Count - 1; fewest < most;)
        {
            var kept = (fewest + most + 1) / 2;
            if (Cut(whole, clusters[kept]))
                fewest = kept;
            else
                most = kept - 1;
        }
        Cut(whole, clusters[fewest]);
    }

    bool Cut(List<Letter> whole, int end)
    {
        while (end > 0 && whole[end - 1].Rune.Value is ' ' or '\n')
            end--;
        var look = end > 0 ? whole[end - 1] : new Letter(default);
        letters = [.. whole[..end], look with { Rune = new('\u2026') }];
        FindGlyphs();
        Fit();
        return !Overflows;
    }

    // The letters of one cluster (a letter with its accents, an emoji with its skin tone, a flag) are found together.
    // Returns where each cluster starts.
    List<int> FindGlyphs()
    {
        glyphs = new Glyph[letters.Count];
        var runes = new Rune[letters.Count];
        for (var i = 0; i < runes.Length; i++)
            runes[i] = letters[i].Rune.Value == '\n' ? new(' ') : letters[i].Rune;
        var text = string.Concat(runes);
        var starts = new List<int>();
        for (int start = 0, at = 0; start < runes.Length;)
        {
            starts.Add(start);
            var length = StringInfo.GetNextTextElementLength(text, at);
            var end = start;
            for (var reached = at; reached < at + length; end++)
                reached += runes[end].Utf16SequenceLength;
            Fonts.Find(runes.AsSpan(start, end - start), Request.Language, glyphs.AsSpan(start));
            (start, at) = (end, at + length);
        }
        return starts;
    }

    bool FitsIn(Vector2 box)
    {
        lines.Clear();
        paragraphLines.Clear();
        var widest = 0f;
        for (var start = 0; start <= letters.Count;)
        {
            if (paragraphLines.Count == 0 || letters[start - 1].Rune.Value == '\n')
                paragraphLines.Add(0);
            var (end, next) = FindLineEnd(start, paragraphRooms?[paragraphLines.Count - 1] ?? room);
            lines.Add((start, end, Advance(start, end)));
            paragraphLines[^1]++;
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
