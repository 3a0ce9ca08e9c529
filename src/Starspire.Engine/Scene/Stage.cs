using SkiaSharp;

namespace Starspire.Engine;

/// <summary>The frame, and the space it is drawn in: 720 units high, at least 1280 wide, origin in the middle, y up.</summary>
public static class Stage
{
    public const float Height = 720;
    public const float MinWidth = 1280;

    static readonly Painter painter = new();

    /// <summary>The pictures that the stage's painter keeps as pixels.</summary>
    internal static RasterCache Rasters => painter.Rasters;

    public static SceneObject Root { get; private set; } = SceneObject.NewRoot();

    public static int PixelWidth { get; private set; } = (int)MinWidth;

    public static int PixelHeight { get; private set; } = (int)Height;

    /// <summary>Units set aside under the stage. The stage shrinks to make room, so no layout is ever covered.</summary>
    public static float Footer { get; set; }

    public static float PixelsPerUnit => Math.Min(PixelHeight / (Height + Footer), PixelWidth / MinWidth);

    public static float Width => PixelWidth / PixelsPerUnit;

    public static Vector2 Size => new(Width, Height);

    public static Box Bounds => Box.Around(Vector2.Zero, Size);

    public static bool KeepScreenAwake { get; set; }

    /// <summary>The game wants to end; the host answers with <see cref="Quit"/>.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>From stage units to the window's pixels.</summary>
    public static Matrix3x2 ToPixels =>
        new(PixelsPerUnit, 0, 0, -PixelsPerUnit, PixelWidth / 2f, (PixelHeight - Footer * PixelsPerUnit) / 2);

    /// <summary>Empties the stage and everything that runs on it.</summary>
    public static void Start(TimeProvider calendar, int pixelWidth, int pixelHeight)
    {
        Root = SceneObject.NewRoot();
        Footer = 0;
        QuitRequested = false;
        Resize(pixelWidth, pixelHeight);
        Clock.Start(calendar);
        Scenes.Clear();
        Scheduler.Clear();
        Routine.Clear();
        Tween.Clear();
        TriggerBox.Clear();
        Input.Clear();
        Mailbox.Clear();
        Localization.Clear();
    }

    public static void Resize(int pixelWidth, int pixelHeight) =>
        (PixelWidth, PixelHeight) = (Math.Max(1, pixelWidth), Math.Max(1, pixelHeight));

    public static void Step(float seconds)
    {
        Clock.Advance(seconds);
        Scenes.Step();
        Input.Step();
        Mailbox.Deliver();
        Scheduler.Step();
        Routine.StepAll();
        Tween.StepAll();
        Scheduler.StartNew();
        Preferences.Save();
    }

    /// <param name="still">For a single picture: everything at full sharpness, even what is moving.</param>
    public static void Draw(SKCanvas canvas, bool still = false) => painter.Paint(canvas, [Root], still);

    /// <summary>A blurred picture of what the given objects show, the size of the stage.</summary>
    public static Picture BlurredShot(params ReadOnlySpan<SceneObject> subjects) => Screenshot.Blurred(painter, subjects);

    public static void Pause(bool paused)
    {
        foreach (var behaviour in Root.FindAll<Behaviour>().ToList())
            behaviour.Pause(paused);
        Preferences.Save();
    }

    public static void RequestQuit() => QuitRequested = true;

    /// <summary>Runs the quit hooks, then sees the preferences onto the disk.</summary>
    public static void Quit()
    {
        foreach (var behaviour in Root.FindAll<Behaviour>().ToList())
            behaviour.Quit();
        Preferences.Flush();
    }
}
