/*
 * Defines the friend list calls: adding, removing and tagging bring back only an EmptyResult,
 * while the listing is a ReadRequest, so several may be under way at once.
 */
namespace Starspire.Services;

public sealed record AddFriendRequest(string? FriendPlayFabId = null, string? FriendTitleDisplayName = null) : BackendRequest<EmptyResult>;

public sealed record RemoveFriendRequest(string FriendPlayFabId) : BackendRequest<EmptyResult>;

public sealed record SetFriendTagsRequest(string FriendPlayFabId, List<string> Tags) : BackendRequest<EmptyResult>;

public sealed record GetFriendsListRequest : ReadRequest<GetFriendsListResult>;

public sealed record GetFriendsListResult(List<FriendInfo> Friends);

public sealed record FriendInfo(string FriendPlayFabId, string TitleDisplayName, List<string> Tags);
