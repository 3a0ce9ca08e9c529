namespace Starspire;

/// <summary>Only a marker for layouts; the game's speed itself is in <see cref="Defines"/>.</summary>
public sealed class TimeScaler : Behaviour;
