namespace Starspire.Desktop;

/// <summary>Asks a phone's player once whether ads may be shown. A desktop has no ads, and so no question.</summary>
public sealed class LocalConsent : IConsent
{
    /// <summary>The preference that holds the answer: 1 for yes, 0 for no.</summary>
    public const string AnswerKey = "AdConsent";

    public bool CanRequestAds => Defines.IsMobile() && Preferences.GetInt(AnswerKey) == 1;

    public PrivacyOptionsStatus PrivacyOptions { get; private set; }

    public void Update(Action done) => Mailbox.Post(() =>
    {
        PrivacyOptions = Defines.IsMobile() ? PrivacyOptionsStatus.Required : PrivacyOptionsStatus.NotRequired;
        done();
    });

    public void ShowFormIfRequired(Action dismissed)
    {
        if (Preferences.Has(AnswerKey))
            Mailbox.Post(dismissed);
        else
            ShowPrivacyOptions(dismissed);
    }

    public void ShowPrivacyOptions(Action dismissed)
    {
        if (!Defines.IsMobile() || ServiceScreens.Instance is not { } screens)
        {
            Mailbox.Post(dismissed);
            return;
        }
        screens.consent.Ask(answer =>
        {
            if (answer is { } allowed)
                Preferences.SetInt(AnswerKey, allowed ? 1 : 0);
            dismissed();
        });
    }
}
