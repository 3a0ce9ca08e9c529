namespace Starspire;

/// <summary>Lets a clip that was cut short by hiding its object go on from where it was.</summary>
public sealed class AnimationResume : Behaviour
{
    ClipPlayer? anim;
    float time;
    bool isPlaying;

    protected override void OnCreate() => anim = Object.Get<ClipPlayer>();

    protected override void OnEnable()
    {
        if (!isPlaying || anim?.Clip == null)
            return;
        anim.Time = time;
        anim.Play();
    }

    protected override void OnFrame()
    {
        if (anim is { Clip: not null, IsPlaying: true })
            (isPlaying, time) = (true, anim.Time);
    }
}
