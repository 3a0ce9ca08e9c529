namespace Starspire.Engine;

/// <summary>A box that takes the pointer. On its own it only keeps it from what lies behind.</summary>
public class HitArea : Behaviour
{
    public Vector2 Size { get; set; }

    public Box Box => Box.Around(Vector2.Zero, Size);

    protected internal virtual void OnHover(bool over) { }

    protected internal virtual void OnPress(bool down) { }

    protected internal virtual void OnClick() { }

    private protected Vector2 ToLocal(Vector2 stagePoint) =>
        Matrix3x2.Invert(Object.WorldMatrix, out var toLocal) ? Vector2.Transform(stagePoint, toLocal) : Vector2.Zero;
}

/// <summary>Takes the drags that begin on or below its object. Points are on the stage.</summary>
interface IDragTarget
{
    bool TakesDrags { get; }

    void OnGrab();

    void OnDrag(Vector2 from, Vector2 to);

    void OnDrop();
}
