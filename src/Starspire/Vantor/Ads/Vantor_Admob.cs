/*
 * Gates all advertising behind consent and keeps one banner and one full-screen ad. OnStart asks
 * for consent, and InitAds runs once, as soon as consent allows it; until then a banner request is
 * only remembered in pendingBanner. On Android each frame publishes the banner's height in
 * VantorDefines.banner_height, from which the layout behaviours make room.
 */
namespace Starspire;

/// <summary>The banner and the full-screen ads. None is asked for until the player's consent allows it.</summary>
public sealed class Vantor_Admob : Behaviour
{
    const int BannerUnits = 40;
    const int PixelsKeptWhileLoading = 50;

    public static Vantor_Admob? instance;

    public IBanner? bannerView;
    public IInterstitial? interstitial;
    public string banner_id = Outside.Settings.BannerUnit;
    public string interstitial_id = Outside.Settings.InterstitialUnit;
    public AdPosition anchor = AdPosition.Bottom;
    public bool isAdsInitialized;

    /// <summary>A banner was asked for too early, and is made once ads are allowed.</summary>
    public bool pendingBanner;

    public static Vantor_Admob? Instance => instance;

    public void RequestConsentAndInitAds()
    {
        Outside.Consent.Update(() => Outside.Consent.ShowFormIfRequired(InitAdsIfAllowed));
        // Consent that already allows ads need not wait for the update or the form. If both paths
        // get through, isAdsInitialized stops the second.
        InitAdsIfAllowed();
    }

    public void InitAds()
    {
        if (isAdsInitialized)
            return;
        // Set before the calls below, since LoadAd and MakeBanner test it: otherwise nothing would
        // load and the banner would be put off again.
        isAdsInitialized = true;
        Outside.Ads.Initialize();
        LoadAd();
        if (!pendingBanner)
            return;
        pendingBanner = false;
        RefreshBanner();
    }

    public bool IsPrivacyOptionsRequired() => Outside.Consent.PrivacyOptions == PrivacyOptionsStatus.Required;

    public void ShowPrivacyOptions() => Outside.Consent.ShowPrivacyOptions(InitAdsIfAllowed);

    public void LoadAd()
    {
        // Loads when there is no ad yet or the held one can't be shown; a ready ad is kept.
        if (isAdsInitialized && interstitial?.CanShow != true)
            Outside.Ads.LoadInterstitial(interstitial_id, Hold);
    }

    public void ShowAd(IInterstitial? ad)
    {
        // Without a ready ad nothing is shown this time; a load is started for a later call
        // instead.
        if (isAdsInitialized && ad?.CanShow == true)
            ad.Show();
        else
            LoadAd();
    }

    public void ShowInterstisialsBanner() => ShowAd(interstitial);

    public void DestroyAd(IInterstitial? ad) => ad?.Dispose();

    public void RefreshBanner()
    {
        if (bannerView == null)
            MakeBanner();
        else
            bannerView.Show();
    }

    public void MakeBanner()
    {
        if (!isAdsInitialized)
        {
            pendingBanner = true;
        }
        else if (bannerView == null)
        {
            bannerView = Outside.Ads.CreateBanner(banner_id, BannerUnits, anchor);
            bannerView.Loaded += BannerHandleOnAdLoaded;
            bannerView.Load();
        }
    }

    public void BannerHandleOnAdLoaded() => bannerView?.Show();

    public void RemoveBanner()
    {
        // Forgets a postponed request too, or the removed banner would appear once ads are
        // allowed.
        pendingBanner = false;
        bannerView?.Hide();
        bannerView?.Dispose();
        bannerView = null;
    }

    protected override void OnCreate()
    {
        // The first instance stays; a later one destroys its own object.
        if ((instance ??= this) != this)
            Object.Destroy();
    }

    protected override void OnStart() => RequestConsentAndInitAds();

    protected override void OnFrame()
    {
        if (Outside.Device.Platform != DevicePlatform.Android)
            return;
        var height = (int)(bannerView?.HeightInPixels ?? 0);
        // A wanted banner that reports 0 still keeps 50 pixels, so the layout leaves room while it
        // loads; with is_banner off, 0 stays 0.
        VantorDefines.banner_height = height == 0 && UserData.Instance.is_banner ? PixelsKeptWhileLoading : height;
    }

    void InitAdsIfAllowed()
    {
        if (Outside.Consent.CanRequestAds)
            InitAds();
    }

    void Hold(IInterstitial? ad)
    {
        // A load that brings no ad leaves the held one as it was.
        if (ad == null)
            return;
        interstitial = ad;
        ad.Closed += () =>
        {
            DestroyAd(interstitial);
            LoadAd();
        };
    }
}
