namespace Starspire;

/// <summary>Marks a pool's copy.</summary>
public sealed class PoolObject : Behaviour
{
    /// <summary>The scale that the copy was made with, and gets back whenever it is handed out.</summary>
    public Vector3 scale;

    public bool isActive { get; set; }
}

/// <summary>Keeps copies of a template for things that come and go often.</summary>
public sealed class PoolManager : Behaviour
{
    /// <summary>The template in use.</summary>
    public Template? templates;

    /// <summary>Where handed-out copies go; the pool's own object unless set.</summary>
    public SceneObject? parent;

    public bool isOneTemplate = true;
    public int firstCount;
    public List<Template> templateList = [];

    readonly List<SceneObject> list = [];

    SceneObject Parent => parent ??= Object;

    public void Initialize()
    {
        for (var i = 0; i < firstCount && CreateObject() is { } copy; i++)
            DeActive(copy);
    }

    public SceneObject? GetObject(bool isActive = true)
    {
        var copy = list.Find(go => !go.IsDestroyed && !IsOut(go) && (isOneTemplate || go.Name == templates?.Name)) ?? CreateObject();
        if (copy != null)
            Active(copy, isActive);
        return copy;
    }

    /// <summary>Hands out a copy, by the behaviour that it is known to carry.</summary>
    public T Take<T>() where T : Behaviour => GetObject()?.Get<T>() ?? throw new InvalidOperationException($"The pool {Object} makes no {typeof(T).Name}.");

    public SceneObject? CreateObject()
    {
        if (templates?.Copy() is not { } copy)
            return null;
        copy.GetOrAttach<PoolObject>().scale = copy.Scale;
        copy.SetParent(Parent);
        list.Add(copy);
        return copy;
    }

    public void Active(SceneObject go, bool isActive = true)
    {
        if (!Holds(go))
            return;
        var marker = go.GetOrAttach<PoolObject>();
        go.SetParent(Parent);
        go.BringToFront();
        go.Scale = marker.scale;
        marker.isActive = true;
        go.SetActive(true);
    }

    public void Active(int i)
    {
        if (i >= 0 && i < list.Count)
            Active(list[i]);
    }

    public void DeActive(SceneObject go)
    {
        if (!Holds(go))
            return;
        go.SetActive(false);
        go.SetParent(this);
        go.GetOrAttach<PoolObject>().isActive = false;
    }

    public void DeActive(int i)
    {
        if (i >= 0 && i < list.Count)
            DeActive(list[i]);
    }

    public void DeActiveAll() => list.ForEach(DeActive);

    public List<SceneObject> GetList() => list;

    public List<SceneObject> GetActiveList() => list.FindAll(IsOut);

    public int GetCount(bool isActive) => isActive ? list.Count(IsOut) : list.Count;

    public void SetTemplate(string name) => templates = templateList.Find(template => template.Name == name) ?? templates;

    protected override void OnCreate() => Initialize();

    static bool IsOut(SceneObject go) => go.Get<PoolObject>()?.isActive == true;

    bool Holds(SceneObject go) => !go.IsDestroyed && list.Contains(go);
}
