namespace Starspire.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record GameOptions
{
    /// <summary>The player's folder; null for the usual one.</summary>
    public string? Data { get; init; }

    /// <summary>A served backend; null for the embedded one.</summary>
    public Uri? Backend { get; init; }

    /// <summary>The file with the embedded backend's title configuration; null for the shipped one.</summary>
    public string? Title { get; init; }

    /// <summary>The phone to simulate; null to run as this desktop.</summary>
    public DevicePlatform? Platform { get; init; }

    public WindowSize Size { get; init; } = WindowSize.Default;

    public string DataFolder => Path.GetFullPath(Data ?? Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Starspire"));
}
