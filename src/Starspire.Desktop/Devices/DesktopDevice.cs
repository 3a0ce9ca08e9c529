using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Starspire.Desktop;

/// <param name="backend">The served backend, if there is one. Without it the game needs no network.</param>
public sealed class DesktopDevice(string identity, Uri? backend) : IDevice
{
    const long NetworkCheckMilliseconds = 2000;

    long nextNetworkCheck;

    public DevicePlatform Platform =>
        System.OperatingSystem.IsWindows() ? DevicePlatform.WindowsPlayer
        : System.OperatingSystem.IsMacOS() ? DevicePlatform.OSXPlayer
        : DevicePlatform.LinuxPlayer;

    public string Identity => identity;

    public string Model => $"Desktop ({RuntimeInformation.OSArchitecture})";

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public string Language => field ??= SystemLanguage.Read();

    // The game may ask every frame, and the system is slow to answer.
    public bool IsNetworkReachable
    {
        get
        {
            if (Environment.TickCount64 < nextNetworkCheck)
                return field;
            nextNetworkCheck = Environment.TickCount64 + NetworkCheckMilliseconds;
            return field = backend == null || backend.IsLoopback || NetworkInterface.GetIsNetworkAvailable();
        }
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public IAndroid? Android => null;

    public void OpenUrl(string url)
    {
        // Links can come from a server, and the system would as readily start a program as show a page.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https" or "mailto"))
            Console.Error.WriteLine($"Won't open {url}: it is not a web or mail address.");
        else if (!SDL_OpenURL(link.AbsoluteUri))
            Console.Error.WriteLine($"Can't open {url}: {SDL_GetError()}");
    }
}
