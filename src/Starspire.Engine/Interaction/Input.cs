namespace Starspire.Engine;

public enum Key { Back, Enter, Backspace, Delete, Left, Right, Home, End }

/// <summary>The pointer and the keyboard. The host reports in window pixels; the next frame acts on it.</summary>
public static class Input
{
    static readonly Queue<Action> reports = [];
    static Pointer pointer = new();
    static bool backPressed;

    /// <summary>While off, the pointer reaches nothing. The back key is still reported.</summary>
    public static bool IsEnabled { get; set; } = true;

    /// <summary>How far a press must move to become a drag, in units.</summary>
    public static float DragThreshold { get; set; } = 10;

    /// <summary>How far a press may move and still be a click, in units.</summary>
    public static float ClickThreshold { get; set; } = 40;

    public static Vector2 PointerPosition => pointer.Position;

    /// <summary>The field that typing goes to.</summary>
    public static TextInput? Focus { get; internal set; }

    /// <summary>Whether the back key went down in this frame. Only the first to ask is told, so one press does one thing.</summary>
    public static bool TakeBack() => Interlocked.Exchange(ref backPressed, false);

    public static void Move(Vector2 pixel) => reports.Enqueue(() => pointer.Move(ToStage(pixel)));

    public static void Press(Vector2 pixel) => reports.Enqueue(() => pointer.Press(ToStage(pixel)));

    public static void Release(Vector2 pixel) => reports.Enqueue(() => pointer.Release(ToStage(pixel)));

    /// <summary>The pointer has left the window.</summary>
    public static void Leave() => reports.Enqueue(() => pointer.Leave());

    /// <summary>Notches of the wheel; positive is away from the player, towards the start of a list.</summary>
    public static void Wheel(float notches) => reports.Enqueue(() => pointer.Wheel(notches));

    public static void PressKey(Key key) => reports.Enqueue(() =>
    {
        if (key == Key.Back)
            backPressed = true;
        else if (IsEnabled)
            Focus?.OnKey(key);
    });

    /// <summary>Text that was typed, pasted, or committed by an input method.</summary>
    public static void Type(string text) => reports.Enqueue(() => Focus?.Insert(text));

    /// <summary>What an input method has so far.</summary>
    public static void Compose(string text) => reports.Enqueue(() => Focus?.Compose(text));

    /// <summary>What a press at that point of the stage would land on.</summary>
    public static HitArea? HitTest(Vector2 point) => IsEnabled ? HitTest(Stage.Root, point) : null;

    internal static void Step()
    {
        backPressed = false;
        while (reports.TryDequeue(out var report))
            Faults.Guard(report);
        pointer.UpdateHover();
    }

    internal static void Clear()
    {
        reports.Clear();
        pointer = new();
        (IsEnabled, DragThreshold, ClickThreshold, Focus, backPressed) = (true, 10, 40, null, false);
    }

    static Vector2 ToStage(Vector2 pixel)
    {
        Matrix3x2.Invert(Stage.ToPixels, out var toStage);
        return Vector2.Transform(pixel, toStage);
    }

    static HitArea? HitTest(SceneObject node, Vector2 pointInParent)
    {
        if (!node.IsActive || !Matrix3x2.Invert(node.LocalMatrix, out var toLocal))
            return null;
        var point = Vector2.Transform(pointInParent, toLocal);
        if (node.Panel?.Box.Contains(point) == false)
            return null;
        var inner = point + (node.Panel?.Centre ?? Vector2.Zero);
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (HitTest(node.Children[i], inner) is { } hit)
                return hit;
        }
        return node.HitArea is { Enabled: true } area && area.Box.Contains(point) ? area : null;
    }
}
