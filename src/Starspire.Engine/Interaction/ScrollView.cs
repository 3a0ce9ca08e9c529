namespace Starspire.Engine;

/// <summary>A window on its children: they are drawn, and can be touched, only inside it.</summary>
public class ClipPanel : HitArea
{
    /// <summary>The point of the children's space that is in the middle of the window.</summary>
    public Vector2 Centre
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Moved?.Invoke(this);
        }
    }

    public Action<ClipPanel>? Moved { get; set; }

    internal Matrix3x2 Shift(in Matrix3x2 own) => Matrix3x2.CreateTranslation(-Centre) * own;
}

public enum Axis { Horizontal, Vertical }

/// <summary>A clipping panel that the player moves by dragging or with the wheel.</summary>
public sealed class ScrollView : ClipPanel, IDragTarget
{
    const float WheelStep = 120;
    const float Friction = 4;
    const float SnapStrength = 12;
    const float OverscrollDrag = 0.35f;

    bool isHeld;
    float velocity;
    float draggedThisFrame;
    float? springTarget;
    float springStrength;

    public Axis Axis { get; init; } = Axis.Vertical;

    /// <summary>Off, the player can't move it; springs still do.</summary>
    public bool CanScroll { get; set; } = true;

    /// <summary>What there is to scroll over. When null, the active widgets below it are measured.</summary>
    public Box? ContentBounds { get; set; }

    /// <summary>Room left before and after the content.</summary>
    public float Padding { get; set; }

    /// <summary>Comes to rest with a child in the middle, like a carousel.</summary>
    public bool CentresOnChild { get; set; }

    /// <summary>Told which child is being brought to the middle.</summary>
    public Action<SceneObject>? Centred { get; set; }

    public Action? SpringEnded { get; set; }

    public ScrollBar? Bar { get; set; }

    /// <summary>How far it is from the start of the content, 0, to its end, 1.</summary>
    public float Progress
    {
        get => Range() is var (start, end) && end > start ? Math.Clamp((Offset - start) / (end - start), 0, 1) : 0;
        set
        {
            (springTarget, velocity) = (null, 0);
            var (start, end) = Range();
            Offset = float.Lerp(start, end, value);
        }
    }

    bool IDragTarget.TakesDrags => CanScroll;

    // Everything below works along one axis that grows towards the end of the content: right, or down.
    Vector2 Forward => Axis == Axis.Horizontal ? Vector2.UnitX : -Vector2.UnitY;

    float Length => Math.Abs(Along(Size));

    float Offset
    {
        get => Along(Centre);
        set => Centre += Forward * (value - Offset);
    }

    public void ResetPosition() => Progress = 0;

    /// <summary>Glides until the point is in the middle, or as near as the content allows.</summary>
    public void SpringTo(Vector2 centre, float strength = 8)
    {
        var (start, end) = Range();
        (springTarget, springStrength, velocity) = (Math.Clamp(Along(centre), start, end), strength, 0);
    }

    public void CentreOn(SceneObject child)
    {
        SpringTo(child.Position.AsVector2(), SnapStrength);
        Centred?.Invoke(child);
    }

    void IDragTarget.OnGrab() => (isHeld, springTarget, velocity) = (true, null, 0);

    void IDragTarget.OnDrag(Vector2 from, Vector2 to)
    {
        var (start, end) = Range();
        var step = Along(ToLocal(from) - ToLocal(to)) * (Offset < start || Offset > end ? OverscrollDrag : 1);
        draggedThisFrame += step;
        Offset = Math.Clamp(Offset + step, start - Length / 3, end + Length / 3);
    }

    void IDragTarget.OnDrop()
    {
        isHeld = false;
        if (CentresOnChild)
            CentreNear(Offset + velocity / SnapStrength);
    }

    internal void OnWheel(float notches)
    {
        if (!CanScroll || isHeld)
            return;
        var from = springTarget ?? Offset;
        if (CentresOnChild)
            CentreNear(from - Math.Sign(notches) * CellLength());
        else
            SpringTo(Forward * (from - notches * WheelStep), SnapStrength);
    }

    protected override void OnDisable() => (isHeld, velocity) = (false, 0);

    protected override void OnFrame()
    {
        var seconds = Math.Clamp(Clock.UnscaledDelta, 1e-4f, 0.1f);
        var (start, end) = Range();
        if (isHeld)
            velocity = float.Lerp(velocity, draggedThisFrame / seconds, 0.4f);
        else if (springTarget is { } target)
            Spring(target, seconds);
        else if (Offset < start - 0.5f || Offset > end + 0.5f)
            SpringTo(Centre, SnapStrength);
        else if (Math.Abs(velocity *= MathF.Exp(-Friction * seconds)) > 5)
            Offset += velocity * seconds;
        draggedThisFrame = 0;
        Bar?.Mirror(this, Progress, Length / (Length + end - start));
    }

    float Along(Vector2 vector) => Vector2.Dot(vector, Forward);

    void Spring(float target, float seconds)
    {
        var isThere = Math.Abs(target - Offset) < 0.5f;
        Offset = isThere ? target : float.Lerp(target, Offset, MathF.Exp(-springStrength * seconds));
        if (!isThere)
            return;
        springTarget = null;
        SpringEnded?.Invoke();
    }

    void CentreNear(float offset)
    {
        if (Object.Children.Where(child => child.IsActiveSelf).MinBy(child => Math.Abs(Along(child.Position.AsVector2()) - offset)) is { } nearest)
            CentreOn(nearest);
    }

    float CellLength()
    {
        for (var i = 0; i < Object.Children.Count; i++)
        {
            if (Measure(Object.Children[i], Matrix3x2.Identity) is { } cell)
                return Math.Abs(Along(cell.Size));
        }
        return 0;
    }

    (float Start, float End) Range()
    {
        if ((ContentBounds ?? MeasureChildren(Object, Matrix3x2.Identity)) is not { } content)
            return (0, 0);
        var inset = CentresOnChild ? CellLength() / 2 : Length / 2 - Padding;
        var reach = Math.Abs(Along(content.Size)) / 2 - inset;
        var start = Along(content.Centre) - reach;
        return (start, start + Math.Max(0, 2 * reach));
    }

    static Box? Measure(SceneObject node, in Matrix3x2 toView)
    {
        if (!node.IsActiveSelf)
            return null;
        var matrix = node.LocalMatrix * toView;
        var own = (node.HitArea?.Box ?? node.Widget?.Box)?.Transformed(matrix);
        return node.HitArea != null ? own : Union(own, MeasureChildren(node, matrix));
    }

    static Box? MeasureChildren(SceneObject parent, in Matrix3x2 toView)
    {
        Box? all = null;
        for (var i = 0; i < parent.Children.Count; i++)
            all = Union(all, Measure(parent.Children[i], toView));
        return all;
    }

    static Box? Union(Box? a, Box? b) => a != null && b != null ? a.Value.Union(b.Value) : a ?? b;
}
