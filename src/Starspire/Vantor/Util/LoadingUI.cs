namespace Starspire;

/// <summary>The overlay that takes every touch during a scene change or a wait for the backend.</summary>
public sealed class LoadingUI : Behaviour
{
    /// <summary>ACTIVE is SHOW without the busy indicator; DELAY_HIDE says that the wait has timed out.</summary>
    public enum EVENT { SHOW, ACTIVE, HIDE, DELAY_HIDE }

    public static bool isActive;

    /// <summary>The busy indicator turns.</summary>
    public static bool isBusy;

    public required SceneObject panel;
    public required SceneObject show;
    public required SceneObject wall;
    public float loading_time_out = 10;

    float loading_time;

    protected override void OnCreate()
    {
        Hide();
        EventManager.AddListener(EVENT.SHOW, Show);
        EventManager.AddListener(EVENT.ACTIVE, Activate);
        EventManager.AddListener(EVENT.HIDE, Hide);
    }

    protected override void OnFrame()
    {
        if (!isActive || (loading_time += Clock.Delta) <= loading_time_out)
            return;
        loading_time = 0;
        EventManager.Broadcast(EVENT.DELAY_HIDE);
        Hide();
    }

    void Show() => Switch(up: true, busy: true);

    void Activate() => Switch(up: true, busy: false);

    void Hide() => Switch(up: false, busy: false);

    void Switch(bool up, bool busy)
    {
        (isActive, isBusy, loading_time) = (up, busy, 0);
        show.SetActive(busy);
        wall.SetActive(up);
        panel.SetActive(up);
    }
}
