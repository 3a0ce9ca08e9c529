/*
 * Listens to the synthesized sounds and to the mixer as plain numbers, with no audio device.
 * Samples turns a synthesized WAV into floats for checks of peak, loudness and loop points. The
 * mixer tests act as the device: Pull asks the mixer for the next stretch of sound, and that is
 * what moves its playback on. As sounds are made in the background, AwaitSound and PullUntil keep
 * pulling until something is heard or a minute is over. The last test counts the particles of the
 * shipped effects instead.
 */
using System.Runtime.InteropServices;

namespace Starspire.Tests;

public sealed class AudioTests : GameTest
{
    const int WavHeader = 44;

    [Fact]
    public void Effects_are_heard_unclipped_clickless_and_of_a_like_loudness()
    {
        var loudness = new List<double>();
        foreach (var name in Enum.GetNames<VantorDefines.SFX_NAME>())
        {
            var samples = Samples(name);
            // Full scale is 1, so the upper bound leaves headroom and the lower one catches an
            // effect that is all but silent.
            Assert.True(Peak(samples) is > 0.05f and < 0.9f, $"{name} peaks at {Peak(samples)}");
            // A sound that starts or ends away from zero jumps there, which is heard as a click.
            // Rain is exempt, as it goes on until it is stopped.
            Assert.True(name == "Rain" || Peak([.. samples[..2], .. samples[^2..]]) < 0.005f, $"{name} clicks");
            // The loudest stretch counts rather than the mean of the whole, so a long quiet tail
            // does not make an effect seem soft.
            loudness.Add(samples.Chunk(Sound.Rate / 5).Max(Decibels));
        }
        // Twelve decibels are a factor of about four in amplitude.
        Assert.InRange(loudness.Max() - loudness.Min(), 0, 12);
    }

    [Fact]
    public void Tracks_are_long_unclipped_and_loop_without_a_step()
    {
        var tracks = Content.List("Audio/Music").Select(resource => Path.GetFileName(resource)).ToHashSet();
        Assert.Subset(tracks, new HashSet<string>(["Lobby", "Raid", "PVP", .. Content.LoadText("Audio/Playlists/Battle")!.Trim().Split('\n')]));
        foreach (var name in tracks)
        {
            var samples = Samples(name);
            Assert.True(samples.Length >= 40 * Sound.Rate * Sound.Channels, $"{name} is short");
            Assert.InRange(Peak(samples), 0.1f, 0.9f);
            // The end of the track followed by its start, as a loop plays them.
            float[] seam = [.. samples[^200..], .. samples[..200]];
            // Each sample is set against the next one of the same channel, since the channels are
            // interleaved.
            var steps = seam.Zip(seam.Skip(Sound.Channels), (from, to) => Math.Abs(to - from)).ToArray();
            // With two channels, steps 198 and 199 are the ones from the last frame to the first.
            // They may be at most half as large again as the largest step nearby, so a loud track
            // is allowed a larger one.
            Assert.True(Peak(steps[198..200]) <= 1.5f * Peak([.. steps[..198], .. steps[200..]]), $"{name} has a step at its loop point");
        }
    }

    [Fact]
    public void A_crowd_of_effects_does_not_clip_and_a_muted_category_is_silent()
    {
        var mixer = new Mixer(audible: true);
        mixer.Play("Rain");
        AwaitSound(mixer);
        var peak = 0f;
        for (var hit = 0; hit < 50; hit++)
        {
            // All effects start again every tenth of a second, so their tails pile up on each
            // other.
            foreach (var name in Enum.GetNames<VantorDefines.SFX_NAME>())
                mixer.Play(name);
            peak = Math.Max(peak, Peak(Pull(mixer, 0.1f)));
        }
        Assert.InRange(peak, 0.1f, 0.99f);
        Assert.True(mixer.IsPlaying("Rain"));

        mixer.SetVolume(SoundCategory.SFX, 0);
        // The new volume gets a moment to take hold before silence is demanded.
        Pull(mixer, 0.2f);
        Assert.Equal(0, Peak(Pull(mixer, 0.1f)));
    }

    [Fact]
    public void A_playlist_pauses_moves_on_by_itself_and_fades_out()
    {
        var mixer = new Mixer(audible: true);
        mixer.PlayPlaylist("Battle");
        AwaitSound(mixer);
        mixer.PauseMusic();
        Pull(mixer, 0.1f);
        Assert.Equal(0, Peak(Pull(mixer, 0.1f)));

        mixer.ResumeMusic();
        PullUntil(mixer, _ => mixer.IsPlaying("Torchlight"));
        // The playlist has moved on to its second track by itself, so the first must have ended
        // rather than play beneath it.
        Assert.False(mixer.IsPlaying("Climb"));
        Pull(mixer, 2);
        AwaitSound(mixer);

        mixer.StopMusic(0.5f);
        // The playlist counts as stopped from the moment it is told to, though its sound still
        // fades for half a second.
        Assert.False(mixer.IsPlaylistPlaying);
        Pull(mixer, 0.51f);
        Assert.Equal(0, Peak(Pull(mixer, 0.1f)));
    }

    [Fact]
    public void Without_a_device_the_mixer_still_knows_what_plays()
    {
        var mixer = new Mixer();
        // A name that leads out of the sound folder plays nothing and gives null.
        Assert.Null(mixer.Play("../Instruments"));
        mixer.Play("Sword");
        mixer.Play("Rain");
        mixer.PlayPlaylist("Battle");
        mixer.PlayMusic("Lobby");
        string[] Playing() => [.. new[] { "Sword", "Rain", "Climb", "Lobby" }.Where(mixer.IsPlaying)];
        // Climb is missing because PlayMusic took over from the playlist, while effects go on
        // beside the music.
        Assert.Equal(["Sword", "Rain", "Lobby"], Playing());
        Assert.False(mixer.IsPlaylistPlaying);
        StepSeconds(1);
        // A second of game time ends the sword without any sound being pulled.
        Assert.Equal(["Rain", "Lobby"], Playing());
        mixer.Stop("Rain");
        mixer.StopMusic(1);
        Assert.Empty(Playing());
    }

    [Fact]
    public void Every_particle_effect_shows_something_and_stays_within_its_budget()
    {
        foreach (var resource in Content.List("Effect"))
        {
            var effect = Show(Effects.Load(resource)!);
            var systems = effect.FindAll<Particles>().ToList();
            Assert.All(systems, system => Assert.False(system.Picture.IsBroken, system.Picture.Name));
            systems.ForEach(system => system.Play());
            var most = 0;
            for (var frame = 0; frame < 120; frame++)
            {
                Step();
                // Summed over the effect's systems within one frame, as the budget is for what is
                // on screen together.
                most = Math.Max(most, systems.Sum(system => system.Count));
            }
            Assert.True(most is > 0 and <= 220, $"{resource} has {most} particles");
            effect.Destroy();
        }
    }

    /// <summary>
    /// Dividing by 32768 maps 16-bit samples to the range from -1 up to just below 1.
    /// </summary>
    static float[] Samples(string name) =>
        Array.ConvertAll(MemoryMarshal.Cast<byte, short>(Synthesizer.Wav(name).AsSpan(WavHeader)).ToArray(), sample => sample / 32768f);

    static float Peak(float[] samples) => Math.Max(samples.Max(), -samples.Min());

    /// <summary>
    /// The mean of the squares is a power, hence 10 and not 20 before the logarithm. Complete
    /// silence gives negative infinity.
    /// </summary>
    static double Decibels(float[] samples) => 10 * Math.Log10(samples.Average(sample => sample * sample));

    static float[] Pull(Mixer mixer, float seconds)
    {
        // Cut to whole frames before multiplying by the channels, so that a frame is never split.
        var samples = new float[(int)(seconds * Sound.Rate) * Sound.Channels];
        mixer.Fill(samples);
        return samples;
    }

    static void AwaitSound(Mixer mixer) => PullUntil(mixer, samples => Peak(samples) > 0);

    // Samples are made in the background, so there is no telling when they will be there.
    static void PullUntil(Mixer mixer, Func<float[], bool> done) =>
        Assert.True(SpinWait.SpinUntil(() => done(Pull(mixer, 0.2f)), TimeSpan.FromMinutes(1)));
}
