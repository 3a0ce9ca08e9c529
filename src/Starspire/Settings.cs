using System.Text.Json;

namespace Starspire;

/// <summary>What an operator sets, from content/settings.json.</summary>
public sealed record Settings
{
    public required float ClientVersion { get; init; }

    public required string PackageId { get; init; }

    /// <summary>The backend title that this build belongs to.</summary>
    public required string TitleId { get; init; }

    /// <summary>The coupon codes that the evening reminder offers, in order.</summary>
    public required IReadOnlyList<string> PromoCodes { get; init; }

    public required string PassPhrase { get; init; }

    public required string MoreGamesUrl { get; init; }

    public required string SocialUrl { get; init; }

    public required string ForumUrl { get; init; }

    public required string PrivacyUrl { get; init; }

    public required string PrivacyUrlKorean { get; init; }

    /// <summary>The store's web page, up to where the package id goes.</summary>
    public required string StoreUrl { get; init; }

    public required string SupportMail { get; init; }

    /// <summary>The cross-promotion server's list script, ending in its question mark.</summary>
    public required string PartnerListUrl { get; init; }

    public required string BannerUnit { get; init; }

    public required string InterstitialUnit { get; init; }

    /// <summary>The video service's application id on each platform that has videos.</summary>
    public required IReadOnlyDictionary<DevicePlatform, string> VideoAppIds { get; init; }

    public required IReadOnlyDictionary<Vantor_Platform.ACHIEVEMENT_KIND, string> AchievementIds { get; init; }

    public static Settings Load()
    {
        var text = Content.LoadText("settings") ?? throw new ContentException("content/settings.json is missing.");
        try
        {
            return JsonSerializer.Deserialize<Settings>(text, JsonSerializerOptions.Web) ?? throw new JsonException("It is empty.");
        }
        catch (JsonException fault)
        {
            throw new ContentException($"content/settings.json: {fault.Message}", fault);
        }
    }
}
