/*
 * Holds the settings that the backend sends as JSON texts, one setter for each, in static fields
 * that other code reads. The setters share Parse, which gives null for an unreadable text so that
 * the setter can fall back on the value it had. An empty text is different: it resets the setting.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Starspire;

/// <summary>What the backend's title data has told the game. An unreadable text keeps the previous value.</summary>
public static class ServerData
{
    /// <summary>
    /// Enum values must come as names; a number makes the whole text unreadable.
    /// </summary>
    static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>The lowest client version that this platform may still run.</summary>
    public static int version;

    /// <summary>Gems by coupon code.</summary>
    public static Dictionary<string, int> coupon = [];
    public static Dictionary<string, int> min_version = [];
    public static List<VantorVideo.KIND> video = [];
    public static UserBanList? ban_list;
    public static SpeicalShopItem? special_shop;
    public static bool is_pvp;

    /// <summary>
    /// Compares with version, which SetMinVersion takes from the entry for this platform.
    /// </summary>
    public static bool IsClientOutdated => Outside.Settings.ClientVersion < version;

    /// <summary>
    /// Fills in the default provider only when the list is empty, so providers already set are
    /// kept.
    /// </summary>
    public static void InitVideo()
    {
        if (video.Count == 0)
            video = [VantorVideo.KIND.MirvelAds];
    }

    public static void SetVideo(string? text)
    {
        if (string.IsNullOrEmpty(text))
            video = [VantorVideo.KIND.MirvelAds];
        else if (Parse<VantorVideo>(text) is { } providers)
            video = providers.kind ?? [];
    }

    public static void SetCoupon(string? text) => coupon = string.IsNullOrEmpty(text) ? [] : Parse<Dictionary<string, int>>(text) ?? coupon;

    public static void SetMinVersion(string? text)
    {
        min_version = string.IsNullOrEmpty(text) ? [] : Parse<Dictionary<string, int>>(text) ?? min_version;
        // Without an entry for this platform the earlier version stays, even when an empty text
        // has just cleared the map.
        version = min_version.GetValueOrDefault(Outside.Device.Platform.ToString(), version);
    }

    public static void SetBanList(string? text)
    {
        ban_list = string.IsNullOrEmpty(text) ? null : Parse<UserBanList>(text) ?? ban_list;
        // JSON can set the list to null in spite of its initializer, so it is made empty here for
        // those who search it.
        ban_list?.playFabIds ??= [];
    }

    public static void SetSpecialShop(string? text) => special_shop = string.IsNullOrEmpty(text) ? null : Parse<SpeicalShopItem>(text) ?? special_shop;

    static T? Parse<T>(string text) where T : class
    {
        try
        {
            // The JSON text "null" also gives null here, so the setters treat it like an
            // unreadable one.
            return JsonSerializer.Deserialize<T>(text, Format);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

public sealed class VantorVideo
{
    public enum KIND { MirvelAds }

    public List<KIND>? kind;
}

public sealed class UserBanList
{
    public List<string> playFabIds = [];
}

public sealed class SpeicalShopItem
{
    public string event_id = "";
    public string shop_id = "";
    public DateTime end_time;
}
