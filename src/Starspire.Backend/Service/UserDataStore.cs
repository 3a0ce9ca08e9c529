using System.Text.Json;
using static Starspire.Backend.Limits;

namespace Starspire.Backend;

/// <summary>Each player's texts. Players write only their own, and read only the public ones of others.</summary>
/// <remarks>What a player keeps is bounded by the title, and so is every answer, since it carries no more than one player keeps.</remarks>
sealed class UserDataStore(Database db, Allowance allowance, Accounts accounts, RivalRoster roster, Leaderboards boards)
{
    const string Visible = "FROM user_data WHERE player = $1 AND (is_public OR player = $2) AND ($3 IS NULL OR key IN (SELECT value FROM json_each($3)))";

    public GetUserDataResult Read(long reader, GetUserDataRequest request)
    {
        var owner = string.IsNullOrEmpty(request.PlayFabId) ? reader : accounts.ById(request.PlayFabId);
        List(request.Keys ?? [], "Keys");
        if (roster.SaveOf(owner, boards.CurrentVersion) is { } save)
        {
            var isWanted = request.Keys is null or [] || request.Keys.Contains(roster.DataKey);
            return new(isWanted ? new() { [roster.DataKey] = new(save, UserDataPermission.Public) } : []);
        }

        var keys = request.Keys is null or [] ? null : JsonSerializer.Serialize(request.Keys);
        // Data kept before the title had its limit may hold more, and is read a few keys at a time: counted as it is
        // read, so that no more than the limit is ever taken from the file.
        var carried = 0L;
        return new(db.Rows(row =>
        {
            carried += row.GetInt64(3);
            Require(carried <= allowance.Bytes, $"That is more than the {allowance.Bytes} bytes that one answer carries: ask for fewer keys.", BackendError.TooLarge);
            return (row.GetString(0), new UserDataRecord(row.GetString(1), (UserDataPermission)row.GetInt32(2)));
        }, $"SELECT key, value, is_public, octet_length(key) + octet_length(value) {Visible}", owner, reader, keys).ToDictionary());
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
        allowance.Require(caller.Player);
    }
}
