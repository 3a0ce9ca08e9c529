namespace Starspire.Desktop;

/// <summary>A phone, or a desktop under test. Nothing it is asked leaves the process; it is written down instead.</summary>
public sealed class SimulatedDevice : IDevice
{
    public DevicePlatform Platform { get; set; } = DevicePlatform.LinuxPlayer;

    public string Identity { get; set; } = "simulated-device";

    public string Model => "Simulated device";

    public string OperatingSystem => $"Simulated {Platform}";

    public string Language { get; set; } = "English";

    public bool IsNetworkReachable { get; set; } = true;

    public string Clipboard { get; set; } = "";

    /// <summary>The links opened and whatever else was asked of the system, oldest first.</summary>
    public List<string> Requests { get; } = [];

    /// <summary>Told of each request as it is made.</summary>
    public Action<string>? Requested { get; init; }

    public void OpenUrl(string url) => Record(url);

    public void Record(string request)
    {
        Requests.Add(request);
        Requested?.Invoke(request);
    }
}
