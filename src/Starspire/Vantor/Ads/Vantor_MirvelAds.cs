/*
 * Runs rewarded videos through Outside.Video, one waiting caller at a time. OnStart picks the ad
 * unit and application id for the platform and initializes the service, which then loads the first
 * video. ShowVideo plays it, and completion or failure both end in Finish, which answers the
 * caller and loads the next one.
 */
namespace Starspire;

public sealed class Vantor_Mirvel_Platform
{
    public DevicePlatform platform = DevicePlatform.Android;
    public string appID = "";
}

/// <summary>Plays rewarded videos, and tells the caller whether one was watched to the end.</summary>
public sealed class Vantor_MirvelAds : Behaviour
{
    public static Vantor_MirvelAds? instance;
    public static string appID = "";

    /// <summary>The caller who waits for the current video.</summary>
    public Action<bool>? FinishVideoAction;

    public List<Vantor_Mirvel_Platform> platform_list =
        [.. Outside.Settings.VideoAppIds.Select(entry => new Vantor_Mirvel_Platform { platform = entry.Key, appID = entry.Value })];

    readonly string _androidAdUnitId = "Rewarded_Android";
    readonly string _iOsAdUnitId = "Rewarded_iOS";
    string _adUnitId = "";

    public static Vantor_MirvelAds? Instance => instance;

    /// <summary>
    /// False until OnStart has chosen both ids, and for good on a platform without an application
    /// id; Initialize and LoadAd then do nothing.
    /// </summary>
    bool IsConfigured => !string.IsNullOrEmpty(appID) && _adUnitId != "";

    public static bool IsAvail() => Outside.Video is { IsSupported: true, IsInitialized: true };

    public void Initialize()
    {
        // LoadAd is handed over as the callback, so loading waits for the initialization.
        if (IsConfigured && !IsAvail())
            Outside.Video.Initialize(appID, testMode: false, LoadAd);
    }

    public void LoadAd()
    {
        if (IsConfigured)
            Outside.Video.Load(_adUnitId);
    }

    /// <summary>The callback hears nothing while the service is unavailable: the player is asked to try again.</summary>
    public void ShowVideo(Action<bool> callback)
    {
        FinishVideoAction = callback;
        ShowVideo();
    }

    public void ShowVideo()
    {
        if (IsAvail())
        {
            Outside.Video.Show(_adUnitId, OnShowComplete, OnShowFailure);
            return;
        }
        // Tries the initialization again, so that a later tap may find the service ready.
        Initialize();
        VantorDefines.Tell(VantorDefines.CSV.Lobby_ReTry);
    }

    public bool GetPermission() => VantorAOS_Permissions.Instance?.IsPermissionGranted(Permission.ReadPhoneState) == true;

    public void RequestPermission(object? _)
    {
        if (!GetPermission())
            VantorAOS_Permissions.Instance?.RequestPermission(Permission.ReadPhoneState);
    }

    protected override void OnCreate() => instance ??= this;

    protected override void OnStart()
    {
        var platform = Outside.Device.Platform;
        _adUnitId = platform == DevicePlatform.IPhonePlayer ? _iOsAdUnitId : _androidAdUnitId;
        // Both ids must be set before Initialize, which tests them. A platform missing from the
        // settings gets an empty id.
        appID = platform_list.Find(entry => entry.platform == platform)?.appID ?? "";
        Initialize();
    }

    /// <summary>
    /// Counts as watched only if this very unit was played to completion; any other end reports
    /// false.
    /// </summary>
    void OnShowComplete(string unit, VideoCompletion state) => Finish(unit == _adUnitId && state == VideoCompletion.Completed);

    void OnShowFailure()
    {
        VantorDefines.Tell(VantorDefines.CSV.Lobby_ReTry);
        Finish(watched: false);
    }

    void Finish(bool watched)
    {
        // Taken out before it is called, so one video answers a caller once, and a callback may
        // register a new one that isn't wiped afterwards.
        Interlocked.Exchange(ref FinishVideoAction, null)?.Invoke(watched);
        LoadAd();
    }
}
