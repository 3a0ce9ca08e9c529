/*
 * Declares the game's options on one command and turns the arguments into a GameOptions. The
 * constructor registers each option through Add, paired with a reader that answers null for a bad
 * text. Parse reports the first error by throwing, and OptionsIn picks the values out of the
 * result. That result must come from this same object, since values are looked up by the option
 * objects kept here.
 */
using System.CommandLine;
using System.CommandLine.Help;

namespace Starspire.Desktop;

/// <summary>Reads the game's options. A tool adds its own before parsing.</summary>
public sealed class CommandLine
{
    readonly Option<string?> data;
    readonly Option<Uri?> backend;
    readonly Option<string?> title;
    readonly Option<DevicePlatform?> platform;
    readonly Option<WindowSize?> size;

    public CommandLine(string name, string description)
    {
        Command = new(name, description) { new HelpOption() };
        data = Add("--data", "DIR", "The player's folder", "a folder", text => text == "" ? null : text);
        backend = Add("--backend", "URL", "Use a served backend in place of the embedded one", "an http or https address", WebAddress);
        title = AddFile("--title", "The embedded backend's title configuration");
        platform = Add("--platform", "NAME", "Run as Android or IPhonePlayer", "Android or IPhonePlayer", Phone);
        size = Add("--size", "WxH", "The window's size; 1280x720 unless given",
            $"a size like 1280x720, each side from {WindowSize.SmallestSide} to {WindowSize.LargestSide}", WindowSize.Parse);
    }

    public Command Command { get; }

    /// <param name="read">Answers null for a text that is not what is expected.</param>
    public Option<T> Add<T>(string name, string valueName, string description, string expected, Func<string, T> read)
    {
        var option = new Option<T>(name) { HelpName = valueName, Description = description };
        option.CustomParser = result =>
        {
            var text = result.Tokens[0].Value;
            var value = read(text);
            // For example, "--platform android" gets null from Phone, which matches case, and the
            // message becomes "--platform takes Android or IPhonePlayer, not 'android'."
            if (value == null)
                result.AddError($"{name} takes {expected}, not '{text}'.");
            return value;
        };
        Command.Add(option);
        return option;
    }

    public Option<string?> AddFile(string name, string description) =>
        Add(name, "FILE", description, "a file that exists", text => File.Exists(text) ? text : null);

    /// <summary>Null when help was asked for, and has been printed.</summary>
    /// <exception cref="StartException">The arguments make no sense.</exception>
    public ParseResult? Parse(IReadOnlyList<string> arguments)
    {
        var parsed = Command.Parse(arguments, new() { ResponseFileTokenReplacer = null });
        // Help is looked for before errors, so a request for it is answered even beside a wrong
        // argument.
        if (parsed.Action is not HelpAction)
            return parsed.Errors is [var first, ..] ? throw new StartException($"{first.Message} Try --help.") : parsed;
        parsed.Invoke();
        return null;
    }

    public GameOptions OptionsIn(ParseResult parsed) => new()
    {
        Data = parsed.GetValue(data),
        Backend = parsed.GetValue(backend),
        Title = parsed.GetValue(title),
        Platform = parsed.GetValue(platform),
        Size = parsed.GetValue(size) ?? WindowSize.Default,
    };

    /// <summary>
    /// A bare "localhost:8080" is refused: it parses as an absolute address, but with the scheme
    /// "localhost".
    /// </summary>
    static Uri? WebAddress(string text) => Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https" ? url : null;

    static DevicePlatform? Phone(string text) => text switch
    {
        nameof(DevicePlatform.Android) => DevicePlatform.Android,
        nameof(DevicePlatform.IPhonePlayer) => DevicePlatform.IPhonePlayer,
        _ => null,
    };
}
