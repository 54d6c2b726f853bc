/*
 * Provides a vector of three ints for whole-number coordinates, with componentwise arithmetic that
 * stays in int. Float vectors come in through RoundToInt, FloorToInt or CeilToInt, which name the
 * rounding and pass each component to MathUtil. The way back to Vector3 is implicit, and lengths
 * and distances are returned as floats. Equality, hashing and formatting all use the three
 * components, and text defaults to the invariant culture.
 */
using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>Integer 3D vector.</summary>
public struct Vector3Int : IEquatable<Vector3Int>, IFormattable
{
    public int X;
    public int Y;
    public int Z;

    public Vector3Int(int x, int y, int z = 0)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public static Vector3Int Zero => new(0, 0, 0);
    public static Vector3Int One => new(1, 1, 1);
    public static Vector3Int Up => new(0, 1, 0);
    public static Vector3Int Down => new(0, -1, 0);
    public static Vector3Int Left => new(-1, 0, 0);
    public static Vector3Int Right => new(1, 0, 0);
    public static Vector3Int Forward => new(0, 0, 1);
    public static Vector3Int Back => new(0, 0, -1);

    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);
    /// <summary>
    /// Summed in int before Magnitude takes the root, so the squares must fit: a lone component of
    /// 46340 does, 46341 does not. Distance depends on the same limit, applied to the difference.
    /// </summary>
    public readonly int SqrMagnitude => X * X + Y * Y + Z * Z;

    public int this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            2 => Z,
            _ => throw new IndexOutOfRangeException($"Vector3Int index {index} is out of range (0-2)."),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                default: throw new IndexOutOfRangeException($"Vector3Int index {index} is out of range (0-2).");
            }
        }
    }

    public void Set(int x, int y, int z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public static float Distance(Vector3Int a, Vector3Int b) => (a - b).Magnitude;
    public static Vector3Int Min(Vector3Int a, Vector3Int b) => new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Min(a.Z, b.Z));
    public static Vector3Int Max(Vector3Int a, Vector3Int b) => new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y), Math.Max(a.Z, b.Z));
    public static Vector3Int Scale(Vector3Int a, Vector3Int b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    public static Vector3Int RoundToInt(Vector3 v) =>
        new(MathUtil.RoundToInt(v.X), MathUtil.RoundToInt(v.Y), MathUtil.RoundToInt(v.Z));

    /// <summary>
    /// Rounds towards negative infinity, so -0.5 becomes -1; a plain int cast would give 0 and
    /// merge the cells on both sides of zero.
    /// </summary>
    public static Vector3Int FloorToInt(Vector3 v) =>
        new(MathUtil.FloorToInt(v.X), MathUtil.FloorToInt(v.Y), MathUtil.FloorToInt(v.Z));

    public static Vector3Int CeilToInt(Vector3 v) =>
        new(MathUtil.CeilToInt(v.X), MathUtil.CeilToInt(v.Y), MathUtil.CeilToInt(v.Z));

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vector3Int operator -(Vector3Int a) => new(-a.X, -a.Y, -a.Z);
    public static Vector3Int operator *(Vector3Int a, int k) => new(a.X * k, a.Y * k, a.Z * k);
    public static Vector3Int operator *(int k, Vector3Int a) => new(a.X * k, a.Y * k, a.Z * k);
    /// <summary>
    /// Integer division truncates towards zero, unlike FloorToInt: -7 / 2 gives -3. A k of zero
    /// throws DivideByZeroException.
    /// </summary>
    public static Vector3Int operator /(Vector3Int a, int k) => new(a.X / k, a.Y / k, a.Z / k);
    public static bool operator ==(Vector3Int a, Vector3Int b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z;
    public static bool operator !=(Vector3Int a, Vector3Int b) => !(a == b);

    /// <summary>
    /// Components beyond 2^24 in magnitude may be rounded, because a float cannot hold every larger
    /// int.
    /// </summary>
    public static implicit operator Vector3(Vector3Int v) => new(v.X, v.Y, v.Z);
    /// <summary>
    /// Explicit because Z is dropped.
    /// </summary>
    public static explicit operator Vector2Int(Vector3Int v) => new(v.X, v.Y);

    public readonly bool Equals(Vector3Int other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Vector3Int other && this == other;
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    public override readonly string ToString() => ToString(null, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // A null provider means the invariant culture here, not the current one. The format
        // applies to each component separately, so "D2" turns (1, 2, 3) into (01, 02, 03).
        var provider = formatProvider ?? CultureInfo.InvariantCulture;
        return $"({X.ToString(format, provider)}, {Y.ToString(format, provider)}, {Z.ToString(format, provider)})";
    }
}
