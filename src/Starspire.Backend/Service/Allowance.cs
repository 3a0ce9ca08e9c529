namespace Starspire.Backend;

/// <summary>All that a player keeps, their data and the tags of their friends, within what the title allows.</summary>
sealed class Allowance(Database db, Title title)
{
    /// <summary>The bytes of a set of rows of data, as stored.</summary>
    public const string DataSize = "COALESCE(SUM(octet_length(key) + octet_length(value)), 0)";

    public int Bytes => title.PlayerDataBytes;

    /// <summary>Refuses, so that the call's changes are undone, when the player keeps more than the title allows.</summary>
    public void Require(long player) => Limits.Require(db.Number($"""
        SELECT (SELECT {DataSize} FROM user_data WHERE player = $1) + (SELECT COALESCE(SUM(octet_length(tags)), 0) FROM friends WHERE player = $1)
        """, player) <= Bytes, $"A player keeps at most {Bytes} bytes of data.", BackendError.TooLarge);
}
