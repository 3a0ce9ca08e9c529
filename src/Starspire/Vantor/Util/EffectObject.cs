namespace Starspire;

/// <summary>One particle effect, which ends by itself once its particles have died out.</summary>
public sealed class EffectObject : Behaviour
{
    const float NoLimit = -1;
    const float ReplayedBurst = 0.01f;

    /// <summary>Runs once, when the effect ends.</summary>
    public Action<EffectObject>? Finish;

    public Action<EffectObject>? ActionTimeFinish;

    /// <summary>Keeps <see cref="liveTime"/> when the object is disabled.</summary>
    public bool is_dont_destroy;

    /// <summary>Game time left to emit for; no limit unless above 0.</summary>
    public float liveTime = NoLimit;

    /// <summary>Played only to have its pictures made, which it draws none of; it ends once they are.</summary>
    public bool isPreload;

    bool isEmit;
    float delay_check = 1;
    Vector3 localEulerAngles;
    Vector3 localScale = Vector3.One;

    public bool isPlay { get; private set; }

    Particles[] pss => field ??= [.. Object.FindAll<Particles>()];

    public void Play()
    {
        (delay_check, isEmit) = (1, false);
        Array.ForEach(pss, system => system.OnlyMakesPictures = isPreload);
        SetPace(1);
        PlayEmit();
    }

    /// <summary>Plays its particles that many times faster than the clock, as the battle speed does to everything else.</summary>
    public void SetPace(float pace) => Array.ForEach(pss, system => system.Pace = pace);

    /// <summary>Shows the effect and plays it from the start.</summary>
    public void Burst()
    {
        SetActive(true);
        Play();
    }

    public void SetActive(bool is_active) => Object.SetActive(is_active);

    public void PlayEmit() => Array.ForEach(pss, system => system.Play());

    public void StopEmit() => Array.ForEach(pss, system => system.StopEmitting());

    public void ClearEmit() => Array.ForEach(pss, system => system.Clear());

    public bool CheckLiveEmit() => Array.Exists(pss, system => system.Count > 0);

    public void Stop()
    {
        ClearEmit();
        (liveTime, isPlay, isEmit, delay_check, isPreload) = (NoLimit, false, false, 1, false);
        Finish?.Invoke(this);
        Finish = null;
        (Object.Angles, Object.Scale) = (localEulerAngles, localScale);
    }

    public void SetRenderQueue(SceneObject renderGO, RenderQueueModifier.renderType renderType) =>
        Object.GetOrAttach<RenderQueueModifier>().Follow(renderGO, renderType);

    protected override void OnCreate() => (localEulerAngles, localScale) = (Object.Angles, Object.Scale);

    protected override void OnDisable()
    {
        if (!is_dont_destroy)
            liveTime = ReplayedBurst;
    }

    protected override void OnFrame()
    {
        // A preload ends in the frame after its particles were first seen live: by then their pictures have been made.
        if (!isEmit && CheckLiveEmit())
            isEmit = isPlay = true;
        else if (isPlay && isPreload)
        {
            Stop();
            return;
        }
        if (!isPlay)
            return;
        delay_check -= Clock.Delta;
        if (delay_check <= 0 && !CheckLiveEmit())
        {
            Stop();
        }
        else if (liveTime > 0 && (liveTime -= Defines.timeScale) <= 0)
        {
            ActionTimeFinish?.Invoke(this);
            StopEmit();
        }
    }
}
