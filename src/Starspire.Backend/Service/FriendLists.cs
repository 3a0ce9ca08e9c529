/*
 * Keeps each player's friends as rows of one table, with a friend's tags as a JSON array in a text
 * column. Accounts turns the ids and names in requests into player numbers, and Of joins back to
 * the players to show them. The changes tell success by the number of rows they touched, and a
 * refusal throws, so that the surrounding transaction undoes the call.
 */
using System.Text.Json;
using static Starspire.Backend.Limits;

namespace Starspire.Backend;

/// <summary>A friendship goes one way: adding a friend changes only the caller's list.</summary>
sealed class FriendLists(Database db, Accounts accounts, Allowance allowance)
{
    public void Add(long player, AddFriendRequest request)
    {
        var friend = request.FriendPlayFabId != null ? accounts.ById(request.FriendPlayFabId) : accounts.ByName(request.FriendTitleDisplayName);
        Require(friend != player, "Players can't befriend themselves.");
        // Counted before the insert: with 999 friends one more fits, and with 1000 the call is
        // refused.
        Require(db.Number("SELECT COUNT(*) FROM friends WHERE player = $1", player) < Friends, "The friend list is full.", BackendError.TooLarge);
        Require(db.Execute("INSERT OR IGNORE INTO friends (player, friend) VALUES ($1, $2)", player, friend) > 0,
            "That player is a friend already.", BackendError.AlreadyFriends);
    }

    public void Remove(long player, string friendId) =>
        RequireFriend(db.Execute("DELETE FROM friends WHERE player = $1 AND friend = $2", player, accounts.ById(friendId)));

    public void SetTags(long player, SetFriendTagsRequest request)
    {
        List(request.Tags, "Tags");
        var tags = JsonSerializer.Serialize(request.Tags.Select(tag => Text(tag, "A tag")));
        RequireFriend(db.Execute("UPDATE friends SET tags = $3 WHERE player = $1 AND friend = $2", player, accounts.ById(request.FriendPlayFabId), tags));
        // Comes after the update because it sums what is stored; a refusal undoes the new tags.
        allowance.Require(player);
    }

    public GetFriendsListResult Of(long player) =>
        new(db.Rows(row => new FriendInfo(row.GetString(0), row.GetString(1), JsonSerializer.Deserialize<List<string>>(row.GetString(2))!),
            "SELECT id, name, tags FROM friends JOIN players ON number = friend WHERE player = $1", player));

    static void RequireFriend(int changedRows) => Require(changedRows > 0, "That player is not a friend.", BackendError.NotFound);
}
