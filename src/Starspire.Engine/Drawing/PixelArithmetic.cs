using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Starspire.Engine;

/// <summary>What is made of pixels already drawn: recoloured, lit, glowing, or cut to what shows.</summary>
static class PixelArithmetic
{
    public static long BytesOf(SKImage image) => 4L * image.Width * image.Height;

    // Far cheaper than drawing the picture again: a backdrop takes tens of milliseconds to rasterise.
    public static SKImage Recoloured(SKImage plain, in RasterKey key)
    {
        using var surface = SKSurface.Create(new SKImageInfo(plain.Width, plain.Height, plain.ColorType, plain.AlphaType));
        using var filter = key.Recolouring();
        using var paint = new SKPaint { ColorFilter = filter };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(plain, 0, 0, SKSamplingOptions.Default, paint);
        return surface.Snapshot();
    }

    // Blending adds colours that have no alpha to what is behind, and the plain copy of pixels, many times cheaper than an
    // additive blend, saturates as that does.
    public static SKImage Lit(SKImage plain, SKColor tint, float light)
    {
        var pixels = PixelsOf(plain, SKAlphaType.Premul);
        var colour = tint == default ? SKColors.White : tint;
        var (low, high) = plain.ColorType == SKColorType.Rgba8888 ? (colour.Red, colour.Blue) : (colour.Blue, colour.Red);
        uint Strength(byte channel) => (uint)MathF.Round(channel / 255f * light * 256);
        var (first, second, third) = (Strength(low), Strength(colour.Green), Strength(high));
        Scale(pixels.GetPixelSpan(), (ushort)first, (ushort)second, (ushort)third);
        return Shared(pixels);
    }

    // A solid picture and its own light, added as the light would be, and saturating as that does.
    public static SKImage Glowing(SKImage plain, float glow)
    {
        var pixels = PixelsOf(plain, plain.AlphaType);
        var strength = (ushort)MathF.Round(Math.Clamp(glow, 0, 1) * 256);
        var strengths = Vector128.Create(strength, strength, strength, 0, strength, strength, strength, 0);
        var full = Vector128.Create((ushort)255);
        var span = pixels.GetPixelSpan();
        ref var start = ref MemoryMarshal.GetReference(span);
        var at = 0;
        for (; at + Vector128<byte>.Count <= span.Length; at += Vector128<byte>.Count)
        {
            var (lower, upper) = Vector128.Widen(Vector128.LoadUnsafe(ref start, (nuint)at));
            var brighter = (Vector128.Min(lower + ((lower * strengths) >>> 8), full), Vector128.Min(upper + ((upper * strengths) >>> 8), full));
            Vector128.Narrow(brighter.Item1, brighter.Item2).StoreUnsafe(ref start, (nuint)at);
        }
        for (; at < span.Length; at++)
        {
            if (at % 4 != 3)
                span[at] = (byte)Math.Min(255, span[at] + (span[at] * strength >> 8));
        }
        return Shared(pixels);
    }

    static SKBitmap PixelsOf(SKImage image, SKAlphaType alpha)
    {
        var pixels = new SKBitmap(new SKImageInfo(image.Width, image.Height, image.ColorType, alpha));
        if (image.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0))
            return pixels;
        pixels.Dispose();
        throw new InvalidOperationException("A picture's pixels could not be read.");
    }

    // Shared rather than copied once nothing can change it.
    static SKImage Shared(SKBitmap pixels)
    {
        pixels.SetImmutable();
        var image = SKImage.FromBitmap(pixels);
        pixels.Dispose();
        return image;
    }

    // Each colour byte times its strength over 256, and no alpha: sixteen bytes at a time, since a fading light is made
    // anew every few frames and a large one holds millions of them.
    static void Scale(Span<byte> pixels, ushort first, ushort second, ushort third)
    {
        var strengths = Vector128.Create(first, second, third, 0, first, second, third, 0);
        ref var start = ref MemoryMarshal.GetReference(pixels);
        var at = 0;
        for (; at + Vector128<byte>.Count <= pixels.Length; at += Vector128<byte>.Count)
        {
            var (lower, upper) = Vector128.Widen(Vector128.LoadUnsafe(ref start, (nuint)at));
            Vector128.Narrow((lower * strengths) >>> 8, (upper * strengths) >>> 8).StoreUnsafe(ref start, (nuint)at);
        }
        foreach (ref var pixel in MemoryMarshal.Cast<byte, uint>(pixels[at..]))
            pixel = ((pixel & 0xff) * first >> 8) | (((pixel >> 8) & 0xff) * second >> 8 << 8) | (((pixel >> 16) & 0xff) * third >> 8 << 16);
    }


    // Only what shows of a turned picture is kept, and copied each frame: its corners are often empty. Also where it lies,
    // from the middle of what it was cut from, which it replaces.
    public static (SKImage Image, Vector2 Offset) Trimmed(SKImage image)
    {
        var middle = new Vector2(image.Width, image.Height) / 2;
        using var pixels = image.PeekPixels();
        var (left, top, right, bottom) = (image.Width, image.Height, -1, -1);
        if (pixels != null)
        {
            var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
            var width = pixels.RowBytes / 4;
            for (var y = 0; y < image.Height; y++)
            {
                var row = all.Slice(y * width, image.Width);
                var first = row.IndexOfAnyExcept(0u);
                if (first < 0)
                    continue;
                (top, bottom) = (Math.Min(top, y), y);
                (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u)));
            }
        }
        if (right < 0 || (left, top, right, bottom) == (0, 0, image.Width - 1, image.Height - 1))
            return (image, -middle);
        var cut = SKImage.FromPixelCopy(pixels!.Info.WithSize(right + 1 - left, bottom + 1 - top), pixels.GetPixels() + top * pixels.RowBytes + left * 4, pixels.RowBytes);
        image.Dispose();
        return (cut, new Vector2(left, top) - middle);
    }
}
