using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

namespace Starspire.Bare;

/// <summary>
/// The least a program of SDL and Skia does to show a picture: a window of 1280x720 with one SVG drawn in it, shown
/// until the window is closed. What the game's start is measured against.
/// </summary>
static unsafe class Program
{
    static int Main(string[] arguments)
    {
        if (arguments is not [var file])
        {
            Console.Error.WriteLine("Usage: Starspire.Bare PICTURE.svg");
            return 1;
        }
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine($"There is no display ({SDL_GetError()}).");
            return 1;
        }
        var window = SDL_CreateWindow("Bare", 1280, 720, 0);
        var target = SDL_GetWindowSurface(window);
        using var surface = SKSurface.Create(new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul), target->pixels, target->pitch);
        using var svg = new SKSvg();
        var picture = svg.Load(file) ?? throw new InvalidDataException($"{file} is not a picture.");
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x1b, 0x12, 0x30));
        var scale = Math.Min(target->w / picture.CullRect.Width, target->h / picture.CullRect.Height);
        canvas.Translate((target->w - picture.CullRect.Width * scale) / 2, (target->h - picture.CullRect.Height * scale) / 2);
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        canvas.Flush();
        SDL_UpdateWindowSurface(window);

        for (SDL_Event happening; ;)
        {
            if (SDL_WaitEvent(&happening) && happening.Type == SDL_EventType.SDL_EVENT_QUIT)
                break;
        }
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }
}
