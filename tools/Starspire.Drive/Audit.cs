/*
 * Checks the enabled behaviours of the nodes that Sight finds below the stage root, and words each
 * fault as a line naming its node. Findings is a lazy query: it reads the stage while the result
 * is enumerated, so stepping the game in between changes what it finds.
 */
namespace Starspire.Drive;

/// <summary>Finds what is wrong with the screen, short of looking at it.</summary>
public static class Audit
{
    const float Tolerance = 1;

    public static IEnumerable<string> Findings() =>
        from node in Sight.Below(Stage.Root)
        from behaviour in node.Behaviours
        where behaviour.Enabled
        let fault = FaultOf(behaviour)
        where fault != null
        select $"{node}: {fault}";

    /// <summary>
    /// The first matching arm wins, so a behaviour gives one fault at most, and an overlay names
    /// only the first thing it covers.
    /// </summary>
    static string? FaultOf(Behaviour behaviour) => behaviour switch
    {
        Label { Text: not "" } label when FaultOf(label) is { } fault => $"\"{Sight.OneLine(label.PlainText)}\" {fault}",
        Sprite { Picture: { IsBroken: true } picture } => Missing(picture),
        Particles { Picture: { IsBroken: true } picture } => Missing(picture),
        Button button when IsOffStage(button) => "the button lies off the stage",
        Overlay overlay when overlay.Covered() is [var covered, ..] => $"covers {covered switch
        {
            Label label => $"\"{Sight.OneLine(label.PlainText)}\" of ",
            InView => "the figure ",
            _ => "the button ",
        }}{covered.Object}",
        _ => null,
    };

    static string? FaultOf(Label label) =>
        ShowsKey(label) ? "is a bare key"
        : label.LacksGlyph ? "lacks a glyph"
        : label.Overflows ? $"leaves its box: it needs {label.TextSize.X:0}x{label.TextSize.Y:0} and has {label.Width:0}x{label.Height:0}"
        : null;

    /// <summary>
    /// A label with a key is judged by that key alone; otherwise one bare key among its words is
    /// enough.
    /// </summary>
    static bool ShowsKey(Label label) =>
        label.Key is { } key ? !Localization.Exists(key) : label.Text.Split(' ', '\n').Any(IsKey);

    /// <summary>
    /// The underscore is required so that an ordinary word which is also a key does not count.
    /// </summary>
    static bool IsKey(string word) => word.Contains('_') && (Localization.Exists(word) || Localization.Missing.Contains(word));

    static string Missing(Picture picture) => $"the picture {picture.Name} is missing";

    /// <summary>
    /// Buttons under a clip panel are exempt, as they may be scrolled out of view. Others must fit
    /// entirely within the screen, give or take the tolerance.
    /// </summary>
    static bool IsOffStage(Button button) =>
        button.Object.FindAbove<ClipPanel>() == null && !Sight.Screen.Grown(Tolerance).Contains(button.Box.Transformed(button.Object.WorldMatrix));
}
