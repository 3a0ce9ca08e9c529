/*
 * Mirrors a ScrollView and steers it. The view calls Mirror from its OnFrame to place the thumb; a
 * grab or drag only sets the view's Progress, and the thumb follows at the next Mirror. Until the
 * first Mirror there is no view, and drags are refused.
 */
namespace Starspire.Engine;

/// <summary>Shows where a scroll view is, and moves it when dragged. It hides while everything fits.</summary>
public sealed class ScrollBar : HitArea, IDragTarget
{
    const float ShortestThumb = 36;

    ScrollView? view;

    public required Sprite Thumb { get; init; }

    public float Value { get; private set; }

    /// <summary>The share of the content that is in view.</summary>
    public float BarSize { get; private set; } = 1;

    public Action? Changed { get; set; }

    bool IDragTarget.TakesDrags => view?.CanScroll == true;

    bool IsVertical => Size.Y > Size.X;

    float Length => Math.Max(Size.X, Size.Y);

    /// <summary>
    /// A bar 400 long with BarSize 0.25 has a thumb of 100 and a travel of 300, so a vertical thumb
    /// goes from Y 150 at Value 0 to -150 at 1.
    /// </summary>
    float Travel => Length - Math.Max(ShortestThumb, Length * BarSize);

    void IDragTarget.OnGrab() => Follow(Input.PointerPosition);

    void IDragTarget.OnDrag(Vector2 from, Vector2 to) => Follow(to);

    void IDragTarget.OnDrop() { }

    internal void Mirror(ScrollView shown, float value, float barSize)
    {
        var changed = value != Value;
        (view, Value, BarSize) = (shown, value, barSize);
        Object.SetActive(barSize < 0.999f);
        var place = (value - 0.5f) * Travel;
        if (IsVertical)
            (Thumb.Height, Thumb.Object.Y) = (Length - Travel, -place);
        else
            (Thumb.Width, Thumb.Object.X) = (Length - Travel, place);
        if (changed)
            Changed?.Invoke();
    }

    void Follow(Vector2 point)
    {
        var local = ToLocal(point);
        // A thumb that fills the bar leaves no travel to divide by.
        if (Travel > 0)
            view?.Progress = Math.Clamp((IsVertical ? -local.Y : local.X) / Travel + 0.5f, 0, 1);
    }
}
