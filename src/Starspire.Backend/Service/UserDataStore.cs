using static Starspire.Backend.Limits;

namespace Starspire.Backend;

/// <summary>Each player's texts. Players write only their own, and read only the public ones of others.</summary>
sealed class UserDataStore(Database db, Accounts accounts, RivalRoster roster, Leaderboards boards)
{
    public GetUserDataResult Read(long reader, GetUserDataRequest request)
    {
        var owner = string.IsNullOrEmpty(request.PlayFabId) ? reader : accounts.ById(request.PlayFabId);
        List(request.Keys ?? [], "Keys");
        var records = roster.SaveOf(owner, boards.CurrentVersion) is { } save
            ? [(roster.DataKey, new(save, UserDataPermission.Public))]
            : db.Rows(row => (Key: row.GetString(0), new UserDataRecord(row.GetString(1), (UserDataPermission)row.GetInt32(2))),
                "SELECT key, value, is_public FROM user_data WHERE player = $1 AND (is_public OR player = $2)", owner, reader);
        return new(records.Where(record => request.Keys is null or [] || request.Keys.Contains(record.Key)).ToDictionary());
    }

    public void Write(Caller caller, UpdateUserDataRequest request)
    {
        List(request.Data.Values, "Data");
        foreach (var (key, value) in request.Data)
        {
            Require(value.Length <= Value, $"A value is longer than {Value} characters.", BackendError.TooLarge);
            db.Execute("""
                INSERT INTO user_data VALUES ($1, $2, $3, $4, $5, $6)
                ON CONFLICT DO UPDATE SET is_public = $3, ticket = $4, sequence = $5, value = $6 WHERE ticket != $4 OR sequence <= $5
                """, caller.Player, Text(key, "A key"), request.Permission == UserDataPermission.Public, caller.Ticket, request.Sequence, value);
        }
        Require(db.Number("SELECT COUNT(*) FROM user_data WHERE player = $1", caller.Player) <= KeysOfAPlayer,
            $"A player has at most {KeysOfAPlayer} keys.", BackendError.TooLarge);
    }
}
