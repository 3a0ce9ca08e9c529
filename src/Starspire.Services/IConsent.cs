namespace Starspire.Services;

public enum PrivacyOptionsStatus { Unknown, NotRequired, Required }

/// <summary>The player's say on ads. Answers arrive on the frame's thread, after a failure too.</summary>
public interface IConsent
{
    bool CanRequestAds { get; }

    /// <summary>Unknown until an update has answered.</summary>
    PrivacyOptionsStatus PrivacyOptions { get; }

    void Update(Action done);

    void ShowFormIfRequired(Action dismissed);

    void ShowPrivacyOptions(Action dismissed);
}
