/*
 * Keeps the music and effects switches in the preferences and passes playback on to the current
 * mixer. A volume sent to the mixer is the switch times the wanted level, so a switch at 0
 * silences its category whatever the level. Without a mixer the playback calls do nothing and the
 * two queries answer false.
 */
namespace Starspire;

public static partial class VantorDefines
{
    /// <summary>Each name is a recipe in content/Audio/Effects.</summary>
    public enum SFX_NAME
    {
        Button,
        PopupOpen,
        PopupClose,
        MenuOpen,
        Error,
        Paper,
        NextFloor,
        Reward,
        Sword,
        EnemyAttack,
        EnterTower,
        RateStar,
        RewardKey,
        RewardGold,
        Rain,
        BlessUP,
        BlessAutoUP,
        GodnessBless,
        Defeat,
        Summon,
        SummonResult,
        SummonElectric,
        SummonClick,
        PickSecretCard,
        LevelUp,
        EvolutionFail,
        EvolutionSuccess,
        NewWorld_1,
        NewWorld_2,
        NewWorld_3,
        PVPGradeUp,
        PVPStart,
        PVPResult,
    }

    public static SoundPlayData music_data = new();

    /// <summary>
    /// Setting only stores the switch; the mixer's music volume follows at the next SetVolumeMusic.
    /// </summary>
    public static int isBGM
    {
        get => ReadSoundSwitch(SoundCategory.BGM);
        set => Preferences.SetInt(nameof(SoundCategory.BGM), value);
    }

    public static int isSFX
    {
        get => ReadSoundSwitch(SoundCategory.SFX);
        set
        {
            // Stored first, because SetVolumeSFX reads the switch back: 1 gives 1 * 1, 0 gives 0 *
            // 0.
            Preferences.SetInt(nameof(SoundCategory.SFX), value);
            SetVolumeSFX(value);
        }
    }

    public static void SetVolumeMusic(float volume) => Mixer.Current?.SetVolume(SoundCategory.BGM, isBGM * volume);

    public static void SetVolumeSFX(float volume) => Mixer.Current?.SetVolume(SoundCategory.SFX, isSFX * volume);

    public static void PlaySFX(SFX_NAME name, float pitch = 1) => PlaySFX(name.ToString(), pitch);

    public static void PlaySFX(string name, float pitch = 1)
    {
        // The pitch belongs to the voice that Play returns, so without a voice there is nothing to
        // tune.
        if (Mixer.Current?.Play(name) is { } voice)
            voice.Pitch = pitch;
    }

    public static void StopSFX(SFX_NAME name) => StopSFX(name.ToString());

    public static void StopSFX(string name) => Mixer.Current?.Stop(name);

    public static void PlayMusic(string name) => Mixer.Current?.PlayMusic(name);

    public static void PlayMusicPlaylist(string name) => Mixer.Current?.PlayPlaylist(name);

    public static bool IsPlayMusic(string name) => Mixer.Current?.IsPlaying(name) ?? false;

    public static bool IsPlaylistPlaying() => Mixer.Current?.IsPlaylistPlaying ?? false;

    public static void StopMusic(float fadeOut = 0) => Mixer.Current?.StopMusic(fadeOut);

    public static void PauseMusic() => Mixer.Current?.PauseMusic();

    public static void UnpauseMusic() => Mixer.Current?.ResumeMusic();

    static int ReadSoundSwitch(SoundCategory category)
    {
        var key = category.ToString();
        // A switch not stored yet counts as on, and the 1 is written at the first read, so the key
        // exists from then on.
        if (!Preferences.Has(key))
            Preferences.SetInt(key, 1);
        return Preferences.GetInt(key, 1);
    }
}
