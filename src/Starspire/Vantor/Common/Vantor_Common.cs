namespace Starspire;

/// <summary>The build's identity, and the device's everyday services.</summary>
public sealed partial class Vantor_Common : Behaviour
{
    public static Vantor_Common? instance;

    public float client_version = Outside.Settings.ClientVersion;
    public string bundleIdentifier = Outside.Settings.PackageId;

    public static Vantor_Common? Instance => instance;

    /// <summary>The game shows no local notifications: the plan ends here.</summary>
    public void ScheduleLocalNotification(int id, string title, string message, int seconds) { }

    public void CancelAllLocalNotifications() { }

    public void OpenMarket() => Outside.Device.OpenUrl($"market://details?id={Uri.EscapeDataString(bundleIdentifier)}");

    protected override void OnCreate() => instance ??= this;
}
