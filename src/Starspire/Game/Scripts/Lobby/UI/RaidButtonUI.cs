namespace Starspire;

/// <summary>The hub's raid button, grey and still for a player without keys.</summary>
public sealed class RaidButtonUI : Behaviour
{
    public required Sprite line;
    public required Sprite icon;
    public required Behaviour tw;

    protected override void OnCreate()
    {
        var hasKeys = UserData.Instance.key > 0;
        tw.Enabled = hasKeys;
        line.Color = hasKeys ? Color.Hex(0x756C61) : new(0.5f, 0.5f, 0.5f);
        icon.Grey = !hasKeys;
    }
}
