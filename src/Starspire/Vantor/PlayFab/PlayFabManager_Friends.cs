/*
 * Fetches the friend list and the pending friend requests, which a player's user data holds as one
 * JSON text. Sending reads the other player's requests and removing reads the player's own. Both
 * go through FriendRequestsIn, so a missing or unreadable record counts as an empty list.
 */
namespace Starspire;

public sealed partial class PlayFabManager
{
    string FriendRequestKey => GetKey("request_friend");

    public void RequestSendAddFriend(string id) =>
        Send(new GetUserDataRequest(id), result =>
        {
            var requests = FriendRequestsIn(result);
            // A request from this player that is already listed ends the call, so the list doesn't
            // get a second one.
            if (requests.FriendList.Exists(request => request.PlayFabId == PlayFabId))
                return;
            requests.FriendList.Add(new() { PlayFabId = PlayFabId, DisplayName = accountInfo?.TitleInfo.DisplayName ?? "" });
            RequestUpdateAddFriends(id, FriendRequestKey, PlayFabJson.Write(requests));
        });

    public void RequestSendAddFriendRemove(string friend_id) =>
        Send(new GetUserDataRequest(PlayFabId), result =>
        {
            // The cache and this method share one list, so the removal below shows in
            // PlayFabCenter too.
            var requests = PlayFabCenter.requestFriendsList = FriendRequestsIn(result);
            PlayFabCenter.SortrequestFriendsList();
            if (requests.FriendList.Find(request => request.PlayFabId == friend_id) is { } withdrawn)
            {
                requests.FriendList.Remove(withdrawn);
                RequestUpdateAddFriends(PlayFabId, FriendRequestKey, PlayFabJson.Write(requests));
            }
            EventManager.Broadcast(RESPONSE_EVENT_CUSTOM.ResponseSendAddFriendRemove);
        });

    /// <summary>Stores nothing: a player may not write another player's data.</summary>
    public void RequestUpdateAddFriends(string id, string key, string data) { }

    protected override void ResponseGetFriendsList(GetFriendsListResult result)
    {
        PlayFabCenter.friendsList = [.. result.Friends.OrderBy(friend => friend.TitleDisplayName, StringComparer.Ordinal)];
        EventManager.Broadcast(RESPONSE_EVENT.GetFriendsList);
    }

    PlayfabRequestAddFriendList FriendRequestsIn(GetUserDataResult result)
    {
        var requests = PlayFabJson.TryRead<PlayfabRequestAddFriendList>(result.Data.GetValueOrDefault(FriendRequestKey)?.Value) ?? new();
        // A JSON array may hold nulls, and the searches by PlayFabId would fail on one.
        requests.FriendList.RemoveAll(request => request == null);
        return requests;
    }
}
