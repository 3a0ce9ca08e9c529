/*
 * Defines the calls that log a player in, link an id, and read or change the account, each tied by
 * its type argument to the result that IBackend.Send returns. The login requests share one base
 * and one result type. Only the display name change is a KeptRequest, so its answer carries a
 * receipt and can be had again through GetReceiptsRequest.
 */
namespace Starspire.Services;

public abstract record LoginRequest(bool CreateAccount) : BackendRequest<LoginResult>
{
    /// <summary>When given, a backend that hosts another title refuses the login.</summary>
    public string? TitleId { get; init; }

    // The ids are secrets, and a record would print them.
    public sealed override string ToString() => GetType().Name;
}

public sealed record LoginWithCustomIDRequest(string CustomId, bool CreateAccount = false) : LoginRequest(CreateAccount);

public sealed record LoginWithAndroidDeviceIDRequest(string AndroidDeviceId, bool CreateAccount = false) : LoginRequest(CreateAccount);

public sealed record LoginWithGameCenterRequest(string PlayerId, bool CreateAccount = false) : LoginRequest(CreateAccount);

public sealed record LoginResult(string PlayFabId, string Ticket, bool NewlyCreated = false)
{
    /// <summary>
    /// A record prints all its public properties by default, which would put the Ticket into any
    /// text made from the result.
    /// </summary>
    public override string ToString() => PlayFabId;
}

/// <param name="ForceLink">Takes the id over when it logs in to another account.</param>
public sealed record LinkCustomIDRequest(string CustomId, bool ForceLink = false) : BackendRequest<EmptyResult>
{
    public override string ToString() => nameof(LinkCustomIDRequest);
}

public sealed record GetAccountInfoRequest : ReadRequest<GetAccountInfoResult>;

public sealed record GetAccountInfoResult(UserAccountInfo AccountInfo);

public sealed record UserAccountInfo(string PlayFabId, UserTitleInfo TitleInfo);

public sealed record UserTitleInfo(string DisplayName, string AvatarUrl, DateTime Created);

public sealed record UpdateUserTitleDisplayNameRequest(string DisplayName) : KeptRequest<DisplayNameResult>
{
    public const int ShortestName = 3;
    public const int LongestName = 25;
}

/// <summary>
/// KeptResult registers this type for JSON as "UpdateUserTitleDisplayName"; without that entry,
/// serializing it as a KeptResult throws.
/// </summary>
public sealed record DisplayNameResult(string DisplayName) : KeptResult;

public sealed record UpdateAvatarUrlRequest(string ImageUrl) : BackendRequest<EmptyResult>;
