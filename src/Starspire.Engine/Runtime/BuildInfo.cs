namespace Starspire.Engine;

/// <summary>Which kind of build is running.</summary>
public static class BuildInfo
{
    public static bool IsDevelopment =>
#if DEBUG
        true;
#else
        false;
#endif

    public static bool ConsoleVisible { get; set; }
}
