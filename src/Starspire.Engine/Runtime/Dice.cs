namespace Starspire.Engine;

/// <summary>Every random draw of the game.</summary>
public static class Dice
{
    static Random rules = new();

    /// <summary>A stream of its own, so that sparks and sways never change what the rules draw.</summary>
    internal static Random Decor { get; private set; } = new();

    public static void Seed(int seed) => Use(new Random(seed));

    public static void Use(Random source)
    {
        rules = source;
        Decor = new Random(0);
    }

    /// <summary>From <paramref name="min"/> up to, and not including, <paramref name="end"/>.</summary>
    public static int Range(int min, int end) => end <= min ? min : rules.Next(min, end);

    public static float Range(float min, float max) => min + (max - min) * (float)rules.NextDouble();

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int Between(int min, int max) => Range(min, max == int.MaxValue ? max : max + 1);

    public static bool Percent(float chance) => Range(0, 100) < chance;

    /// <summary>A draw that only changes how something looks.</summary>
    public static float Scatter(float min, float max) => min + (max - min) * Decor.NextSingle();
}
