namespace Starspire;

/// <summary>The screens that a phone's services would bring along. They lie above every scene.</summary>
public sealed class ServiceScreens : Behaviour
{
    public required AchievementsScreen achievements;
    public required ConsentForm consent;
    public required TipReel reel;
    public required TipBanner banner;
    public required AchievementToast toast;

    public static ServiceScreens? Instance { get; private set; }

    /// <summary>One of them is up, and the back key is its own.</summary>
    public static bool IsCovering => Instance?.Topmost != null;

    ServiceScreen? Topmost => reel.IsOpen ? reel : consent.IsOpen ? consent : achievements.IsOpen ? achievements : null;

    protected override void OnCreate() => Instance = this;

    protected override void OnFrame()
    {
        if (Topmost is { } screen && Input.TakeBack())
            screen.Leave();
    }
}

/// <summary>A screen that covers the game until it is left.</summary>
public abstract class ServiceScreen : Behaviour
{
    public bool IsOpen => Object.IsActiveSelf;

    /// <summary>What the back key does.</summary>
    public abstract void Leave();
}
