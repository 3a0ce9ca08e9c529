namespace Starspire.Balance;

/// <summary>Straight lines between a few chosen points, level before the first and after the last.</summary>
public sealed class Curve(params (double At, double Value)[] points)
{
    public double this[double at]
    {
        get
        {
            var next = Array.FindIndex(points, point => point.At >= at);
            if (next <= 0)
                return points[next == 0 ? 0 : ^1].Value;
            var (from, to) = (points[next - 1], points[next]);
            return double.Lerp(from.Value, to.Value, (at - from.At) / (to.At - from.At));
        }
    }

    /// <summary>The value as a whole number that reads well.</summary>
    public int Whole(double at) => Tidy(this[at]);

    /// <summary>Rounds to a whole number of at most three significant digits.</summary>
    public static int Tidy(double value)
    {
        var step = value < 1000 ? 1 : Math.Pow(10, Math.Floor(Math.Log10(value)) - 2);
        return checked((int)(Math.Round(value / step) * step));
    }
}
