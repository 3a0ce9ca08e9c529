namespace Starspire.Engine;

/// <summary>The effects, tracks and playlists under content/Audio.</summary>
sealed class SoundBank(bool audible)
{
    public Sound? Effect(string name) => audible ? null : new Sound(name) { Length = Sound.Rate };

    public Sound? Track(string name) => audible ? null : new Sound(name) { Length = Sound.Rate, Overlap = 1 };

    public string[] Playlist(string name) => [name];
}
