/*
 * Changes and lists the player's friends. The changes are answered by events, while the list goes
 * to the subclass's ResponseGetFriendsList. Adding by id or by display name shares one path.
 */
namespace Starspire;

public abstract partial class PlayFabBase
{
    public void RequestAddFriend(string playfabId) => AddFriend(new(FriendPlayFabId: playfabId));

    public void RequestAddFriendForDisplayName(string FriendTitleDisplayName) => AddFriend(new(FriendTitleDisplayName: FriendTitleDisplayName));

    public void RequestRemoveFriend(string playfabId) =>
        Ask(new RemoveFriendRequest(playfabId), _ => EventManager.Broadcast(RESPONSE_EVENT.RemoveFriend));

    /// <summary>
    /// Success and failure broadcast the same event, so it means only that the request has ended.
    /// </summary>
    public void RequestSetFriendTags(string playfabId, string tag) =>
        Ask(new SetFriendTagsRequest(playfabId, [tag]),
            _ => EventManager.Broadcast(RESPONSE_EVENT.SetFriendTags), _ => EventManager.Broadcast(RESPONSE_EVENT.SetFriendTags));

    public void RequestGetFriendsList() => Ask(new GetFriendsListRequest(), ResponseGetFriendsList);

    protected abstract void ResponseGetFriendsList(GetFriendsListResult result);

    void AddFriend(AddFriendRequest request) =>
        Ask(request, _ => EventManager.Broadcast(RESPONSE_EVENT.AddFriendSuccess, true), _ => EventManager.Broadcast(RESPONSE_EVENT.AddFriendFail));
}
