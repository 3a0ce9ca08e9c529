/*
 * Opens a window with an OpenGL context and lets Skia draw into the window's own framebuffer.
 * TryOpen is the way in: it gives back a finished surface or null, and on null it has closed any
 * window it made, so the caller can try another kind. After that a frame is a Begin, drawing on
 * the canvas, and a Present. The Skia objects live on the OpenGL context, so Dispose lets them go
 * before it.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Starspire.Desktop;

/// <summary>Draws with the graphics card.</summary>
sealed unsafe class OpenGlSurface : IWindowSurface
{
    const uint GlRenderer = 0x1F01;
    const uint GlRgba8 = 0x8058;

    static readonly string[] softwareRenderers = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Software", "GDI Generic", "Basic Render"];

    readonly SDL_GLContextState* context;
    GRGlInterface? functions;
    GRContext? skia;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    OpenGlSurface(SDL_Window* window)
    {
        Window = window;
        context = SDL_GL_CreateContext(window);
    }

    public delegate SDL_Window* WindowMaker(SDL_WindowFlags flags);

    public SDL_Window* Window { get; }

    public static OpenGlSurface? TryOpen(WindowMaker newWindow, bool evenInSoftware)
    {
        if (!evenInSoftware && !MayHaveGraphicsCard())
            return null;
        // SDL reads the attributes when it makes the window, so this must come first.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var window = newWindow(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window == null)
            return null;

        var opened = new OpenGlSurface(window);
        if (opened.context != null && (evenInSoftware || !IsSoftware()) && opened.StartSkia())
            return opened;
        opened.Dispose();
        return null;
    }

    public SKCanvas? Begin(WindowSize size)
    {
        // A target is tied to one size, so it is rebuilt on the first frame and after a resize,
        // and otherwise kept.
        if (target == null || size != new WindowSize(target.Width, target.Height))
        {
            DropSurface();
            target = new(size.Width, size.Height, sampleCount: 0, stencilBits: 0, new GRGlFramebufferInfo(0, GlRgba8));
            // OpenGL counts rows from the bottom; the other origin would turn the picture upside
            // down.
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return surface?.Canvas;
    }

    public void Present()
    {
        // Skia holds back its drawing commands; swapping before the flush could show an unfinished
        // frame.
        skia!.Flush();
        SDL_GL_SwapWindow(Window);
    }

    public void Dispose()
    {
        DropSurface();
        skia?.Dispose();
        functions?.Dispose();
        if (context != null)
            SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Window);
    }

    // Loading a software driver only to turn it down would slow the start and keep its memory.
    static bool MayHaveGraphicsCard() =>
        !OperatingSystem.IsLinux() || Directory.Exists("/dev/dri") || File.Exists("/dev/nvidiactl") || File.Exists("/dev/dxg");

    /// <summary>
    /// Needs the context that the constructor made current. No answer counts as software.
    /// </summary>
    static bool IsSoftware()
    {
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        var renderer = getString == null ? null : Marshal.PtrToStringUTF8(getString(GlRenderer));
        return renderer == null || softwareRenderers.Any(renderer.Contains);
    }

    bool StartSkia()
    {
        // GLX answers for any name at all, and Skia would go on to call what is not there.
        functions = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        skia = functions == null ? null : GRContext.CreateGl(functions);
        SDL_GL_SetSwapInterval(1);
        return skia != null;
    }

    void DropSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
