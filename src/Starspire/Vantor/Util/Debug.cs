/*
 * Takes the game's log and debug drawing calls and does nothing with them, while its two
 * properties pass straight through to BuildInfo.
 */
namespace Starspire;

/// <summary>The game's log. It is mute on purpose: a player's game writes none.</summary>
public static class Debug
{
    public static bool isDebugBuild => BuildInfo.IsDevelopment;

    public static bool developerConsoleVisible
    {
        get => BuildInfo.ConsoleVisible;
        set => BuildInfo.ConsoleVisible = value;
    }

    /// <summary>
    /// Only the writing is left out: a caller still builds the text it passes, which costs time in
    /// a busy loop.
    /// </summary>
    public static void Log(object? message, object? context = null) { }

    public static void LogWarning(object? message, object? context = null) { }

    public static void LogError(object? message, object? context = null) { }

    public static void LogException(Exception exception, object? context = null) { }

    public static void DrawLine(Vector2 start, Vector2 end) { }

    public static void DrawRay(Vector2 start, Vector2 direction) { }

    public static void Break() { }

    public static void ClearDeveloperConsole() { }
}
