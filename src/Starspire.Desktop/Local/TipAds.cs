namespace Starspire.Desktop;

/// <summary>Fills the banner and the full-screen ads with the game's own tips, for as long as the player allows it.</summary>
public sealed class TipAds(IConsent consent) : IAds
{
    /// <summary>The tips come with the game: there is nothing to set up.</summary>
    public void Initialize() { }

    public void LoadInterstitial(string unitId, Action<IInterstitial?> answer) =>
        Mailbox.Post(() => answer(consent.CanRequestAds ? new Interstitial(consent) : null));

    /// <summary>It lies in the strip under the stage, whatever the position.</summary>
    public IBanner CreateBanner(string unitId, int height, AdPosition position) => new Banner(consent, height);

    sealed class Interstitial(IConsent consent) : IInterstitial
    {
        bool isSpent;

        public event Action? Closed;

        public bool CanShow => !isSpent && consent.CanRequestAds && ServiceScreens.Instance?.reel.IsOpen == false;

        public void Show()
        {
            if (!CanShow)
                return;
            isSpent = true;
            ServiceScreens.Instance!.reel.Play(tips: 1, isRewarded: false, _ => Closed?.Invoke());
        }

        public void Dispose() => isSpent = true;
    }

    sealed class Banner(IConsent consent, int height) : IBanner
    {
        public event Action? Loaded;

        public float HeightInPixels => height * Stage.PixelsPerUnit;

        public void Load() => Mailbox.Post(() => Loaded?.Invoke());

        public void Show() => ServiceScreens.Instance?.banner.ShowWhile(() => consent.CanRequestAds);

        public void Hide() => ServiceScreens.Instance?.banner.SetActive(false);

        public void Dispose() => Loaded = null;
    }
}
