/*
 * Reads and writes the player's data by key, numbering the requests so that the answer to an old
 * read can be told from newer writes. A read takes its turn when asked; a write records one under
 * its key before it is sent.
 */
namespace Starspire;

public abstract partial class PlayFabBase
{
    readonly Dictionary<string, long> newestWrites = [];
    long turns;

    public void RequestGetUserData(PlayFabUserData data)
    {
        data.turn = ++turns;
        Ask(new GetUserDataRequest(), result => EventManager.Broadcast(RESPONSE_EVENT.GetUserData, result with { CustomData = data }));
    }

    public void RequestGetUserDataForID(string playfab_id, string key) =>
        Ask(new GetUserDataRequest(playfab_id, [key]),
            result => EventManager.Broadcast(RESPONSE_EVENT.GetUserDataForID, playfab_id, result with { CustomData = playfab_id }));

    public void RequestUpdateUserData(PlayFabUserData data)
    {
        // Empty text is ignored here; blanking a key takes RequestClearUserData.
        if (!string.IsNullOrEmpty(data.data))
            Write(data, data.data);
    }

    public void RequestClearUserData(PlayFabUserData data) => Write(data, "");

    /// <summary>Whether something asked for later than this has already been written under its key.</summary>
    protected bool IsOvertaken(PlayFabUserData data) => newestWrites.GetValueOrDefault(data.key) > data.turn;

    void Write(PlayFabUserData data, string text)
    {
        if (!IsLogin || string.IsNullOrEmpty(data.key))
            return;
        // Data that already has a turn keeps it. After a read at turn 1, a write with fresh data
        // records turn 2; 2 > 1, so the read is overtaken.
        newestWrites[data.key] = data.turn > 0 ? data.turn : ++turns;
        Ask(new UpdateUserDataRequest(new() { [data.key] = text }, UserDataPermission.Public),
            _ => EventManager.Broadcast(RESPONSE_EVENT.UpdateUserData, data));
    }
}
