namespace Starspire;

/// <summary>A full screen of a scene: a lobby tab, or the main screen of a battle.</summary>
public class MenuBase : Behaviour
{
    public bool isActive => Object.IsActive;

    public virtual void Open() => Object.SetActive(true);

    public virtual void Close() => Object.SetActive(false);
}
