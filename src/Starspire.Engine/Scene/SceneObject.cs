namespace Starspire.Engine;

/// <summary>A scene object, or a behaviour standing in for the object that carries it.</summary>
public interface INode
{
    SceneObject Object { get; }
}

/// <summary>A node of the scene tree. It is drawn after its parent and its earlier siblings.</summary>
public sealed class SceneObject(string name = "") : INode
{
    readonly List<SceneObject> children = [];
    readonly List<Behaviour> behaviours = [];
    List<string>? fieldNames;
    int depth;

    /// <summary>Its own name or, lacking one, that of the outermost field that holds it.</summary>
    public string Name
    {
        get => name == "" && fieldNames != null ? fieldNames[^1] : name;
        set => name = value;
    }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    public Vector3 Position { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>Degrees. About z it turns anticlockwise; about x and y it is foreshortened, like a flipping card.</summary>
    public Vector3 Angles { get; set; }

    /// <summary>Multiplies the opacity of everything on and below the object.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>A scale that only shows in the drawing, so that a hover or a breath never fights the rules for <see cref="Scale"/>.</summary>
    public Vector2 Zoom { get; set; } = Vector2.One;

    /// <summary>An offset that only shows in the drawing.</summary>
    public Vector2 Nudge { get; set; }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    public float Rotation
    {
        get => Angles.Z;
        set => Angles = Angles with { Z = value };
    }

    /// <summary>Among siblings, a greater depth is drawn later and is touched first.</summary>
    public int Depth
    {
        get => depth;
        set
        {
            depth = value;
            BringToFront();
        }
    }

    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>On the stage, and active along with all its ancestors.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    public Vector3 WorldPosition
    {
        get => new(WorldMatrix.Translation, Position.Z);
        set
        {
            Matrix3x2.Invert(Parent?.ChildMatrix ?? Matrix3x2.Identity, out var toLocal);
            var local = Vector2.Transform(value.AsVector2(), toLocal);
            Position = new(float.IsNaN(local.X) ? Vector2.Zero : local, value.Z);
        }
    }

    public Matrix3x2 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.ChildMatrix;

    SceneObject INode.Object => this;

    internal Widget? Widget { get; private set; }

    internal HitArea? HitArea { get; private set; }

    internal ClipPanel? Panel { get; private set; }

    /// <summary>Counts deactivations, which end the object's routines.</summary>
    internal int Epoch { get; private set; }

    internal SceneObject? DrawnBeside { get; private set; }

    internal List<(SceneObject Object, bool InFront)>? Companions { get; private set; }

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            if (Angles == Vector3.Zero)
                return new(Scale.X, 0, 0, Scale.Y, Position.X, Position.Y);
            var radians = Angles * (MathF.PI / 180);
            var matrix = Matrix3x2.CreateScale(Scale.X * MathF.Cos(radians.Y), Scale.Y * MathF.Cos(radians.X)) * Matrix3x2.CreateRotation(radians.Z);
            matrix.Translation = Position.AsVector2();
            return matrix;
        }
    }

    internal Matrix3x2 DrawnMatrix => new Matrix3x2(Zoom.X, 0, 0, Zoom.Y, Nudge.X, Nudge.Y) * LocalMatrix;

    Matrix3x2 ChildMatrix => Panel?.Shift(WorldMatrix) ?? WorldMatrix;

    /// <summary>Whether this is the object's name, or that of any field that holds it.</summary>
    public bool AnswersTo(string wanted) => name == wanted || fieldNames?.Contains(wanted) == true;

    public void SetActive(bool active)
    {
        IsActiveSelf = active;
        Refresh(Parent?.IsActive == true);
    }

    /// <summary>Moves the object under another, keeping its local position, scale and angles.</summary>
    public void SetParent(INode parent)
    {
        if (Parent == parent.Object)
            return;
        Parent?.children.Remove(this);
        Parent = parent.Object;
        BringToFront();
        Refresh(Parent.IsActive);
    }

    /// <summary>Goes in front of the siblings of its own depth.</summary>
    public void BringToFront()
    {
        if (Parent?.children is not { } siblings)
            return;
        siblings.Remove(this);
        var index = siblings.Count;
        while (index > 0 && siblings[index - 1].depth > depth)
            index--;
        siblings.Insert(index, this);
    }

    /// <summary>Draws the object just behind or in front of another, wherever it is in the tree.</summary>
    public void DrawBeside(SceneObject? target, bool inFront)
    {
        DrawnBeside?.Companions?.RemoveAll(companion => companion.Object == this);
        DrawnBeside = target != null && target.IsWithin(this) ? null : target;
        if (DrawnBeside != null)
            (DrawnBeside.Companions ??= []).Add((this, inFront));
    }

    public T Attach<T>(T behaviour) where T : Behaviour
    {
        behaviour.Bind(this);
        behaviours.Add(behaviour);
        Widget = behaviour as Widget ?? Widget;
        HitArea = behaviour as HitArea ?? HitArea;
        Panel = behaviour as ClipPanel ?? Panel;
        FieldNames.Apply(behaviour);
        behaviour.Wake();
        behaviour.Sync();
        return behaviour;
    }

    public T? Get<T>() where T : class
    {
        foreach (var behaviour in behaviours)
        {
            if (behaviour is T match)
                return match;
        }
        return null;
    }

    public T GetOrAttach<T>() where T : Behaviour, new() => Get<T>() ?? Attach(new T());

    /// <summary>The behaviours on and below the object in tree order, inactive ones included.</summary>
    public IEnumerable<T> FindAll<T>() => Tree().SelectMany(node => node.behaviours).OfType<T>();

    public T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    /// <summary>The nearest behaviour on or above the object.</summary>
    public T? FindAbove<T>() where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The object and everything below it, in tree order.</summary>
    public IEnumerable<SceneObject> Tree()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Refresh(parentActive: false);
        Parent?.children.Remove(this);
        Parent = null;
        var doomed = Tree().ToList();
        foreach (var behaviour in doomed.SelectMany(node => node.behaviours).ToList())
            behaviour.End();
        foreach (var node in doomed)
        {
            node.IsDestroyed = true;
            node.DrawBeside(null, inFront: false);
        }
    }

    public override string ToString() => Parent?.Parent == null ? Name : Name == "" ? $"{Parent}" : $"{Parent}/{Name}";

    internal static SceneObject NewRoot() => new() { IsActive = true };

    internal void AddFieldName(string field) => (fieldNames ??= []).Add(field);

    void Refresh(bool parentActive)
    {
        if (IsActive == (parentActive && IsActiveSelf))
            return;
        List<Behaviour> changed = [];
        Mark(parentActive, changed);
        foreach (var behaviour in changed)
            behaviour.Wake();
        foreach (var behaviour in changed)
            behaviour.Sync();
    }

    // Children come first, so that a behaviour's hooks find its parts ready.
    void Mark(bool parentActive, List<Behaviour> changed)
    {
        var active = parentActive && IsActiveSelf;
        if (active == IsActive)
            return;
        IsActive = active;
        if (!active)
            Epoch++;
        foreach (var child in children)
            child.Mark(active, changed);
        changed.AddRange(behaviours);
    }
}
