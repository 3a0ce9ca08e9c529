namespace Starspire.Services;

public enum AdPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }

/// <summary>Banners and full-screen ads. Answers arrive on the frame's thread.</summary>
public interface IAds
{
    void Initialize();

    /// <summary>Answers with null when there is no ad to be had.</summary>
    void LoadInterstitial(string unitId, Action<IInterstitial?> answer);

    /// <summary>A banner as wide as the screen.</summary>
    IBanner CreateBanner(string unitId, int height, AdPosition position);
}

/// <summary>A full-screen ad, good for one showing.</summary>
public interface IInterstitial : IDisposable
{
    event Action? Closed;

    bool CanShow { get; }

    void Show();
}

public interface IBanner : IDisposable
{
    event Action? Loaded;

    float HeightInPixels { get; }

    void Load();

    void Show();

    void Hide();
}
