namespace Starspire.Engine;

/// <summary>
/// Marks something that floats over whatever screen is up, such as a toast or a message box, and finds what it hides of
/// that screen: the words under it, which it must leave to be read, and the buttons, which it must leave to be pressed.
/// </summary>
public sealed class Overlay : Behaviour
{
    // A shade this thick over the whole stage puts what lies behind it out of reading.
    const float Shading = 0.25f;

    // The share of a button that it may hide and leave it whole to the eye.
    const float ButtonShare = 1 / 3f;

    // Touching edges, or an outline's width, is not covering.
    const float Slack = 2;

    readonly Stack<(SceneObject Node, float Alpha, Box Clip)> pending = [];
    readonly Stack<SceneObject> own = [];

    // Where each word or button stood at the last two looks: only one that holds still is there to be read. A damage
    // number flying past is not, and would have the toast forever on the move.
    Dictionary<Behaviour, Box> before = [], now = [];
    long lookedAt = long.MinValue, askedAt = long.MinValue;

    /// <summary>Where its visible parts lie on the stage, as laid out; null while none shows.</summary>
    public Box? Extent
    {
        get
        {
            // Asked every frame while it shows, so it walks its own parts without making anything.
            Box? extent = null;
            own.Clear();
            own.Push(Object);
            while (own.TryPop(out var node))
            {
                if (node.IsActive && node.Widget is { Enabled: true } widget && IsShown(node))
                    extent = Union(extent, widget.Box.Transformed(node.WorldMatrix));
                for (var i = node.Children.Count - 1; i >= 0; i--)
                    own.Push(node.Children[i]);
            }
            return extent;
        }
    }

    /// <summary>
    /// The visible labels, buttons and fighters it covers of the screen drawn before it: the labels and buttons that stood
    /// where they are at this frame and the last, and the fighters wherever they are. A button counts for itself, since an
    /// icon such as a popup's close has no word to be found by; so does what is marked <see cref="InView"/>.
    /// </summary>
    public IReadOnlyList<Behaviour> Covered() => Covered(Vector2.Zero);

    /// <summary>Those it would cover if it were moved by the offset.</summary>
    public IReadOnlyList<Behaviour> Covered(Vector2 offset) =>
        AreaAt(offset) is { } area ? [.. now.Keys.Where(what => IsCovered(area, what))] : [];

    /// <summary>How many it would cover if it were moved by the offset.</summary>
    public int CountCovered(Vector2 offset = default)
    {
        if (AreaAt(offset) is not { } area)
            return 0;
        var count = 0;
        foreach (var what in now.Keys)
        {
            if (IsCovered(area, what))
                count++;
        }
        return count;
    }

    Box? AreaAt(Vector2 offset)
    {
        if (Extent is not { } extent)
            return null;
        // Not asked of late, it takes what is under it now as settled.
        var stale = lookedAt < Clock.Frame - 1;
        if (lookedAt < Clock.Frame)
            Look();
        if (stale)
            Look();
        askedAt = Clock.Frame;
        return new Box(extent.Min + offset, extent.Max + offset).Grown(-Slack);
    }

    // A fighter counts on the move too: it comes in with its floor to stay, and waiting till it stands leaves it covered.
    bool IsCovered(Box area, Behaviour what) =>
        Hides(area, what, now[what]) && (what is InView || before.TryGetValue(what, out var was) && was == now[what]);

    // While it is asked, it looks every frame, to tell what holds still.
    protected override void OnFrame()
    {
        if (askedAt >= Clock.Frame - 1 && lookedAt != Clock.Frame)
            Look();
    }

    protected override void OnDisable()
    {
        before.Clear();
        now.Clear();
        lookedAt = long.MinValue;
    }

    // Walks the stage in the order it is drawn, up to this, keeping the labels and buttons shown since the last shade or
    // backdrop that spans the stage.
    void Look()
    {
        lookedAt = Clock.Frame;
        (before, now) = (now, before);
        now.Clear();
        pending.Clear();
        pending.Push((Stage.Root, 1, Stage.Bounds));
        while (pending.TryPop(out var at))
        {
            var (node, alpha, clip) = at;
            if (node == Object)
                break;
            alpha *= node.Alpha;
            if (!node.IsActive || alpha <= 0)
                continue;
            if (node.Widget is { Enabled: true, Color.A: > 0 } widget)
            {
                if (IsCurtain(widget, node, alpha))
                    now.Clear();
                else if (widget is Label { Text: not "" } label && label.InkBox.Transformed(node.WorldMatrix).Intersect(clip) is { } box && HasArea(box))
                    now[label] = box;
            }
            if (node.Get<Button>() is { Enabled: true } button && button.Box.Transformed(node.WorldMatrix).Intersect(clip) is { } area && HasArea(area))
                now[button] = area;
            if (node.Get<InView>() is { Enabled: true } sight && sight.Box.Transformed(node.WorldMatrix).Intersect(clip) is { } seen && HasArea(seen))
                now[sight] = seen;
            if (node.Panel is { } panel)
                clip = clip.Intersect(panel.Box.Transformed(node.WorldMatrix));
            for (var i = node.Children.Count - 1; i >= 0; i--)
                pending.Push((node.Children[i], alpha, clip));
        }
    }

    static bool IsCurtain(Widget widget, SceneObject node, float alpha) =>
        widget.Covers(Stage.Bounds, node.WorldMatrix) && (widget is Fill ? widget.Color.A * alpha >= Shading : widget.Conceals(Stage.Bounds, node.WorldMatrix) && alpha >= 1);

    static bool IsShown(SceneObject node)
    {
        for (var at = node; at != null; at = at.Parent)
        {
            if (!(at.Alpha > 0))
                return false;
        }
        return true;
    }

    // Any corner of a word or a fighter spoils it; a button is lost once a good part of it is. A toast across the top of a picture
    // as tall as the hub's spire leaves it to be seen and tapped, and a popup's close half under it does not.
    static bool Hides(Box area, Behaviour what, Box box) =>
        what is Button ? AreaOf(area.Intersect(box)) >= ButtonShare * AreaOf(box) : box.Overlaps(area);

    static float AreaOf(Box box) => HasArea(box) ? box.Size.X * box.Size.Y : 0;

    static bool HasArea(Box box) => box.Max.X > box.Min.X && box.Max.Y > box.Min.Y;

    static Box Union(Box? one, Box other) => one is { } box ? box.Union(other) : other;
}
