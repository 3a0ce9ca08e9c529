namespace Starspire.Drive;

/// <summary>Works the pointer as a person would.</summary>
sealed class Hand(DrivenGame game)
{
    const int DragFrames = 12;
    const int RestFrames = 8;
    const int FramesBetweenNotches = 6;

    /// <summary>What keeps a press at the object's centre from reaching it; null when nothing does.</summary>
    public static string? Obstacle(SceneObject target)
    {
        var centre = Sight.CentreOf(target);
        if (!Input.IsEnabled)
            return "input is switched off";
        if (PanelHiding(target) is { } panel)
            return $"it is out of the view of {panel.Object}";
        if (Waking(target) is { } waking)
            return $"{waking.GetType().Name} on {waking.Object} has not started";
        if (!Sight.Screen.Contains(centre))
            return "it is off the stage";
        if (Input.HitTest(centre) is not { } hit)
            return "nothing takes a press there";
        return hit.Object.IsWithin(target) || hit == target.FindAbove<HitArea>() ? null : $"it is behind {hit.Object} ({hit.GetType().Name})";
    }

    // A person cannot tap what appeared in this very frame; a script could, before its behaviours are wired.
    static Behaviour? Waking(SceneObject? target)
    {
        for (; target != null; target = target.Parent)
            if (target.Behaviours.FirstOrDefault(behaviour => behaviour.IsRunning && !behaviour.IsStarted) is { } waking)
                return waking;
        return null;
    }

    /// <summary>Turns the wheel a little towards an object that is scrolled out of view.</summary>
    public static void ScrollTowards(SceneObject target)
    {
        if (Clock.Frame % FramesBetweenNotches != 0 || PanelHiding(target) is not ScrollView view || Obstacle(view.Object) != null)
            return;
        var away = Sight.CentreOf(target) - Sight.CentreOf(view.Object);
        Input.Move(Pixel(Sight.CentreOf(view.Object)));
        Input.Wheel(Math.Sign(view.Axis == Axis.Vertical ? away.Y : -away.X));
    }

    // Within one frame, so that a target on the move is still under the pointer.
    public void Tap(Vector2 point)
    {
        Input.Press(Pixel(point));
        Lift(point);
    }

    public void Drag(Vector2 from, Vector2 by)
    {
        Input.Press(Pixel(from));

        // It rests at the end, so that a list moves by this much and is not flung.
        for (var frame = 1; frame <= DragFrames + RestFrames; frame++)
        {
            Input.Move(Pixel(from + by * Math.Min(frame, DragFrames) / DragFrames));
            game.Step();
        }
        Lift(from + by);
    }

    public void Wheel(Vector2 point, float notches)
    {
        Input.Move(Pixel(point));
        Input.Wheel(notches);
        Input.Leave();
        game.Step();
    }

    public static Vector2 Pixel(Vector2 point) => Vector2.Transform(point, Stage.ToPixels);

    static ClipPanel? PanelHiding(SceneObject target)
    {
        var centre = Sight.CentreOf(target);
        var panel = target.Parent?.FindAbove<ClipPanel>();
        while (panel != null && panel.Box.Transformed(panel.Object.WorldMatrix).Contains(centre))
            panel = panel.Object.Parent?.FindAbove<ClipPanel>();
        return panel;
    }

    void Lift(Vector2 point)
    {
        Input.Release(Pixel(point));
        Input.Leave();
        game.Step();
    }
}
