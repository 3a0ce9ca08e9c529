using System.Globalization;
using System.Text.RegularExpressions;

namespace Starspire.Drive;

/// <summary>One command of a script, with the words after it.</summary>
sealed partial record ScriptLine(int Number, string Text, string Command, string[] Arguments)
{
    /// <summary>The commands whose last argument is the rest of the line, and how many arguments they have.</summary>
    static readonly Dictionary<string, int> endInText = new() { ["type"] = 1, ["opened"] = 1, ["see"] = 2, ["expect"] = 2 };

    public static IEnumerable<ScriptLine> Read(string script) =>
        script.Split('\n').Select((text, index) => Parse(index + 1, text.Trim())).OfType<ScriptLine>();

    public static float Figure(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number) ? number : throw new DriveException($"'{word}' is not a number");

    static ScriptLine? Parse(int number, string text)
    {
        if (text == "" || text[0] == '#')
            return null;
        var command = Words(text, 2)[0];
        var rest = text[command.Length..];
        var arguments = endInText.TryGetValue(command, out var count) ? Words(CommentAfterText().Replace(rest, ""), count) : Words(rest.Split('#')[0], int.MaxValue);
        return new(number, text, command, arguments);
    }

    static string[] Words(string text, int atMost) => text.Split([' ', '\t'], atMost, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    // A text may hold "#3".
    [GeneratedRegex(@"\s#(?![0-9{]).*")]
    private static partial Regex CommentAfterText();
}
