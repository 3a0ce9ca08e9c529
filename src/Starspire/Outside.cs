namespace Starspire;

/// <summary>Everything beyond the game, handed in by the program before the first scene.</summary>
public static class Outside
{
    public static Settings Settings { get; set; } = null!;

    public static IDevice Device { get; set; } = null!;

    public static IBackend Backend { get; set; } = null!;

    public static IWeb Web { get; set; } = null!;

    public static IGamesService Games { get; set; } = null!;

    public static IConsent Consent { get; set; } = null!;

    public static IAds Ads { get; set; } = null!;

    public static IRewardedVideo Video { get; set; } = null!;

    public static IShareSheet ShareSheet { get; set; } = null!;
}
