/*
 * Sets, adds to or clears coordinates, angles and scales of the object behind a node. The plain
 * names work on WorldPosition, while the local positions go through X, Y or Position, so the same
 * number can mean two places for an object that has a parent. Nothing is kept between calls; each
 * one starts from what the object holds at that moment.
 */
namespace Starspire;

/// <summary>Changes one coordinate of an object and keeps the others.</summary>
public static class VectorUtil
{
    public enum TYPE { x, y, z }

    /// <summary>
    /// The with expression copies the vector and replaces one part: (3, 4, 5) with x set to 9
    /// becomes (9, 4, 5).
    /// </summary>
    public static void x(INode t, float v) => t.Object.WorldPosition = t.Object.WorldPosition with { X = v };

    public static void y(INode t, float v) => t.Object.WorldPosition = t.Object.WorldPosition with { Y = v };

    public static void z(INode t, float v) => t.Object.WorldPosition = t.Object.WorldPosition with { Z = v };

    public static void addx(INode t, float v) => t.Object.WorldPosition += Vector3.UnitX * v;

    public static void addy(INode t, float v) => t.Object.WorldPosition += Vector3.UnitY * v;

    public static void addz(INode t, float v) => t.Object.WorldPosition += Vector3.UnitZ * v;

    public static void position2D(INode t, float x, float y) => t.Object.WorldPosition = t.Object.WorldPosition with { X = x, Y = y };

    public static void zero(INode t) => t.Object.WorldPosition = Vector3.Zero;

    public static void zeroX(INode t) => x(t, 0);

    public static void zeroY(INode t) => y(t, 0);

    public static void zeroZ(INode t) => z(t, 0);

    public static void localx(INode t, float v) => t.Object.X = v;

    public static void localy(INode t, float v) => t.Object.Y = v;

    public static void localz(INode t, float v) => t.Object.Position = t.Object.Position with { Z = v };

    public static void addlocalx(INode t, float v) => t.Object.X += v;

    public static void addlocaly(INode t, float v) => t.Object.Y += v;

    public static void addlocalz(INode t, float v) => t.Object.Position += Vector3.UnitZ * v;

    public static void localPosition2D(INode t, float x, float y) => t.Object.Position = t.Object.Position with { X = x, Y = y };

    public static void localZero(INode t) => t.Object.Position = Vector3.Zero;

    public static void localZeroX(INode t) => localx(t, 0);

    public static void localZeroY(INode t) => localy(t, 0);

    public static void localZeroZ(INode t) => localz(t, 0);

    /// <summary>
    /// Sets the angle outright; the Add form below adds to the present one, so repeated calls go on
    /// turning the object.
    /// </summary>
    public static void localEulerAnglesz(INode t, float v) => t.Object.Rotation = v;

    public static void localEulerAnglesAddz(INode t, float v) => t.Object.Rotation += v;

    public static void rotateAddZ(INode t, float v) => localEulerAnglesAddz(t, v);

    public static void rotatey(INode t, float v) => t.Object.Angles = t.Object.Angles with { Y = v };

    public static void scaleX(INode t, float v) => t.Object.Scale = t.Object.Scale with { X = v };

    public static void scaleY(INode t, float v) => t.Object.Scale = t.Object.Scale with { Y = v };

    public static void scaleZ(INode t, float v) => t.Object.Scale = t.Object.Scale with { Z = v };

    /// <summary>
    /// Touches no object: the caller assigns the result. The depth stays 1, so 0.85 gives (0.85,
    /// 0.85, 1).
    /// </summary>
    public static Vector3 scale2D(float v) => new(v, v, 1);
}
