using System.Globalization;
using System.Runtime.InteropServices;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Starspire.Engine;

/// <summary>
/// A picture under content/, as SVG, PNG or JPEG. An SVG whose root has data-slice="left top right bottom"
/// keeps those borders when it is stretched; one with data-symmetry="N" looks the same turned by a Nth of a circle; one
/// with data-soft="true" has no edge, so that each pixel differs little from the next.
/// </summary>
public sealed class Picture
{
    const int MaxBitmapSide = 4096;

    // By the folder too: a picture read from one folder of content is not the one of that name in another.
    static readonly Dictionary<(string Root, string Name), Picture> loaded = [];
    static readonly Vector2 markerSize = new(64);
    static bool isReaderSetUp;

    readonly Lazy<SKPicture?>? drawing;
    const int OpacityLookPixels = 1 << 16;

    readonly SKImage? bitmap;
    volatile bool coversAll;
    volatile bool opacityKnown;
    float drawingMs = float.NaN;
    Task? reading;

    Picture(string name, Vector2 size, Func<SKPicture?> draw) => (Name, Size, drawing) = (name, size, new(draw));

    internal Picture(string name, SKImage bitmap) => (Name, Size, this.bitmap) = (name, new(bitmap.Width, bitmap.Height), bitmap);

    public string Name { get; }

    /// <summary>How long its last raster took to draw, in milliseconds; not a number until one is drawn.</summary>
    internal float DrawingMs { get => Volatile.Read(ref drawingMs); set => Volatile.Write(ref drawingMs, value); }

    /// <summary>Its file has been read, so that drawing it costs the drawing alone.</summary>
    internal bool IsRead => bitmap != null || drawing?.IsValueCreated == true;

    public Vector2 Size { get; }

    /// <summary>Left, top, right and bottom; zero for a picture that stretches evenly.</summary>
    public Vector4 Borders { get; private init; }

    /// <summary>How many turns of a circle leave it as it was: 12 for a sunburst of twelve rays; 1 for most pictures.</summary>
    public int Symmetry { get; private init; } = 1;

    /// <summary>Has no edge, like a glow: scaled, the nearest pixel looks as well as a blend of four.</summary>
    public bool IsSoft { get; private init; }

    /// <summary>The file is missing or unreadable, and a marker is shown in its place.</summary>
    public bool IsBroken => bitmap == null && drawing!.Value == null;

    /// <summary>Every pixel is solid: a bitmap without alpha, or a drawing that once rasterised large had no gap.</summary>
    internal bool IsOpaque => bitmap?.AlphaType == SKAlphaType.Opaque || coversAll;

    /// <summary>The named picture; a marker when there is none.</summary>
    public static Picture Load(string name) => Find(name) ?? (loaded[(Content.Root, name)] = Broken(name, "there is no such file"));

    public static Picture? Find(string name)
    {
        if (loaded.TryGetValue((Content.Root, name), out var picture))
            return picture;
        // A bitmap put beside the shipped drawing replaces it.
        if (Content.Locate(name, ".png", ".jpg", ".svg") is not { } file)
            return null;
        picture = loaded[(Content.Root, name)] = Open(name, file);
        // The first drawing read sets the reader up, which takes a fifth of a second and more on a busy machine, while
        // every other read waits. The first one opened is read at once, so that this is done before a screen is shown.
        if (!isReaderSetUp && file.EndsWith(".svg"))
        {
            isReaderSetUp = true;
            picture.ReadAside();
        }
        return picture;
    }

    /// <summary>
    /// Reads its file on a thread of the pool, once, unless it is read: reading an intricate drawing takes far longer than
    /// drawing it, and a screen's pictures are read side by side rather than one after another where they are drawn.
    /// Ends once it is read, or has failed to be. Asked on the frame's thread.
    /// </summary>
    internal Task ReadAside() => drawing is { IsValueCreated: false } ? reading ??= Task.Run(() => _ = drawing.Value) : Task.CompletedTask;

    /// <summary>Reads every picture of a folder away from the frame, so that showing one later is quick.</summary>
    public static void Preload(string folder)
    {
        if (!Stage.Rasters.InUse)
            return;
        var pictures = Content.List(folder).Select(Load).ToList();
        Task.Run(() => pictures.ForEach(picture => _ = picture.drawing?.Value));
    }

    /// <summary>Frees the pixels of pictures that were not drawn since the last call.</summary>
    public static void ReleaseUnused() => Stage.Rasters.ReleaseUnused();

    /// <summary>A bitmap from outside; null when the bytes are not one, or it is absurdly large.</summary>
    public static Picture? Decode(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null || codec.Info.Width > MaxBitmapSide || codec.Info.Height > MaxBitmapSide)
            return null;
        using var pixels = SKBitmap.Decode(codec);
        return pixels == null ? null : new(name, SKImage.FromBitmap(pixels));
    }

    public SKImage Render(int width, int height) => Render(new RasterKey(this, width, height));

    public byte[] ToPng()
    {
        using var image = Render((int)Size.X, (int)Size.Y);
        using var png = image.Encode();
        return png.ToArray();
    }

    internal SKImage Render(in RasterKey key)
    {
        // Turned, even a solid picture leaves its corners empty.
        var isSolid = IsOpaque && key.Turn == 0;
        // Turned, a picture that does not look the same after a share of a turn reaches out of its own box: it is drawn in
        // the middle of a square as wide as its diagonal.
        var side = (int)MathF.Ceiling(MathF.Sqrt((float)key.Width * key.Width + (float)key.Height * key.Height));
        var (width, height) = key.Turn != 0 && Symmetry <= 1 ? (side, side) : (key.Width, key.Height);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, isSolid ? SKAlphaType.Opaque : SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Translate((width - key.Width) / 2f, (height - key.Height) / 2f);
        if (key.Mirrored)
            canvas.Scale(-1, 1, key.Width / 2f, 0);
        // The stage turns anticlockwise; the canvas, with y down, clockwise.
        if (key.Turn != 0)
            canvas.RotateDegrees(-key.Turn, key.Width / 2f, key.Height / 2f);
        using var filter = key.Recolouring();
        using var recolour = new SKPaint { ColorFilter = filter };
        if (filter != null)
            canvas.SaveLayer(recolour);
        if (key.BorderScale > 0)
            DrawSliced(canvas, key);
        else
            Draw(canvas, SKRect.Create(Size.X, Size.Y), SKRect.Create(key.Width, key.Height));
        canvas.RestoreToCount(1);
        var image = surface.Snapshot();
        if (isSolid || bitmap != null || opacityKnown || key is not { Turn: 0, BorderScale: 0 } || key.Width * key.Height < OpacityLookPixels)
            return image;
        LookForGaps(image);
        return coversAll ? AsSolid(image) : image;
    }

    // The raster that showed a drawing solid was made before that was known. Marked solid, it is copied as it is rather
    // than blended, which is several times cheaper.
    static SKImage AsSolid(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels == null || SKImage.FromPixelCopy(pixels.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes) is not { } solid)
            return image;
        image.Dispose();
        return solid;
    }

    // A backdrop that covers the screen lets what lies behind it go undrawn. Looked at once, on a large raster, where a
    // soft edge would show.
    void LookForGaps(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels == null)
            return;
        var solid = true;
        foreach (var pixel in MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan()))
        {
            if (pixel >> 24 != 0xff)
            {
                solid = false;
                break;
            }
        }
        coversAll = solid;
        opacityKnown = true;
    }

    static Picture Open(string name, string file)
    {
        try
        {
            return file.EndsWith(".svg") ? OpenSvg(name, file) : Decode(name, File.ReadAllBytes(file)) ?? Broken(name, "it is not a picture");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or XmlException or FormatException)
        {
            return Broken(name, fault.Message);
        }
    }

    // Only the root element is read here; the drawing itself waits until it is first shown.
    static Picture OpenSvg(string name, string file)
    {
        using var root = XmlReader.Create(file, new() { DtdProcessing = DtdProcessing.Ignore });
        root.MoveToContent();
        var size = Numbers(root.GetAttribute("viewBox") ?? $"0 0 {root.GetAttribute("width")} {root.GetAttribute("height")}");
        if (size is not [_, _, > 0 and var width, > 0 and var height])
            throw new FormatException("it has no size");
        var borders = Numbers(root.GetAttribute("data-slice") ?? "");
        var symmetry = Numbers(root.GetAttribute("data-symmetry") ?? "");
        return new(name, new(width, height), () => ReadSvg(name, file, width, height))
        {
            Borders = borders.Length == 4 ? new(borders) : default,
            Symmetry = symmetry is [>= 1 and var order] && order == MathF.Floor(order) && width == height ? (int)order : 1,
            IsSoft = root.GetAttribute("data-soft") == "true",
        };
    }

    static float[] Numbers(string text) =>
        Array.ConvertAll(text.Replace("px", "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries), part => float.Parse(part, CultureInfo.InvariantCulture));

    static SKPicture? ReadSvg(string name, string file, float width, float height)
    {
        try
        {
            // Recorded anew, so that the parsed document can be let go.
            using var svg = new SKSvg();
            var parsed = svg.Load(file) ?? throw new FormatException("it draws nothing");
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(SKRect.Create(width, height));
            canvas.Scale(width / parsed.CullRect.Width, height / parsed.CullRect.Height);
            canvas.DrawPicture(parsed);
            return recorder.EndRecording();
        }
        catch (Exception fault)
        {
            Complain(name, fault.Message);
            return null;
        }
    }

    static Picture Broken(string name, string reason)
    {
        Complain(name, reason);
        return new(name, markerSize, () => null);
    }

    static void Complain(string name, string reason) => Console.Error.WriteLine($"Can't show the picture {name}: {reason.ReplaceLineEndings(" ")}");

    void DrawSliced(SKCanvas canvas, in RasterKey key)
    {
        var scale = Math.Min(key.BorderScale, Math.Min(key.Width / (Borders.X + Borders.Z), key.Height / (Borders.Y + Borders.W)));
        ReadOnlySpan<float> fromX = [0, Borders.X, Size.X - Borders.Z, Size.X];
        ReadOnlySpan<float> fromY = [0, Borders.Y, Size.Y - Borders.W, Size.Y];
        ReadOnlySpan<float> toX = [0, MathF.Round(Borders.X * scale), MathF.Round(key.Width - Borders.Z * scale), key.Width];
        ReadOnlySpan<float> toY = [0, MathF.Round(Borders.Y * scale), MathF.Round(key.Height - Borders.W * scale), key.Height];
        for (var cell = 0; cell < 9; cell++)
        {
            var (row, column) = Math.DivRem(cell, 3);
            var from = new SKRect(fromX[column], fromY[row], fromX[column + 1], fromY[row + 1]);
            var to = new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]);
            if (from.Width > 0 && from.Height > 0 && to.Width > 0 && to.Height > 0)
                Draw(canvas, from, to);
        }
    }

    void Draw(SKCanvas canvas, SKRect from, SKRect to)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(to);
        canvas.Translate(to.Left, to.Top);
        canvas.Scale(to.Width / from.Width, to.Height / from.Height);
        canvas.Translate(-from.Left, -from.Top);
        if (bitmap != null)
            canvas.DrawImage(bitmap, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, to.Width < from.Width ? SKMipmapMode.Linear : SKMipmapMode.None));
        else if (drawing!.Value is { } shapes)
            canvas.DrawPicture(shapes);
        else
            DrawMarker(canvas);
    }

    void DrawMarker(SKCanvas canvas)
    {
        using var pen = new SKPaint { Color = SKColors.Magenta, IsStroke = true, StrokeWidth = 4, IsAntialias = true };
        canvas.DrawRect(0, 0, Size.X, Size.Y, pen);
        canvas.DrawLine(0, 0, Size.X, Size.Y, pen);
        canvas.DrawLine(Size.X, 0, 0, Size.Y, pen);
    }
}
