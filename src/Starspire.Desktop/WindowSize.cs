/*
 * A width and height that only Parse holds to the limits; the constructor takes any numbers.
 */
namespace Starspire.Desktop;

public readonly record struct WindowSize(int Width, int Height)
{
    public const int SmallestSide = 180;
    public const int LargestSide = 8192;

    public static readonly WindowSize Default = new(1280, 720);

    /// <summary>From "1280x720"; null for anything else.</summary>
    public static WindowSize? Parse(string text) =>
        text.Split('x', 'X') is [var width, var height] && Side(width) is { } across && Side(height) is { } down ? new(across, down) : null;

    /// <summary>
    /// Both ends count: 180 and 8192 pass, while 179 gives null, which makes Parse refuse the whole
    /// text.
    /// </summary>
    static int? Side(string text) => int.TryParse(text, out var side) && side is >= SmallestSide and <= LargestSide ? side : null;
}
