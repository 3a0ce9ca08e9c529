namespace Starspire;

/// <summary>Plays a named sound when its object is enabled.</summary>
public sealed class SoundPlay : Behaviour
{
    /// <summary>Objects parked here are off the stage, and stay silent.</summary>
    const float ParkedX = 1000;

    public static bool isPlay;

    public string audioName = "";

    public void Play(string name)
    {
        if (name != "")
            VantorDefines.PlaySFX(name);
    }

    protected override void OnEnable()
    {
        if (isPlay && Object.WorldPosition.X != ParkedX)
            Play(audioName);
    }
}
