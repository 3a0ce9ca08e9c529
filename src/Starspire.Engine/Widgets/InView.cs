namespace Starspire.Engine;

/// <summary>
/// Something on the screen that an <see cref="Overlay"/> must leave in view as it does a word, though it has none of its
/// own to be found by: a fighter's picture. It stands on an object that holds still while the picture moves.
/// </summary>
public sealed class InView : Behaviour
{
    public required Vector2 Size;

    public Box Box => Box.Around(Vector2.Zero, Size);
}
