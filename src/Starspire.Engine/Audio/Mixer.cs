namespace Starspire.Engine;

public enum SoundCategory
{
    BGM,
    SFX,
}

/// <summary>
/// Plays effects and music by name. The game gives orders on the frame; the sound device pulls from <see cref="Fill"/>.
/// </summary>
public sealed class Mixer
{
    public const int VoiceLimit = 16;
    const int VoicesPerEffect = 4;
    const float SameMoment = 0.03f;
    const float TrackChangeFade = 0.4f;
    const float PlaylistFade = 1.5f;
    const float VolumeChangePerFrame = 1 / (0.1f * Sound.Rate);

    readonly Lock gate = new();
    readonly SoundBank bank;
    readonly bool audible;
    readonly Limiter limiter = new();
    readonly List<Voice> voices = new(VoiceLimit * 4);
    readonly float[] volumes = [1, 1];
    readonly float[] heardVolumes = [1, 1];
    readonly Dictionary<string, int> playlistOpeners = [];
    Voice? music;
    Playlist? playlist;
    int plays;

    /// <param name="audible">False without a sound device: nothing is made or heard, but what plays is still known.</param>
    public Mixer(bool audible = false)
    {
        this.audible = audible;
        bank = new SoundBank(audible);
    }

    public static Mixer? Current { get; set; }

    /// <summary>Raised with the name of each effect and track that is asked for and exists.</summary>
    public event Action<string>? Played;

    public bool IsPlaylistPlaying
    {
        get
        {
            lock (gate)
                return playlist != null && music is { IsPaused: false };
        }
    }

    public float GetVolume(SoundCategory category) => volumes[(int)category];

    public void SetVolume(SoundCategory category, float volume) => volumes[(int)category] = volume > 0 ? Math.Min(volume, 1) : 0;

    public bool IsPlaying(string name)
    {
        lock (gate)
        {
            DropFinished();
            return voices.Exists(voice => voice.Name == name && !voice.IsStopped && !voice.IsPaused);
        }
    }

    /// <summary>Starts an effect; null for a name that is not one.</summary>
    public Voice? Play(string name)
    {
        if (bank.Effect(name) is not { } sound)
            return null;
        Played?.Invoke(name);
        lock (gate)
        {
            DropFinished();
            var effects = voices.FindAll(voice => !voice.IsMusic && !voice.IsStopped);
            var same = effects.FindAll(voice => voice.Name == name);
            // Two at the same moment would only be louder, and a loop needs no second copy.
            if (same is [.., var last] && (sound.Loops || (audible && last.SecondsPlayed < SameMoment)))
                return last;
            if (same.Count >= VoicesPerEffect)
                same[0].Stop(0);
            else if (effects.Count >= VoiceLimit)
                effects.MinBy(voice => voice.Loops)!.Stop(0);
            voices.Add(new Voice(sound, 1 + sound.Variation * NextWobble()));
            return voices[^1];
        }
    }

    public void Stop(string name, float fade = 0)
    {
        lock (gate)
        {
            if (music?.Name == name)
                StopMusic(fade);
            foreach (var voice in voices.Where(voice => voice.Name == name))
                voice.Stop(fade);
        }
    }

    /// <summary>Loops a track from its start, in place of any other music.</summary>
    public void PlayMusic(string name, float volume = 1) => StartMusic(bank.Track(name), volume, null);

    /// <summary>Plays a list of tracks round and round, opening with a different one each time.</summary>
    public void PlayPlaylist(string name)
    {
        if (bank.Playlist(name) is not [_, ..] tracks)
            return;
        var first = playlistOpeners.GetValueOrDefault(name);
        playlistOpeners[name] = (first + 1) % tracks.Length;
        StartMusic(bank.Track(tracks[first]), 1, new Playlist(bank, tracks, first));
    }

    public void StopMusic(float fade = 0)
    {
        lock (gate)
        {
            music?.Stop(fade);
            music = null;
            playlist = null;
        }
    }

    public void PauseMusic(float fade = 0)
    {
        lock (gate)
            music?.Pause(fade);
    }

    public void ResumeMusic(float fade = 0)
    {
        lock (gate)
            music?.Resume(fade);
    }

    /// <summary>Writes the next samples: left and right in turn, <see cref="Sound.Rate"/> frames a second.</summary>
    public void Fill(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            AdvancePlaylist();
            var bgm = GlideVolume(SoundCategory.BGM, output.Length);
            var sfx = GlideVolume(SoundCategory.SFX, output.Length);
            foreach (var voice in voices)
            {
                var (from, to) = voice.IsMusic ? bgm : sfx;
                voice.MixInto(output, from, to);
            }
            voices.RemoveAll(static voice => voice.IsSpent);
        }
        limiter.Apply(output);
    }

    void StartMusic(Sound? track, float volume, Playlist? list)
    {
        if (track == null)
            return;
        Played?.Invoke(track.Name);
        lock (gate)
        {
            DropFinished();
            ChangeTrack(track, volume, TrackChangeFade);
            playlist = list;
        }
    }

    void ChangeTrack(Sound track, float volume, float fade)
    {
        music?.Stop(fade);
        music = new Voice(track) { IsMusic = true, Volume = volume };
        music.FadeIn(0);
        voices.Add(music);
    }

    void AdvancePlaylist()
    {
        if (playlist == null || music is not { IsPaused: false, SecondsLeft: < PlaylistFade } || playlist.Next() is not { } track)
            return;
        ChangeTrack(track, 1, PlaylistFade);
        music.Delay(PlaylistFade);
    }

    (float From, float To) GlideVolume(SoundCategory category, int samples)
    {
        var from = heardVolumes[(int)category];
        var reach = VolumeChangePerFrame * samples / Sound.Channels;
        return (from, heardVolumes[(int)category] = Math.Clamp(GetVolume(category), from - reach, from + reach));
    }

    void DropFinished()
    {
        if (!audible)
            voices.RemoveAll(voice => voice.IsOverdue);
    }

    // Spread evenly over -1..1 without drawing from the game's dice, which must not depend on sound.
    float NextWobble() => (float)(++plays * 0.618034 % 1 * 2 - 1);
}
