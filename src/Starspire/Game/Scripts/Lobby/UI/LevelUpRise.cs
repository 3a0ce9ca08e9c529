namespace Starspire;

/// <summary>Words that rise from a hero and fade, once for each level bought.</summary>
public sealed class LevelUpRise : Behaviour
{
    const float Rise = 120;
    const float Seconds = 0.9f;

    Action? finished;

    public bool IsPlaying { get; private set; }

    public void Play(Action finish)
    {
        (finished, IsPlaying) = (finish, true);
        (Object.Y, Object.Alpha) = (0, 1);
        Tween.StopAll(this);
        Tween.MoveY(this, Rise, Seconds).Eased(Ease.OutCubic);
        Tween.Fade(this, 0, Seconds).Eased(Ease.InQuad).Then(End);
    }

    void End()
    {
        IsPlaying = false;
        finished?.Invoke();
    }
}
