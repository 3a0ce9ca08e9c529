/*
 * Keeps channels as unclamped floats while colours are built and blended; ToSkia clamps and rounds
 * them to bytes.
 */
using SkiaSharp;

namespace Starspire.Engine;

/// <summary>Red, green, blue and alpha, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color Bytes(int red, int green, int blue, int alpha = 255) => new(red / 255f, green / 255f, blue / 255f, alpha / 255f);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => Bytes(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255);

    /// <summary>
    /// A share outside 0 to 1 overshoots: black to white at 1.5 gives channels of 1.5.
    /// </summary>
    public static Color Lerp(Color from, Color to, float share) =>
        new(float.Lerp(from.R, to.R, share), float.Lerp(from.G, to.G, share), float.Lerp(from.B, to.B, share), float.Lerp(from.A, to.A, share));

    internal SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Clamped before the cast, since 1.5 would make 382.5, past a byte; 0.5 makes 127.5, rounded
    /// to the even 128.
    /// </summary>
    static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
