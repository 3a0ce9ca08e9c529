using System.Text.Json.Serialization;

namespace Starspire.Services;

public enum UserDataPermission { Private, Public }

/// <param name="PlayFabId">Whose data; the caller's own when not given.</param>
/// <param name="Keys">All keys when not given.</param>
public sealed record GetUserDataRequest(string? PlayFabId = null, List<string>? Keys = null) : ReadRequest<GetUserDataResult>;

public sealed record GetUserDataResult(Dictionary<string, UserDataRecord> Data)
{
    /// <summary>What the asker attached to tell its answers apart. It never leaves the game.</summary>
    [JsonIgnore]
    public object? CustomData { get; init; }
}

public sealed record UserDataRecord(string Value, UserDataPermission Permission = UserDataPermission.Private);

public sealed record UpdateUserDataRequest(Dictionary<string, string> Data, UserDataPermission Permission = UserDataPermission.Private)
    : BackendRequest<EmptyResult>
{
    /// <summary>Rises with each write of one login, so that a write held up on its way can't land on a later one.</summary>
    public long Sequence { get; init; }
}
