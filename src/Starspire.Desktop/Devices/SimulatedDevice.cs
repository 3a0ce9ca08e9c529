namespace Starspire.Desktop;

/// <summary>A phone, or a desktop under test. Nothing it is asked leaves the process; it is written down instead.</summary>
public sealed class SimulatedDevice : IDevice, IAndroid
{
    public DevicePlatform Platform { get; set; } = DevicePlatform.LinuxPlayer;

    public string Identity { get; set; } = "simulated-device";

    public string Model => "Simulated device";

    public string OperatingSystem => $"Simulated {Platform}";

    public string Language { get; set; } = "English";

    public bool IsNetworkReachable { get; set; } = true;

    public string Clipboard { get; set; } = "";

    public IAndroid? Android => Platform == DevicePlatform.Android ? this : null;

    /// <summary>Off, the games service signs nobody in.</summary>
    public bool AllowsSignIn { get; set; } = true;

    public bool GrantsPermissions { get; set; } = true;

    public HashSet<Permission> Permissions { get; } = [];

    /// <summary>The installed packages, and whether each has a launcher entry.</summary>
    public Dictionary<string, bool> Packages { get; } = [];

    public bool IsImmersive { get; private set; }

    /// <summary>The links opened and whatever else was asked of the system, oldest first.</summary>
    public List<string> Requests { get; } = [];

    /// <summary>Told of each request as it is made.</summary>
    public Action<string>? Requested { get; init; }

    public void OpenUrl(string url) => Record(url);

    public void Vibrate() => Record("vibrate");

    public bool IsGranted(Permission permission) => Permissions.Contains(permission);

    public void Request(Permission permission)
    {
        Record($"permission {permission}");
        if (GrantsPermissions)
            Permissions.Add(permission);
    }

    public bool IsInstalled(string packageId) => Packages.ContainsKey(packageId);

    public void Launch(string packageId)
    {
        if (Packages.GetValueOrDefault(packageId))
            Record($"launch {packageId}");
    }

    public void EnterImmersiveMode() => IsImmersive = true;

    public void Record(string request)
    {
        Requests.Add(request);
        Requested?.Invoke(request);
    }
}
