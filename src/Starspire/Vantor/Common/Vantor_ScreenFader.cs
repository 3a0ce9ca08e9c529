namespace Starspire;

/// <summary>Fades the whole screen to a colour and back, with input off meanwhile.</summary>
public sealed class Vantor_ScreenFader : Behaviour
{
    /// <summary>In and out are the overlay's: fading in hides the picture.</summary>
    public enum KIND { FADE_IN, FADE_OUT }

    public static Vantor_ScreenFader instance = null!;

    public required SceneObject panel;
    public required Widget texture;

    /// <summary>Runs once, when the current fade ends.</summary>
    public Action? ActionFinish;

    float time;
    float duration_time = 1;

    public event Action<KIND>? Finished;

    public static Vantor_ScreenFader Instance => instance;

    public KIND kind { get; private set; }

    public bool is_play { get; private set; }

    /// <summary>Fades to black, and then goes on.</summary>
    public static void Cover(float duration, Action then)
    {
        instance.SetColor(Color.Black with { A = 0 });
        instance.ActionFinish = then;
        instance.Play(KIND.FADE_IN, duration);
    }

    /// <summary>Clears the screen again, and then goes on.</summary>
    public static void Reveal(float duration, Action? then = null)
    {
        instance.ActionFinish = then;
        instance.Play(KIND.FADE_OUT, duration);
    }

    public void SetColor(Color color) => texture.Color = color;

    public void Play(KIND kind, float duration)
    {
        panel.SetActive(true);
        VantorDefines.SetTouch(false);
        (this.kind, time, duration_time, is_play) = (kind, 0, duration, true);
        ApplyAlpha();
    }

    protected override void OnCreate()
    {
        instance = this;
        SetColor(Color.Black);
    }

    protected override void OnFrame()
    {
        if (!is_play)
            return;
        time += Clock.Delta;
        ApplyAlpha();
        if (time >= duration_time)
            Stop();
    }

    void ApplyAlpha()
    {
        var ratio = time >= duration_time ? 1 : time / duration_time;
        texture.Alpha = kind == KIND.FADE_IN ? ratio : 1 - ratio;
    }

    void Stop()
    {
        var ended = kind;
        VantorDefines.SetTouch(true);
        is_play = false;
        panel.SetActive(ended == KIND.FADE_IN);
        ActionFinish?.Invoke();
        ActionFinish = null;
        Finished?.Invoke(ended);
    }
}
