using System.CommandLine;
using System.Globalization;

namespace Starspire.Drive;

public sealed record DriveOptions
{
    /// <summary>Without a data folder, the run has a temporary one.</summary>
    public GameOptions Game { get; init; } = new();

    public int Seed { get; init; } = 1;

    /// <summary>The text stored as the local save before the start.</summary>
    public string? Save { get; init; }

    /// <summary>The language stored as the chosen one before the start.</summary>
    public string? Locale { get; init; }

    /// <summary>The time at the start; null for the real time.</summary>
    public DateTimeOffset? Now { get; init; }

    public bool InWindow { get; init; }

    /// <summary>The options and the script's file; null when help was asked for.</summary>
    public static (DriveOptions Options, string Script)? Parse(IReadOnlyList<string> arguments)
    {
        var line = new CommandLine("drive", "Plays the game from a script. See docs/drive.md.");
        var seed = line.Add<int?>("--seed", "N", "The seed of every random draw; 1 unless given", "a whole number", text => int.TryParse(text, out var number) ? number : null);
        var save = line.AddFile("--save", "Store this text as the local save before the start");
        var locale = line.Add<string?>("--locale", "NAME", "Store this language as the chosen one before the start", "a language", text => text);
        var now = line.Add("--now", "TIME", "The UTC time at the start", "a time like 2026-06-10T12:00:00Z", ParseTime);
        var window = new Option<bool>("--window") { Description = "Play in a real window at real speed" };
        var script = new Argument<string>("SCRIPT") { Description = "The script's file, or - for standard input" };
        line.Command.Add(window);
        line.Command.Add(script);
        if (line.Parse(arguments) is not { } parsed)
            return null;

        var options = new DriveOptions
        {
            Game = line.OptionsIn(parsed),
            Seed = parsed.GetValue(seed) ?? 1,
            Save = parsed.GetValue(save) is { } file ? File.ReadAllText(file) : null,
            Locale = parsed.GetValue(locale),
            Now = parsed.GetValue(now),
            InWindow = parsed.GetValue(window),
        };
        return (options, parsed.GetRequiredValue(script));
    }

    public static DateTimeOffset? ParseTime(string text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time) ? time : null;
}
