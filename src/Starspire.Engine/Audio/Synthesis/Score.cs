namespace Starspire.Engine;

/// <summary>An effect or a track, as the notes to be sounded.</summary>
sealed class Score
{
    public List<Note> Notes { get; } = [];

    public float Decibels { get; set; }

    public float RoomSeconds { get; set; } = 0.3f;

    public float RoomLevel { get; set; }

    public float Variation { get; set; }

    /// <summary>Zero for a sound that plays once.</summary>
    public float LoopSeconds { get; set; }

    /// <summary>Notes end long after they stop being heard, so the room needs only a little more.</summary>
    public float Seconds => LoopSeconds > 0 ? LoopSeconds : Notes.Max(note => note.Start + note.Seconds) + RoomSeconds * 0.25f;
}
