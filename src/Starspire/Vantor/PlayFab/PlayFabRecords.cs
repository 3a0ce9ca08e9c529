using System.Text.Json;

namespace Starspire;

/// <summary>One configured backend title.</summary>
public sealed class PlayFabLink
{
    public PlayFabBase.SERVER server;
    public string titleId = "";
}

/// <summary>Travels with a user-data request and comes back with its result; <c>cmd</c> says what the result is for.</summary>
public sealed class PlayFabUserData(string cmd = "", string key = "", string data = "")
{
    /// <summary>Read the cloud save, and upload the carried one if it may replace it.</summary>
    public const string UserSave = "user_save";

    /// <summary>Read the cloud save, and announce it as <c>LoadGame</c>.</summary>
    public const string UserLoad = "user_load";

    public string cmd = cmd;
    public string key = key;
    public string data = data;

    /// <summary>Its place in the order of the user-data requests.</summary>
    internal long turn;
}

public sealed class PlayFabPlayerStatistics
{
    public string id = "";
    public string key = "";
    public int score;

    /// <summary>The season the score belongs to; the current one when null.</summary>
    public int? version;
}

public sealed class PlayFabTime
{
    public double currentTime;
}

/// <summary>What a news item carries in its title: whom it is for, and how often.</summary>
public sealed class PlayfabTitleNews
{
    public const string Everywhere = "Global";

    /// <summary>0 for once a day, anything else for once only.</summary>
    public int Show;
    public string Locale = Everywhere;
    public string Platform = Everywhere;
    public string UserId = "";
    public string URL = "";
}

public sealed class PlayfabRequestAddFriendList
{
    public List<PlayfabRequestAddFriendInfo> FriendList = [];
}

public sealed class PlayfabRequestAddFriendInfo
{
    public string PlayFabId = "";
    public string DisplayName = "";
}

public sealed class PlayfabRankingData
{
    public string locale = "";
    public string display_name = "";
}

/// <summary>Reads and writes the records that the backend keeps as JSON texts.</summary>
static class PlayFabJson
{
    static readonly JsonSerializerOptions Format = new() { IncludeFields = true, RespectNullableAnnotations = true };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Format);

    public static T? TryRead<T>(string? text) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text ?? "", Format);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
