namespace Starspire;

/// <summary>Everything beyond the game, handed in by the program before the first scene.</summary>
public static class Outside
{
    public static Settings Settings { get; set; } = null!;

    public static IDevice Device { get; set; } = null!;

    public static IBackend Backend { get; set; } = null!;

    public static IWeb Web { get; set; } = null!;
}
