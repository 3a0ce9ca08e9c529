namespace Starspire;

public static class LongRandom
{
    const int WidestDraw = 2_100_000_000;

    /// <summary>From min up to, and not including, max. A wide span is a sum of 32-bit draws.</summary>
    public static long Range(long min, long max)
    {
        var span = max - min;
        for (; span > WidestDraw; span -= WidestDraw)
            min += Dice.Range(0, WidestDraw);
        return min + Dice.Range(0, Saturate.ToInt(span));
    }
}
