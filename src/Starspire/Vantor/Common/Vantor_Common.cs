/*
 * Holds the build's version and package id, and opens the store, a support mail, the share sheet
 * or a rewarded video through the device's services. Both share methods ask for the storage
 * permission and then run the same coroutine, which holds touch input off while the picture is
 * made and announces the end with an event. The first instance created remains the shared one.
 */
namespace Starspire;

/// <summary>The build's identity, and the device's everyday services.</summary>
public sealed class Vantor_Common : Behaviour
{
    public enum EVENT { SharePhotoComplete }

    public enum VideoList { MirvelAds }

    public static Vantor_Common? instance;

    public float client_version = Outside.Settings.ClientVersion;
    public string bundleIdentifier = Outside.Settings.PackageId;

    public static Vantor_Common? Instance => instance;

    static string GameName => VantorDefines.GetLocalization(VantorDefines.CSV.Title_GameName);

    /// <summary>An app's page in the Android store.</summary>
    public static string MarketLink(string packageId) => $"market://details?id={Uri.EscapeDataString(packageId)}";

    /// <summary>
    /// Android gets the store app's link and other platforms a web address made of StoreUrl and the
    /// package id. On an iPhone nothing opens.
    /// </summary>
    public void OpenMarket()
    {
        var device = Outside.Device;
        if (device.Platform == DevicePlatform.Android)
            device.OpenUrl(MarketLink(bundleIdentifier));
        else if (device.Platform != DevicePlatform.IPhonePlayer)
            device.OpenUrl(Outside.Settings.StoreUrl + Uri.EscapeDataString(bundleIdentifier));
    }

    /// <summary>A mail to support, with what they need to find the player.</summary>
    public void SendMail() => SendMail($"[{GameName}]", FormattableString.Invariant(
        $"[Locale : {GlobalOption.instance?.selectLanguage}, Version : {client_version}, OS : {Outside.Device.Platform}, ID: : {PlayFabBase.Instance?.PlayFabId}]"));

    public void SendMail(string title, string text)
    {
        // Each side of the "@" is escaped on its own, so a "+" becomes "%2B" while the "@" itself
        // stays readable to the mail app.
        var address = string.Join('@', Outside.Settings.SupportMail.Split('@').Select(Uri.EscapeDataString));
        // Line breaks are made uniform first, so a lone "\n" reaches the mail as "%0D%0A".
        Outside.Device.OpenUrl($"mailto:{address}?subject={Uri.EscapeDataString(title)}&body={Uri.EscapeDataString(text.ReplaceLineEndings("\r\n"))}");
    }

    /// <summary>
    /// A null picture ends the call after the permission request, with no SharePhotoComplete to
    /// follow. The request's outcome is not waited for.
    /// </summary>
    public void SharePhoto(Picture? picture, string? msg)
    {
        VantorAOS_Permissions.Instance?.RequestPermission(Permission.WriteExternalStorage);
        // ToPng is passed uncalled, so the encoding happens inside the coroutine, after touch is
        // off.
        if (picture != null)
            Run(IE_SharePhoto(picture.ToPng, msg ?? ""));
    }

    public void ShareFullScreen(string? msg)
    {
        VantorAOS_Permissions.Instance?.RequestPermission(Permission.WriteExternalStorage);
        Run(IE_SharePhoto(Screenshot.Png, string.IsNullOrEmpty(msg) ? VantorDefines.ShareText() : msg));
    }

    /// <summary>Plays a rewarded video, if the server allows a provider for it.</summary>
    public void PlayVideo(Action<bool> callback)
    {
        if (ServerData.video.Contains(VantorVideo.KIND.MirvelAds) && Vantor_MirvelAds.Instance is { } provider)
            provider.ShowVideo(callback);
        else
            callback(false);
    }

    /// <summary>The game shows no local notifications: the plan ends here.</summary>
    public void ScheduleLocalNotification(int id, string title, string message, int seconds) { }

    public void CancelAllLocalNotifications() { }

    protected override void OnCreate() => instance ??= this;

    protected override void OnStart() => Outside.Device.Android?.EnterImmersiveMode();

    /// <summary>
    /// Waits a frame, makes the PNG and opens the sheet, then waits another frame before the event.
    /// The event says that Open has returned, not that the player shared anything.
    /// </summary>
    static IEnumerator IE_SharePhoto(Func<byte[]> png, string msg)
    {
        VantorDefines.SetTouch(false);
        yield return null;
        try
        {
            Outside.ShareSheet.Open(GameName, msg, png());
        }
        finally
        {
            // Gives touch back even when making the picture or opening the sheet throws; the
            // exception still goes on, and the event is then not sent.
            VantorDefines.SetTouch(true);
        }
        yield return null;
        EventManager.Broadcast(EVENT.SharePhotoComplete);
    }
}
