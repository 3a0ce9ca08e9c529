namespace Starspire.Engine;

public sealed class ProgressBar : Behaviour
{
    public required Sprite Foreground { get; init; }

    /// <summary>From 0 to 1. Anything that is not a number reads as empty.</summary>
    public float Value
    {
        get => Foreground.FillAmount;
        set => Foreground.FillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }
}
