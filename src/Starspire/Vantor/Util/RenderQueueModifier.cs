namespace Starspire;

/// <summary>Has its object drawn just in front of or behind another, so that an effect can lie between the layers of a screen.</summary>
public sealed class RenderQueueModifier : Behaviour
{
    public enum renderType { front, back }

    public SceneObject? target { get; private set; }

    public renderType type { get; private set; }

    public void Follow(SceneObject? newTarget, renderType newType)
    {
        (target, type) = (newTarget, newType);
        Object.DrawBeside(target, inFront: type == renderType.front);
    }

    public void SetWidget(Widget widget) => Follow(widget.Object, type);
}
