using SkiaSharp;

namespace Starspire.Tests;

public class TextTests : GameTest
{
    [Theory]
    [InlineData("[ff0000]a[-]b", "ab")]
    [InlineData("[s]9[/s] 5", "9 5")]
    [InlineData("[SS] [12345] [gggggg] [", "[SS] [12345] [gggggg] [")]
    [InlineData("[[00ff00]x[-]][-]", "[x]")]
    public void OnlyRealTagsAreTakenOut(string text, string plain)
    {
        Assert.Equal(plain, Markup.Strip(text));
        Assert.Equal(text, Markup.Strip(Markup.Escape(text)));
    }

    [Fact]
    public void ColoursNest()
    {
        var letters = Markup.Parse("a[ff0000]b[000000][s]c[/s][-]d[-]e", useMarkup: true);
        Assert.Equal([null, Color.Red, Color.Black, Color.Red, null], letters.Select(letter => letter.Color));
        Assert.Equal('c', Assert.Single(letters, letter => letter.Struck).Rune.Value);
    }

    [Theory]
    [InlineData("one two three four", 110, 2)]
    [InlineData("one\n\ntwo", 110, 3)]
    [InlineData("勇者们登上高塔去战斗", 90, 3)]
    [InlineData("ゆうしゃ。とうへの", 90, 3)]
    [InlineData("★▲▼▶※ 영웅 Герой", 400, 1)]
    public void TextWrapsInsideItsBox(string text, float width, int lines)
    {
        var label = new Label { Text = text, Size = new(width, 200), FontSize = 20, Wrap = true };
        Assert.Equal((lines, false, false), (label.LineCount, label.Overflows, label.LacksGlyph));
    }

    /// <summary>
    /// Chinese and Japanese break between almost any two characters; given room for all but the last few of a
    /// paragraph, the break still evens its two lines out rather than leaving a character or two alone.
    /// </summary>
    [Theory]
    [InlineData("スタースパイアの新しいバージョンが公開されました。", "ja")]
    [InlineData("空いている英雄がいません。英雄を召喚してチームを埋めましょう。\nOK", "ja")]
    [InlineData("勇者们登上高塔去战斗，击败每一层的怪物。", "zh")]
    public void AnEastAsianParagraphBreaksIntoEvenLines(string text, string language)
    {
        const float size = 24;
        var longest = text.Split('\n').Max(paragraph => new Label { Text = paragraph, Language = language, Size = new(5000, 100), FontSize = size }.TextSize.X);
        var label = new Label { Text = text, Language = language, Size = new(longest - 1.5f * size, 400), FontSize = size, MinFontSize = size, Wrap = true };
        Assert.Equal(text.Split('\n').Length + 1, label.LineCount);
        Assert.InRange(label.TextSize.X, longest / 2 - size, longest / 2 + size);
    }

    /// <summary>
    /// In narrow lines a comma or a full stop that may not begin one holds a line short, so even the narrowest room
    /// that keeps the number of lines can leave a character or two alone at the end; a more even break is found.
    /// </summary>
    [Theory]
    [InlineData("目覚めなさい、勇敢なる者よ。空を見上げて。最後の星が消えようとしています。", "ja", 7.5f)]
    [InlineData("サインインしました。この端末にはすでに最新の進行状況があります。", "ja", 6.8f)]
    [InlineData("已登录。此设备上已是你最新的进度。", "zh", 5.5f)]
    public void NarrowEastAsianLinesLeaveNoCharacterAloneAtTheEnd(string text, string language, float letters)
    {
        const float size = 24;
        var label = Show(new Label { Text = text, Language = language, Size = new(letters * size, 400), FontSize = size, MinFontSize = size, Wrap = true });
        Assert.False(label.Overflows);
        using var shot = SKBitmap.Decode(Screenshot.Png());
        var paper = shot.GetPixel(0, 0);
        bool Inked(int x, int y) => shot.GetPixel(x, y) != paper;
        var rows = Enumerable.Range(0, shot.Height).Where(y => Enumerable.Range(0, shot.Width).Any(x => Inked(x, y))).ToArray();
        var top = rows[^1];
        while (rows.Contains(top - 1))
            top--;
        var inked = Enumerable.Range(0, shot.Width).Where(x => Enumerable.Range(top, rows[^1] - top + 1).Any(y => Inked(x, y))).ToArray();
        var lastLine = (inked[^1] - inked[0]) / (Pixel(1, 0).X - Pixel(0, 0).X);
        Assert.InRange(lastLine, 2.5f * size, letters * size);
    }

    /// <summary>A name from outside that even the smallest size can't hold is cut short, and never leaves its box.</summary>
    [Theory]
    [InlineData("\uFDFD\uFDFD\uFDFD\uFDFD\uFDFD\uFDFD\uFDFD\uFDFD\uFDFD\uFDFD")]
    [InlineData("Wwwwwwwwwwwwwwwwwwww")]
    [InlineData("👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀")]
    public void ANameTooLongForItsRowEndsInAnEllipsis(string name)
    {
        var label = new Label { Text = name, UseMarkup = false, Size = new(160, 31), FontSize = 24, MinFontSize = 15 };
        Assert.True(label.Overflows);
        label.Shortens = true;
        Assert.False(label.Overflows);
        Assert.InRange(label.TextSize.X, 100, 160);
        Assert.False(label.LacksGlyph);
    }

    /// <summary>An emoji, with whatever joins, tones or variation signs make it one picture, is drawn as one from the colour font.</summary>
    [Theory]
    [InlineData("🔥")]
    [InlineData("❤️")]
    [InlineData("👍🏽")]
    [InlineData("🇯🇵")]
    [InlineData("👩‍🚀")]
    [InlineData("1️⃣")]
    public void AnEmojiInANameIsDrawnInColour(string emoji)
    {
        // Made one picture, it takes the room of one.
        Assert.Equal(new Label { Text = "🔥", FontSize = 80 }.TextSize.X, new Label { Text = emoji, FontSize = 80 }.TextSize.X, 1);
        var label = Show(new Label { Text = $"Ember{emoji}wren", Size = new(800, 120), FontSize = 80 });
        Assert.False(label.LacksGlyph);
        using var shot = SKBitmap.Decode(Screenshot.Png());
        var coloured = shot.Pixels.Count(pixel => Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue)) - Math.Min(pixel.Red, Math.Min(pixel.Green, pixel.Blue)) > 40);
        Assert.InRange(coloured, 400, int.MaxValue);
    }

    /// <summary>The Han characters that these languages share are drawn in each one's own shapes.</summary>
    [Fact]
    public void EachEastAsianLanguageDrawsTheSharedCharactersInItsOwnShapes()
    {
        Show(new Label { Text = "直骨角今令写遍次", Size = new(800, 120), FontSize = 80 });
        var shots = new[] { "Japanese", "Korean", "ChineseSimplified", "ChineseTraditional" }.Select(language =>
        {
            Localization.Language = language;
            return Convert.ToBase64String(Screenshot.Png());
        });
        Assert.Equal(4, shots.Distinct().Count());
    }

    [Fact]
    public void TextShrinksBeforeItOverflows()
    {
        var label = new Label { Text = "The tower of stars", Size = new(1000, 60), FontSize = 40, MinFontSize = 20 };
        var natural = label.TextSize;

        label.Width = natural.X * 0.7f;
        Assert.False(label.Overflows);
        Assert.InRange(label.TextSize.Y, natural.Y * 0.6f, natural.Y * 0.7f);

        label.Width = natural.X * 0.3f;
        Assert.True(label.Overflows);
    }

    [Theory]
    [InlineData("a,b\n1,2", "a|b/1|2")]
    [InlineData("k,\"x, \"\"y\"\"\"", "k|x, \"y\"")]
    [InlineData("a,b\r\n\r\n\"1\n2\",3\r\n", "a|b/1\n2|3")]
    [InlineData("a,,\n,b,", "a||/|b|")]
    [InlineData(" a , b ", " a | b ")]
    public void ATableReadsCellsInQuotesWithTheirCommasLineBreaksAndQuotes(string table, string expected) =>
        Assert.Equal(expected, string.Join("/", Csv.Records(table).Select(cells => string.Join("|", cells))));

    [Theory]
    [InlineData("a,\"never closed")]
    [InlineData("a,\"closed\" and more")]
    public void AMalformedTableIsRefused(string table) => Assert.Throws<FormatException>(() => Csv.Records(table));

    [Fact]
    public void ABoundLabelFollowsTheLanguageAndFallsBackToEnglish()
    {
        Localization.Merge("KEY,English,German,French\nHello,Hello,Hallo,");
        var label = new Label { Key = "Hello" };
        Localization.Language = "German";
        Assert.Equal("Hallo", label.Text);
        Localization.Language = "French";
        Assert.Equal("Hello", label.Text);
    }
}
