using SkiaSharp;

namespace Starspire.Engine;

/// <summary>A corner, the middle of an edge, or the centre.</summary>
public enum Side { TopLeft, Top, TopRight, Left, Centre, Right, BottomLeft, Bottom, BottomRight }

public static class Sides
{
    /// <summary>From the centre towards the side: -1, 0 or 1 on each axis.</summary>
    public static Vector2 Direction(this Side side) => new((int)side % 3 - 1, 1 - (int)side / 3);
}

/// <summary>An upright rectangle.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    public static Box Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Contains(Box other) => Contains(other.Min) && Contains(other.Max);

    public bool Overlaps(Box other) => Min.X < other.Max.X && Max.X > other.Min.X && Min.Y < other.Max.Y && Max.Y > other.Min.Y;

    public Box Union(Box other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Box Intersect(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Box Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The upright box around this one after the transform.</summary>
    public Box Transformed(in Matrix3x2 matrix)
    {
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * Size.X + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * Size.Y;
        return Around(Vector2.Transform(Centre, matrix), size);
    }

    internal SKRect ToRect() => new(Min.X, Min.Y, Max.X, Max.Y);
}
