/*
 * Wraps the memory of SDL's window surface in a Skia canvas, which Present then has SDL show.
 * Begin asks SDL for that surface on each call, and takes the size from it rather than from its
 * argument.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Starspire.Desktop;

/// <summary>Draws straight into the window's own pixels.</summary>
sealed unsafe class PixelSurface(SDL_Window* window) : IWindowSurface
{
    SKSurface? surface;
    (nint Pixels, int Width, int Height) wrapped;

    public SDL_Window* Window => window;

    public SKCanvas? Begin(WindowSize size)
    {
        var target = SDL_GetWindowSurface(window);
        if (target == null)
            return null;
        // SDL replaces the surface when the window changes size, and the old address is then no
        // longer good to draw to.
        if (wrapped != (target->pixels, target->w, target->h))
        {
            surface?.Dispose();
            wrapped = (target->pixels, target->w, target->h);

            // Skia's quickest ways of copying want a target with alpha. The window ignores that byte.
            surface = SKSurface.Create(new SKImageInfo(target->w, target->h, ColorTypeOf(target->format), SKAlphaType.Premul), target->pixels, target->pitch);
        }
        return surface?.Canvas;
    }

    public void Present() => SDL_UpdateWindowSurface(window);

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroyWindow(window);
    }

    /// <summary>
    /// SDL names channels from the highest bit down, Skia's 8888 types by their bytes in memory. On
    /// a little-endian machine XRGB8888 lies as B, G, R, X, hence Bgra8888.
    /// </summary>
    static SKColorType ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB2101010 => SKColorType.Bgra1010102,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => throw new StartException($"The game can't draw on a display of the format {format}."),
    };
}
