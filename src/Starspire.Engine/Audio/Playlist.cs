namespace Starspire.Engine;

/// <summary>Tracks in turn. The one to come is fetched ahead, so the sound thread never waits for it.</summary>
sealed class Playlist
{
    readonly SoundBank bank;
    readonly string[] tracks;
    int index;
    Task<Sound?> upcoming;

    public Playlist(SoundBank bank, string[] tracks, int playing)
    {
        this.bank = bank;
        this.tracks = tracks;
        index = playing;
        upcoming = FetchNext();
    }

    /// <summary>Null while the next track is not there; the one that plays then simply loops on.</summary>
    public Sound? Next()
    {
        if (!upcoming.IsCompletedSuccessfully)
            return null;
        var track = upcoming.Result;
        upcoming = FetchNext();
        return track;
    }

    Task<Sound?> FetchNext()
    {
        index = (index + 1) % tracks.Length;
        var name = tracks[index];
        return Task.Run(() => bank.Track(name));
    }
}
