using System.Numerics;
using Engine;

namespace DovraCommon.Extensions;

public static class Vector3Extensions
{
    public static bool Approximately(this Vector3 a, Vector3 b) =>
        a.X.Approximately(b.X) && a.Y.Approximately(b.Y) && a.Z.Approximately(b.Z);

    /// <summary>The vector with each given component replaced; NaN leaves a component as it is.</summary>
    public static Vector3 SetValues(this Vector3 vector, float x = float.NaN, float y = float.NaN, float z = float.NaN) => new(
        float.IsNaN(x) ? vector.X : x,
        float.IsNaN(y) ? vector.Y : y,
        float.IsNaN(z) ? vector.Z : z);

    /// <summary>The vector with each given value added; NaN leaves a component as it is.</summary>
    public static Vector3 AddValues(this Vector3 vector, float x = float.NaN, float y = float.NaN, float z = float.NaN) => new(
        float.IsNaN(x) ? vector.X : vector.X + x,
        float.IsNaN(y) ? vector.Y : vector.Y + y,
        float.IsNaN(z) ? vector.Z : vector.Z + z);

    /// <summary>The point turned about the vertical axis by an angle in radians.</summary>
    public static Vector3 RotatePointByYAxis(this Vector3 point, float angle)
    {
        var cos = MathF.Cos(angle);
        var sin = MathF.Sin(angle);
        return new Vector3(point.X * cos - point.Z * sin, point.Y, point.X * sin + point.Z * cos);
    }

    public static Vector3 Invert(this Vector3 vector) => new(1f / vector.X, 1f / vector.Y, 1f / vector.Z);

    public static Vector2 ToVector2(this Vector3 vector) => new(vector.X, vector.Y);

    /// <summary>Three draws from the shared random source in [0, 360], for x, y and z in that order.</summary>
    public static Vector3 RandomAngle()
    {
        var x = GameRandom.Range(0f, 360f);
        var y = GameRandom.Range(0f, 360f);
        var z = GameRandom.Range(0f, 360f);
        return new Vector3(x, y, z);
    }
}
