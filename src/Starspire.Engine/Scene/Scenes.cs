namespace Starspire.Engine;

/// <summary>The scenes by name. One is on the stage at a time, beside the objects that are kept across changes.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Func<INode>> layouts = [];
    static readonly Queue<SceneLoad> loads = [];

    /// <summary>The root object of the scene on the stage, named like the scene.</summary>
    public static SceneObject? Current { get; private set; }

    public static void Register(string name, Func<INode> layout) => layouts[name] = layout;

    /// <summary>Replaces the scene at the start of the next frame. Of two loads at once, the later one stays.</summary>
    public static SceneLoad Load(string name)
    {
        if (!layouts.ContainsKey(name))
            throw new ArgumentException($"There is no scene named {name}.", nameof(name));
        var load = new SceneLoad(name);
        loads.Enqueue(load);
        return load;
    }

    /// <summary>Puts the object at the top of the tree, where it survives scene changes.</summary>
    public static void Keep(INode node)
    {
        node.Object.SetParent(Stage.Root);
        if (node.Object == Current)
            Current = null;
    }

    internal static void Step()
    {
        for (var waiting = loads.Count; waiting > 0; waiting--)
        {
            var load = loads.Dequeue();
            if (waiting == 1)
                Faults.Guard(load.Open);
            load.IsDone = true;
        }
    }

    internal static void Open(string name)
    {
        Current?.Destroy();
        Current = layouts[name]().Object;
        Current.Name = name;
        Current.SetParent(Stage.Root);
    }

    internal static void Clear()
    {
        layouts.Clear();
        loads.Clear();
        Current = null;
    }
}

public sealed class SceneLoad(string name)
{
    /// <summary>The scene's active objects have been created.</summary>
    public bool IsDone { get; internal set; }

    internal void Open() => Scenes.Open(name);
}
