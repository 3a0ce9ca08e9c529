using SkiaSharp;

namespace Starspire.Engine;

public static class Screenshot
{
    const int BlurredHeight = 144;
    const float BlurRadius = 2;

    static readonly SKColor blurShade = new(0x0d, 0x08, 0x1c, 0x90);

    /// <summary>The window's picture as a PNG file.</summary>
    public static byte[] Png()
    {
        using var surface = NewSurface(Stage.PixelWidth, Stage.PixelHeight);
        Stage.Draw(surface.Canvas, still: true);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }

    // Kept from one to the next: the first drawing into memory new to the process costs several milliseconds more.
    static SKSurface? full;

    // Blurring a small copy looks the same as blurring the whole, at a twenty-fifth of the cost.
    internal static Picture Blurred(Painter painter, ReadOnlySpan<SceneObject> subjects)
    {
        if (full == null || full.Canvas.DeviceClipBounds.Size != new SKSizeI(Stage.PixelWidth, Stage.PixelHeight))
        {
            full?.Dispose();
            full = NewSurface(Stage.PixelWidth, Stage.PixelHeight);
        }
        painter.Paint(full.Canvas, subjects, still: false);
        using var sharp = full.Snapshot();

        var width = (int)(BlurredHeight * Stage.Width / Stage.Height);
        using var small = NewSurface(width, BlurredHeight);
        small.Canvas.DrawImage(sharp, Stage.Bounds.Transformed(Stage.ToPixels).ToRect(), SKRect.Create(width, BlurredHeight), new SKSamplingOptions(SKFilterMode.Linear));
        using var shrunk = small.Snapshot();
        using var blur = SKImageFilter.CreateBlur(BlurRadius, BlurRadius, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { ImageFilter = blur };
        small.Canvas.DrawImage(shrunk, 0, 0, SKSamplingOptions.Default, paint);
        small.Canvas.DrawColor(blurShade, SKBlendMode.SrcOver);
        return new("screenshot", small.Snapshot());
    }

    static SKSurface NewSurface(int width, int height) =>
        SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
}
