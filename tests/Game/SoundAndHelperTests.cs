/*
 * Gathers short checks of separate helpers: volume switches, animation clips with timed events,
 * the warm-up of clips, vibration and the text cipher. They share no state of their own and read
 * results from the mixer, the stage or the simulated device.
 */
namespace Starspire.Tests;

public sealed class SoundAndHelperTests : GameTest
{
    [Fact]
    public void The_switches_start_on_and_gate_the_volumes()
    {
        var mixer = Mixer.Current!;
        VantorDefines.SetVolumeMusic(0.7f);
        Assert.Equal((1, 0.7f), (Preferences.GetInt("BGM"), mixer.GetVolume(SoundCategory.BGM)));

        VantorDefines.isBGM = VantorDefines.isSFX = 0;
        // Switching music off leaves the volume already set at 0.7 until SetVolumeMusic is called
        // again. The effects volume reads 0 at once.
        Assert.Equal((0.7f, 0f), (mixer.GetVolume(SoundCategory.BGM), mixer.GetVolume(SoundCategory.SFX)));
        VantorDefines.SetVolumeMusic(1);
        Assert.Equal(0, mixer.GetVolume(SoundCategory.BGM));
    }

    [Fact]
    public void A_hidden_clip_resumes_and_sounds_its_event_on_time()
    {
        var heard = new List<string>();
        Mixer.Current!.Played += heard.Add;
        var clip = new Clip { Length = 2, Events = [new(1, "SetSound", "Paper")] };
        var player = Show(new ClipPlayer { Clip = clip }.Also(new AnimationResume()).Also(new AnimationEventListener()));
        // The event sits at 1 second. The clip plays 0.7, is hidden for 1 and plays 0.4 more,
        // reaching 1.1, so the event sounds only if hidden time is left out and the position is
        // kept.
        StepSeconds(0.7f);
        player.SetActive(false);
        StepSeconds(1);
        Assert.Empty(heard);
        player.SetActive(true);
        StepSeconds(0.4f);
        Assert.Equal(["Paper"], heard);
    }

    [Fact]
    public void The_warm_up_plays_each_clip_once_a_run()
    {
        var switcher = new Vantor_Scene { dummy_cammera = new() };
        switcher.PreLoading();
        // The second call must add nothing: Single would fail on a second PRELOAD node, and the
        // count of playing clips must equal the number of animations.
        switcher.PreLoading();
        var clips = Stage.Root.Tree().Single(node => node.Name == "PRELOAD").FindAll<ClipPlayer>();
        Assert.Equal(Content.List("Animations").Count(), clips.Count(player => player.IsPlaying));
    }

    [Fact]
    public void The_phone_shakes_only_while_the_player_allows_it()
    {
        VantorDefines.Vibrate();
        UserData.Instance.is_vibration = false;
        VantorDefines.Vibrate();
        // Two calls but one request, because the second came after vibration was switched off.
        Assert.Equal(["vibrate"], Device.Requests);
    }

    [Fact]
    public void The_cipher_gives_a_text_back_and_refuses_rubbish()
    {
        Assert.Equal("별 ★ Stern", SceretString.Decrypt(SceretString.Encrypt("별 ★ Stern")));
        // As another program enciphers it: AES-128 in ECB mode, keyed by the MD5 digest of the pass phrase.
        Assert.Equal("5MvmNwtw1cZGk4nBQ7RF3Q==", SceretString.Encrypt("별 ★ Stern"));
        Assert.Throws<FormatException>(() => SceretString.Decrypt("not base64!"));
    }
}
