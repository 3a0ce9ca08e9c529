namespace Starspire.Engine;

/// <summary>
/// An effect or a track as stereo samples. It is made on another thread and can be played while it grows.
/// </summary>
public sealed class Sound(string name)
{
    public const int Rate = 44100;
    public const int Channels = 2;

    volatile int ready;

    public string Name { get; } = name;

    /// <summary>Frames in one time through.</summary>
    public int Length { get; init; }

    /// <summary>
    /// For a loop, the frames made past <see cref="Length"/>: the opening again, with the ending still ringing under it.
    /// </summary>
    public int Overlap { get; init; }

    /// <summary>How far each play may stray from its pitch, so that a repeated sound does not tire the ear.</summary>
    public float Variation { get; init; }

    public bool Loops => Overlap > 0;

    internal short[] Samples { get; set; } = [];

    /// <summary>Frames made so far.</summary>
    internal int Ready
    {
        get => ready;
        set => ready = value;
    }
}
