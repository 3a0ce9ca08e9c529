using System.Text.Json;

namespace Starspire.Backend;

/// <summary>The answers that the game keeps in its save, numbered for each player, so that it can have any it missed.</summary>
sealed class Receipts(Database db)
{
    /// <summary>A save further behind than this has been away too long to be owed anything more.</summary>
    const int Kept = 100;

    public KeptResult Keep(long player, KeptResult answer)
    {
        var number = (db.Number("SELECT MAX(number) FROM receipts WHERE player = $1", player) ?? 0) + 1;
        var numbered = answer with { Receipt = number };
        db.Execute("INSERT INTO receipts VALUES ($1, $2, $3)", player, number, JsonSerializer.Serialize(numbered, Wire.Format));
        db.Execute("DELETE FROM receipts WHERE player = $1 AND number <= $2", player, number - Kept);
        return numbered;
    }

    public GetReceiptsResult After(long player, long after) =>
        new(db.Rows(row => JsonSerializer.Deserialize<KeptResult>(row.GetString(0), Wire.Format)!,
            "SELECT answer FROM receipts WHERE player = $1 AND number > $2 ORDER BY number", player, after));
}
