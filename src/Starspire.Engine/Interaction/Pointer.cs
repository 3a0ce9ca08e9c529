/*
 * Tracks a single press from start to finish, fed by the reports that Input queues. Press picks
 * the hit area and perhaps an IDragTarget at or above it, Move may turn the press into a drag, and
 * Release ends both and decides whether it was a click. Press and Release both go through Cancel,
 * so a new press never inherits an old drag.
 */
namespace Starspire.Engine;

/// <summary>Turns the moves of one mouse or finger into hovers, clicks and drags.</summary>
sealed class Pointer
{
    HitArea? hovered;
    HitArea? pressed;
    IDragTarget? grabbed;
    Vector2 pressedAt;
    bool isDragging;
    bool isInside;

    public Vector2 Position { get; private set; }

    public void Move(Vector2 point)
    {
        var from = Position;
        (Position, isInside) = (point, true);
        if (grabbed == null)
            return;
        // The first OnDrag starts at pressedAt, so no distance is lost: with a threshold of 10, a
        // press at x 100 ignores a move to 106, then drags from 100 to 112.
        if (!isDragging && (grabbed is ScrollBar || Vector2.Distance(point, pressedAt) > Input.DragThreshold))
        {
            // From here on it is a drag, and never a tap.
            (isDragging, from) = (true, pressedAt);
            LetGo();
        }
        if (isDragging)
            grabbed.OnDrag(from, point);
    }

    public void Press(Vector2 point)
    {
        Cancel();
        // Nothing is grabbed now, so this only records the position, which a scroll bar's OnGrab
        // reads.
        Move(point);
        (pressed, pressedAt) = (Input.HitTest(point), point);
        if (pressed != Input.Focus && pressed is not Button)
            Input.Focus?.Blur();
        if (pressed?.Object.FindAbove<IDragTarget>() is { TakesDrags: true } target)
            (grabbed = target).OnGrab();
        pressed?.OnPress(true);
    }

    public void Release(Vector2 point)
    {
        // Moving first lets a last jump past the threshold become a drag, which clears pressed and
        // so rules out the click.
        Move(point);
        var clicked = pressed;
        Cancel();
        if (clicked is not { IsRunning: true } || !Input.IsEnabled)
            return;
        // A press that slipped off the edge still counts, unless something has come up in front since.
        if (Input.HitTest(point) == clicked || (Vector2.Distance(point, pressedAt) <= Input.ClickThreshold && Input.HitTest(pressedAt) == clicked))
            clicked.OnClick();
    }

    public void Leave() => isInside = false;

    public void Wheel(float notches) => Input.HitTest(Position)?.Object.FindAbove<ScrollView>()?.OnWheel(notches);

    public void UpdateHover()
    {
        var over = isInside && !isDragging ? Input.HitTest(Position) : null;
        if (over == hovered)
            return;
        hovered?.OnHover(false);
        hovered = over;
        hovered?.OnHover(true);
    }

    void Cancel()
    {
        LetGo();
        grabbed?.OnDrop();
        (grabbed, isDragging) = (null, false);
    }

    void LetGo()
    {
        pressed?.OnPress(false);
        pressed = null;
    }
}
