namespace Starspire;

/// <summary>How the button on its object answers: it swells under the pointer, sinks when pressed and greys when disabled.</summary>
sealed class ButtonLook : Behaviour
{
    const float Swell = 7;
    const float Quickness = 25;

    static readonly Color pressedTint = new(0.85f, 0.85f, 0.9f);

    Button button = null!;
    Picture? ownFace;
    Picture? greyFace;
    float zoom = 1;

    public Sprite? Face { get; init; }

    protected override void OnCreate()
    {
        button = Object.Get<Button>()!;
        (ownFace, greyFace) = (Face?.Picture, Picture.Load("Images/UI/button_grey"));
    }

    protected override void OnFrame()
    {
        var state = button.State;
        var change = Math.Min(0.06f, Swell / Math.Max(button.Size.X, button.Size.Y));
        var wanted = 1 + state switch { ButtonState.Hovered => change, ButtonState.Pressed => -change, _ => 0 };
        if (zoom != wanted)
        {
            zoom = Math.Abs(wanted - zoom) < 0.002f ? wanted : float.Lerp(wanted, zoom, MathF.Exp(-Quickness * Clock.UnscaledDelta));
            Object.Zoom = new(zoom);
        }
        Face?.Picture = state == ButtonState.Disabled ? greyFace : ownFace;
        Face?.Color = state == ButtonState.Pressed ? pressedTint : Color.White;
    }
}

/// <summary>Shows the look that goes with the state of the toggle on its object.</summary>
sealed class ToggleLook : Behaviour
{
    Toggle toggle = null!;

    public required SceneObject On { get; init; }

    public required SceneObject Off { get; init; }

    protected override void OnCreate() => toggle = Object.Get<Toggle>()!;

    protected override void OnEnable() => OnFrame();

    protected override void OnFrame()
    {
        On.SetActive(toggle.IsOn);
        Off.SetActive(!toggle.IsOn);
    }
}

/// <summary>Keeps an icon and the text after it centred as one.</summary>
sealed class CentredPair : Behaviour
{
    const float Gap = 6;

    public required Sprite Icon { get; init; }

    public required Label Label { get; init; }

    (float Lead, float Text)? placed;

    protected override void OnEnable() => OnFrame();

    protected override void OnFrame()
    {
        var lead = Icon.Object.IsActiveSelf ? Icon.Width + Gap : 0;
        var text = Label.TextSize.X;
        if (placed == (lead, text))
            return;
        placed = (lead, text);
        var left = -(lead + text) / 2;
        Icon.Object.X = left + Icon.Width / 2;
        Label.Object.X = left + lead;
    }
}

/// <summary>Keeps a portrait's class name beside its level, and centred under the figure when the level is hidden.</summary>
sealed class ClassCaption : Behaviour
{
    float beside;

    public required Label Level { get; init; }

    public required Label Class { get; init; }

    protected override void OnCreate() => beside = Class.Object.X;

    protected override void OnFrame()
    {
        var x = Level.Object.IsActiveSelf ? beside : -Class.TextSize.X / 2;
        if (Class.Object.X != x)
            Class.Object.X = x;
    }
}
