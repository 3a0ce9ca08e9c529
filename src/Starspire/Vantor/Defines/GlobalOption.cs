/*
 * Merges the localization files at creation, then settles the language through ChangeLocalize.
 * Later requests set selectLanguage, which OnFrame compares with currentLanguage.
 */
namespace Starspire;

/// <summary>Loads the texts, and applies the player's choice of language.</summary>
public sealed class GlobalOption : Behaviour
{
    public enum Language
    {
        English, Korean, Japanese, ChineseSimplified, ChineseTraditional, Portuguese, French, Turkish, Spanish, Russian, Italian, German, Polish,
    }

    public enum Event { Localize }

    const string LocaleKey = "Locale";

    public static GlobalOption? instance;

    public Language currentLanguage;

    /// <summary>The language asked for. It is applied in the next frame.</summary>
    public Language selectLanguage;

    public static GlobalOption? Instance => instance;

    public static void LoadCSV()
    {
        // Files that load as null are skipped by OfType.
        foreach (var text in Content.List("CSV/Localization").Select(Content.LoadText).OfType<string>())
            Localization.Merge(text);
    }

    /// <summary>
    /// Stores the result even when it came from the device, so later starts keep it while that
    /// preference lasts.
    /// </summary>
    public void SetDefault() => ChangeLocalize(Chosen(Outside.Device.Language));

    /// <summary>The stored choice, else the device's language, else English.</summary>
    public static Language Chosen(string deviceLanguage) => Named(Preferences.GetString(LocaleKey)) ?? Named(deviceLanguage) ?? Language.English;

    public void ChangeLocalize(Language language)
    {
        // Setting both leaves OnFrame nothing to repeat. The broadcast comes last, so listeners
        // already find the new language in place.
        currentLanguage = selectLanguage = language;
        Preferences.SetString(LocaleKey, language.ToString());
        Localization.Language = language.ToString();
        EventManager.Broadcast(Event.Localize);
    }

    protected override void OnCreate()
    {
        // A second instance stays idle: it loads nothing here, and OnFrame ignores it.
        if (instance != null)
            return;
        instance = this;
        LoadCSV();
        SetDefault();
    }

    protected override void OnFrame()
    {
        if (instance == this && selectLanguage != currentLanguage)
            ChangeLocalize(selectLanguage);
    }

    /// <summary>
    /// IsDefined accepts exact names only, so "1", which Parse alone would take, gives null.
    /// </summary>
    static Language? Named(string name) => Enum.IsDefined(typeof(Language), name) ? Enum.Parse<Language>(name) : null;
}
