using System.Collections.Concurrent;

namespace Starspire.Engine;

/// <summary>
/// The effects, tracks and playlists under content/Audio. Samples are made in the background: effects once and kept,
/// a track each time it is asked for, since one track weighs more than all the effects together.
/// </summary>
sealed class SoundBank
{
    const string Effects = "Audio/Effects";
    const string Tracks = "Audio/Music";

    readonly bool audible;
    readonly ConcurrentDictionary<string, Lazy<Sound?>> effects = [];

    public SoundBank(bool audible)
    {
        this.audible = audible;
        if (audible)
            Task.Run(() => Content.List(Effects).Select(Path.GetFileName).ToList().ForEach(name => Effect(name!)));
    }

    public static Score? ScoreOf(string name) => Read(Effects, name) ?? Read(Tracks, name);

    public Sound? Effect(string name) => effects.GetOrAdd(name, _ => new(() => Make(Effects, name))).Value;

    public Sound? Track(string name) => Make(Tracks, name);

    public string[] Playlist(string name) =>
        Content.LoadText($"Audio/Playlists/{name}")?.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries) ?? [];

    static Score? Read(string folder, string name) =>
        Content.Locate($"{folder}/{name}", ".txt") != null ? ScoreReader.Read($"{folder}/{name}") : null;

    Sound? Make(string folder, string name)
    {
        try
        {
            if (Read(folder, name) is not { } score)
                return null;
            var sound = Synthesizer.Describe(name, score);
            if (audible)
                Task.Run(() => Faults.Guard(() => Synthesizer.Render(score, sound)));
            return sound;
        }
        catch (Exception fault) when (fault is ContentException or IOException)
        {
            Faults.Report(fault);
            return null;
        }
    }
}
