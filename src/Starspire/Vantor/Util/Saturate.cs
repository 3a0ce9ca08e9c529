namespace Starspire;

/// <summary>Arithmetic that stops at the limit of its type. Nothing the player owns or deals may wrap round.</summary>
public static class Saturate
{
    public static int ToInt(long value) => int.CreateSaturating(value);

    /// <summary>Truncates toward zero.</summary>
    public static int ToInt(double value) => int.CreateSaturating(value);

    /// <summary>Truncates toward zero.</summary>
    public static long ToLong(double value) => long.CreateSaturating(value);

    public static int Add(int a, int b) => ToInt((long)a + b);

    public static long Add(long a, long b) => long.CreateSaturating((Int128)a + b);

    public static int Multiply(int a, int b) => ToInt((long)a * b);

    public static long Multiply(long a, long b) => long.CreateSaturating((Int128)a * b);

    public static int Sum(IEnumerable<int> values) => values.Aggregate(0, Add);

    public static long Sum(IEnumerable<long> values) => values.Aggregate(0L, Add);
}
