namespace Starspire.Engine;

/// <summary>The words that layouts are written in. Each returns its subject, so that they chain.</summary>
public static class Nodes
{
    public static T At<T>(this T node, float x, float y) where T : INode => node.Set(n => n.Object.Position = new(x, y, 0));

    public static T Scaled<T>(this T node, float scale) where T : INode => node.Set(n => n.Object.Scale = new(scale, scale, 1));

    public static T Rotated<T>(this T node, float degrees) where T : INode => node.Set(n => n.Object.Rotation = degrees);

    public static T Faded<T>(this T node, float alpha) where T : INode => node.Set(n => n.Object.Alpha = alpha);

    public static T Named<T>(this T node, string name) where T : INode => node.Set(n => n.Object.Name = name);

    public static T AtDepth<T>(this T node, int depth) where T : INode => node.Set(n => n.Object.Depth = depth);

    public static T Hidden<T>(this T node) where T : INode => node.Set(n => n.Object.SetActive(false));

    /// <summary>Holds the node at an offset from an edge or corner of the stage.</summary>
    public static T Anchored<T>(this T node, Side side, float x = 0, float y = 0) where T : INode =>
        node.Also(new Anchor { Side = side, Offset = new(x, y) });

    public static T Tinted<T>(this T widget, Color color) where T : Widget => widget.Set(w => w.Color = color);

    /// <summary>Puts the given point of the widget at its position. A label aligns its text the same way.</summary>
    public static T Pivoted<T>(this T widget, Side pivot) where T : Widget => widget.Set(w => w.Pivot = pivot);

    public static T Add<T>(this T node, params IEnumerable<INode> children) where T : INode
    {
        foreach (var child in children)
            child.Object.SetParent(node);
        return node;
    }

    /// <summary>Attaches the behaviour and goes on with the behaviour.</summary>
    public static T With<T>(this INode node, T behaviour) where T : Behaviour => node.Object.Attach(behaviour);

    /// <summary>Attaches the behaviour and goes on with the node.</summary>
    public static T Also<T>(this T node, Behaviour behaviour) where T : INode => node.Set(n => n.Object.Attach(behaviour));

    public static T Out<T>(this T node, out T name) => name = node;

    public static T Set<T>(this T node, Action<T> change) where T : INode
    {
        change(node);
        return node;
    }

    public static void SetActive(this INode node, bool active) => node.Object.SetActive(active);
}

/// <summary>A piece of layout that can be built any number of times.</summary>
public sealed record Template(string Name, Func<INode> Layout)
{
    public SceneObject Copy() => Layout().Object.Named(Name);
}
