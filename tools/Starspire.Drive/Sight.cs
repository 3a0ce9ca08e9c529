using System.Text;
using System.Text.RegularExpressions;

namespace Starspire.Drive;

/// <summary>What a player can see of the scene tree.</summary>
public static partial class Sight
{
    /// <summary>The visible objects at any depth below one, in tree order.</summary>
    public static IEnumerable<SceneObject> Below(SceneObject parent)
    {
        var pending = new Stack<SceneObject>([parent]);
        while (pending.TryPop(out var node))
        {
            if (node != parent)
                yield return node;
            for (var i = node.Children.Count - 1; i >= 0; i--)
            {
                if (IsShown(node.Children[i]))
                    pending.Push(node.Children[i]);
            }
        }
    }

    /// <summary>The first visible object that a path like "Popup_Reward/slots[2]" leads to.</summary>
    public static SceneObject? Find(string path) => path.Split('/').Aggregate((IEnumerable<SceneObject>)[Stage.Root], Follow).FirstOrDefault();

    /// <summary>The object's own label or, for a button or a panel, those shown on it.</summary>
    public static IEnumerable<Label> LabelsOf(SceneObject node) =>
        (node.Get<TextInput>()?.Label ?? node.Get<Label>()) is { } own ? [own] : Below(node).Select(child => child.Get<Label>()).OfType<Label>();

    public static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();

    /// <summary>The middle of the object on the stage.</summary>
    public static Vector2 CentreOf(SceneObject node) =>
        Vector2.Transform(node.Get<HitArea>()?.Box.Centre ?? node.Get<Widget>()?.Box.Centre ?? Vector2.Zero, node.WorldMatrix);

    /// <summary>The stage with whatever is set aside under it.</summary>
    public static Box Screen => Stage.Bounds with { Min = Stage.Bounds.Min - new Vector2(0, Stage.Footer) };

    /// <summary>The named objects and the texts, as an indented list.</summary>
    public static string Describe()
    {
        var text = new StringBuilder();
        Describe(Stage.Root, 0, text);
        return text.ToString();
    }

    static bool IsShown(SceneObject node) => node.IsActive && node.Alpha > 0;

    static IEnumerable<SceneObject> Follow(IEnumerable<SceneObject> parents, string step)
    {
        var indexed = IndexedName().Match(step);
        var name = indexed.Success ? indexed.Groups[1].Value : step;
        var matches = parents.SelectMany(Below).Where(node => node.AnswersTo(name)).Distinct();
        return indexed.Success ? matches.Skip(int.Parse(indexed.Groups[2].ValueSpan)).Take(1) : matches;
    }

    static void Describe(SceneObject parent, int depth, StringBuilder text)
    {
        foreach (var node in parent.Children.Where(IsShown))
        {
            var line = (node.Get<Label>() is { } label ? $"{node.Name} \"{OneLine(label.PlainText)}\"" : node.Name).Trim();
            if (line != "")
                text.Append(' ', 2 * depth).AppendLine(line);
            Describe(node, line == "" ? depth : depth + 1, text);
        }
    }

    [GeneratedRegex(@"^(.+)\[([0-9]{1,6})\]$")]
    private static partial Regex IndexedName();
}
