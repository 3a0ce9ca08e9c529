namespace Starspire.Drive;

/// <summary>A line of a script did not hold, or the game threw.</summary>
public sealed class DriveException(string message) : Exception(message);
