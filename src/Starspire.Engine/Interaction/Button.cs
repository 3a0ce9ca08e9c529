namespace Starspire.Engine;

public enum ButtonState { Normal, Hovered, Pressed, Disabled }

public class Button : HitArea
{
    bool isHovered;
    bool isPressed;

    /// <summary>Handed the button's object, so that one handler can serve several buttons.</summary>
    public Action<SceneObject>? Clicked { get; set; }

    /// <summary>A button that is not interactable still blocks the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Its text, where it has one.</summary>
    public Label? Caption { get; set; }

    /// <summary>Its picture, where it has one.</summary>
    public Sprite? Icon { get; set; }

    public ButtonState State =>
        !Interactable ? ButtonState.Disabled : isPressed ? ButtonState.Pressed : isHovered ? ButtonState.Hovered : ButtonState.Normal;

    /// <summary>Makes this the button's one handler.</summary>
    public void OnTap(Action handler) => Clicked = _ => handler();

    protected internal override void OnHover(bool over) => isHovered = over;

    protected internal override void OnPress(bool down) => isPressed = down;

    protected internal override void OnClick()
    {
        if (Interactable)
            Clicked?.Invoke(Object);
    }

    protected override void OnDisable() => isPressed = false;
}

/// <summary>Of the toggles that share a group, at most one is on.</summary>
public sealed class ToggleGroup
{
    public Toggle? Selected { get; internal set; }
}

public sealed class Toggle : Button
{
    public ToggleGroup? Group { get; init; }

    /// <summary>Runs on every change, whether the player or the code made it.</summary>
    public Action<bool>? Changed { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (Group != null && value)
            {
                Group.Selected?.IsOn = false;
                Group.Selected = this;
            }
            else if (Group?.Selected == this)
            {
                Group.Selected = null;
            }
            Changed?.Invoke(value);
        }
    }

    protected internal override void OnClick()
    {
        if (Interactable)
            IsOn = Group != null || !IsOn;
        base.OnClick();
    }
}
