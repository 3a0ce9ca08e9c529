namespace Starspire;

/// <summary>Covers the whole screen and keeps every touch from what lies behind.</summary>
public sealed class Wall : Behaviour
{
    const float Overhang = 10;

    public Widget? widget;

    protected override void OnCreate()
    {
        widget ??= Object.Get<Widget>();
        if (widget == null)
            return;
        Object.GetOrAttach<HitArea>();
        Object.Attach(new Stretch { Margin = Overhang });
    }
}
