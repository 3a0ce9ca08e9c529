namespace Starspire;

/// <summary>Answers the "SetString" and "SetSound" events of the clip on its object.</summary>
public sealed class AnimationEventListener : Behaviour, IClipListener
{
    public Action<string>? CallString;

    public void SetString(string text) => CallString?.Invoke(text);

    public void SetSound(string name)
    {
        if (name != "")
            VantorDefines.PlaySFX(name);
    }

    void IClipListener.OnClipEvent(string name, string value)
    {
        if (name == nameof(SetString))
            SetString(value);
        else if (name == nameof(SetSound))
            SetSound(value);
    }
}
