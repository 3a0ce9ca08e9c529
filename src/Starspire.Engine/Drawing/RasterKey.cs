using SkiaSharp;

namespace Starspire.Engine;

/// <summary>
/// One way of showing a picture, in pixels; turned anticlockwise by so many degrees. Above zero, Light keeps it as light
/// to add, at that strength: colours without alpha, which any drawing adds to what is behind. Glow keeps it with its own
/// light added at that strength.
/// </summary>
readonly record struct RasterKey(Picture Picture, int Width, int Height, float BorderScale = 0, bool Mirrored = false, bool Grey = false, SKColor Tint = default, float Turn = 0, float Light = 0, float Glow = 0)
{
    /// <summary>Made from the plain pixels at a strength: such are made anew as a light fades.</summary>
    public bool IsLit => Light > 0 || Glow > 0;

    public RasterKey Plain => this with { Light = 0, Glow = 0, Tint = default };

    static readonly float[] toGrey =
    [
        0.24f, 0.47f, 0.09f, 0, 0,
        0.24f, 0.47f, 0.09f, 0, 0,
        0.26f, 0.51f, 0.10f, 0, 0,
        0, 0, 0, 1, 0,
    ];

    public SKColorFilter? Recolouring() =>
        Grey ? SKColorFilter.CreateColorMatrix(toGrey) : Tint == default ? null : SKColorFilter.CreateBlendMode(Tint, SKBlendMode.Modulate);
}

/// <summary>A picture turned, cut to what shows of it: where its corner lies from the middle of the turned picture, in pixels.</summary>
readonly record struct TurnedImage(SKImage Image, Vector2 Offset);
