using SDL;
using SkiaSharp;

namespace Starspire.Desktop;

/// <summary>A window and a way to draw in it. Disposing of it closes the window.</summary>
unsafe interface IWindowSurface : IDisposable
{
    SDL_Window* Window { get; }

    /// <summary>Null when this frame can't be drawn.</summary>
    SKCanvas? Begin(WindowSize size);

    void Present();
}
