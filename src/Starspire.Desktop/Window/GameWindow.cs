using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Starspire.Desktop;

/// <summary>The native window: it paces the frames, feeds the stage its input and shows what the stage draws.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const string Title = "Starspire";
    const int IconSide = 128;
    const int MinimizedFrameRate = 10;

    readonly IWindowSurface surface;
    readonly WindowInput input;
    readonly FramePacer pacer = new();
    readonly PosixSignalRegistration[] signals;
    SoundDevice? sound;
    Task<SKImage>? icon;
    bool isMinimized;
    bool keepsScreenAwake;

    /// <exception cref="StartException">There is no display.</exception>
    public GameWindow(WindowSize size)
    {
        StartVideo();
        surface = OpenSurface(size);
        input = new(surface.Window);
        SDL_SetWindowMinimumSize(surface.Window, WindowSize.SmallestSide, WindowSize.SmallestSide);
        SDL_ShowWindow(surface.Window);
        signals = [QuitOn(PosixSignal.SIGTERM), QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGHUP)];

        // The first drawing takes long to read. Away from the frame, it also readies the reader for the rest.
        var picture = Picture.Load("Images/Title/Icon");
        icon = Task.Run(() => picture.Render(IconSide, IconSide));
    }

    public WindowSize PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(surface.Window, &width, &height);
            return new(width, height);
        }
    }

    /// <summary>Gives the game a new mixer, which is silent where there is no sound device.</summary>
    public void StartSound()
    {
        sound?.Dispose();
        sound = SoundDevice.Open();
        Mixer.Current = sound?.Mixer ?? new Mixer();
    }

    /// <summary>Waits until a frame is due and hands on what has happened. Returns the seconds since the last frame.</summary>
    public float BeginFrame()
    {
        input.FollowFocus();
        var seconds = pacer.Wait(isMinimized ? MinimizedFrameRate : Clock.TargetFrameRate);
        for (SDL_Event happening; SDL_PollEvent(&happening);)
            Handle(happening);
        Stage.Resize(PixelSize.Width, PixelSize.Height);
        FollowScreenWish();
        ShowIconWhenReady();
        return seconds;
    }

    public void Draw()
    {
        if (isMinimized || surface.Begin(new(Stage.PixelWidth, Stage.PixelHeight)) is not { } canvas)
            return;
        Stage.Draw(canvas);
        surface.Present();
    }

    public void Dispose()
    {
        Array.ForEach(signals, signal => signal.Dispose());
        sound?.Dispose();
        surface.Dispose();
        SDL_Quit();
    }

    /// <summary>A window of its own, which a start from an icon shows as well as one from a terminal.</summary>
    public static unsafe void ShowRefusal(string text)
    {
        // X draws the text by the C library's idea of characters, which is ASCII until it is told otherwise.
        if (OperatingSystem.IsLinux() && setlocale(CharacterTypes, "") == 0)
            setlocale(CharacterTypes, "C.UTF-8");
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, text, null);
    }

    const int CharacterTypes = 0;

    [DllImport("libc")]
    static extern nint setlocale(int category, [MarshalAs(UnmanagedType.LPUTF8Str)] string locale);

    static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        if (OperatingSystem.IsLinux())
        {
            // Left to choose, SDL would settle for a window that nobody can see.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") != null ? "wayland,x11" : "x11");
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartException($"There is no display to open the game on ({SDL_GetError()}).");
    }

    // OpenGL done in software costs four times the processor time of drawing the pixels ourselves.
    static IWindowSurface OpenSurface(WindowSize size)
    {
        var wanted = Environment.GetEnvironmentVariable("STARSPIRE_SURFACE");
        if (wanted is not (null or "" or "opengl" or "pixels"))
            throw new StartException($"STARSPIRE_SURFACE takes opengl or pixels, not '{wanted}'.");
        if (wanted != "pixels" && OpenGlSurface.TryOpen(flags => NewWindow(size, flags), evenInSoftware: wanted == "opengl") is { } accelerated)
            return accelerated;
        var window = wanted == "opengl" ? null : NewWindow(size, 0);
        return window != null ? new PixelSurface(window) : throw new StartException($"Can't open the window: {SDL_GetError()}");
    }

    static SDL_Window* NewWindow(WindowSize size, SDL_WindowFlags flags) => SDL_CreateWindow(Title, size.Width, size.Height,
        flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);

    static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second signal ends a game that no longer answers.
        context.Cancel = !Stage.QuitRequested;
        Stage.RequestQuit();
    });

    void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Stage.RequestQuit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimized(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimized(false);
                break;
            default:
                input.Handle(happening);
                break;
        }
    }

    void SetMinimized(bool minimized)
    {
        if (isMinimized != minimized)
            Stage.Pause(isMinimized = minimized);
    }

    void FollowScreenWish()
    {
        if (keepsScreenAwake == (Stage.KeepScreenAwake && !isMinimized))
            return;
        keepsScreenAwake = !keepsScreenAwake;
        _ = keepsScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    void ShowIconWhenReady()
    {
        if (icon is not { IsCompletedSuccessfully: true })
            return;
        using var image = icon.Result;
        var pixels = SDL_CreateSurface(IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        image.ReadPixels(new SKImageInfo(IconSide, IconSide, SKColorType.Bgra8888, SKAlphaType.Unpremul), pixels->pixels, pixels->pitch);
        SDL_SetWindowIcon(surface.Window, pixels);
        SDL_DestroySurface(pixels);
        icon = null;
    }
}
