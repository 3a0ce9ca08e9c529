using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Starspire.Desktop;

/// <summary>The speakers. They pull from the mixer on a thread of their own.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int ChunkFrames = 512;

    readonly SDL_AudioStream* stream;
    GCHandle<Mixer> mixer = new(new Mixer(audible: true));

    SoundDevice()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Sound.Channels, freq = Sound.Rate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, GCHandle<Mixer>.ToIntPtr(mixer));
    }

    public Mixer Mixer => mixer.Target;

    /// <summary>Null when the machine has none.</summary>
    public static SoundDevice? Open()
    {
        // Without a sound card, ALSA complains at length before it gives up.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;
        var device = new SoundDevice();
        if (SDL_ResumeAudioStreamDevice(device.stream))
            return device;
        device.Dispose();
        return null;
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Pull(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int samples = ChunkFrames * Sound.Channels;
        var chunk = stackalloc float[samples];
        try
        {
            for (; bytesWanted > 0; bytesWanted -= samples * sizeof(float))
            {
                GCHandle<Mixer>.FromIntPtr(mixer).Target.Fill(new(chunk, samples));
                SDL_PutAudioStreamData(stream, (nint)chunk, samples * sizeof(float));
            }
        }
        catch (Exception fault)
        {
            // Let out into native code, it would end the process.
            Faults.Report(fault);
        }
    }
}
