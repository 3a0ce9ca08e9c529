/*
 * Splits one line of text into its keyword, plain words, settings and bars, and turns the pieces
 * into numbers and sweeps on request. Reading a setting removes it, so a reader asks for a name
 * once and calls RejectUnread when done. Malformed text raises FormatException, which ScoreReader
 * rewraps with the file and line number.
 */
using System.Globalization;

namespace Starspire.Engine;

/// <summary>A line of a score: <c>keyword word name=value : notes</c>.</summary>
sealed class ScoreLine
{
    readonly Dictionary<string, string> settings = [];

    public ScoreLine(string text)
    {
        var halves = text.Split(':', 2);
        var words = Split(halves[0]);
        Keyword = words.FirstOrDefault() ?? "";
        Words = [.. words.Skip(1).Where(word => !word.Contains('='))];
        foreach (var pair in words.Select(word => word.Split('=', 2)).Where(pair => pair.Length == 2))
            settings[pair[0]] = pair[1];
        // "a b | c" gives two bars, of two signs and one; without a colon there are none.
        Bars = halves.Length == 2 ? [.. halves[1].Split('|').Select(Split)] : [];
        // ScoreReader divides a bar's time by its count of signs, so that count can't be zero.
        if (Bars.Any(bar => bar.Length == 0))
            throw new FormatException("A bar is empty.");
    }

    public string Keyword { get; }

    public string[] Words { get; }

    public string[][] Bars { get; }

    public string Word(int index = 0) => index < Words.Length ? Words[index] : throw new FormatException($"'{Keyword}' needs a value.");

    public float Value(int index = 0) => ToNumber(Word(index));

    public string? Text(string name) => settings.Remove(name, out var text) ? text : null;

    public float? Number(string name) => Text(name) is { } text ? ToNumber(text) : null;

    /// <summary>
    /// A single 200 becomes a sweep that stands still; 200&gt;50 moves. Zero is refused, as
    /// Sweep.At divides by the start.
    /// </summary>
    public Sweep? Sweep(string name) => Text(name)?.Split('>').Select(ToNumber).ToArray() switch
    {
        null => null,
        [> 0 and var value] => new(value, value),
        [> 0 and var from, > 0 and var to] => new(from, to),
        _ => throw new FormatException($"'{name}' must be above zero, as 200 or 200>50."),
    };

    /// <summary>A setting that nobody asked for is a misspelling.</summary>
    public void RejectUnread()
    {
        if (settings.Count > 0)
            throw new FormatException($"'{Keyword}' has no setting '{settings.Keys.First()}'.");
    }

    static string[] Split(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    static float ToNumber(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"'{text}' is not a number.");
}
