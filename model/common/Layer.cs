/*
 * Wraps an int so that a layer has a type of its own, while implicit conversions in both
 * directions let it be passed wherever an int is wanted. Equality and hash code rest on that int
 * alone.
 */
namespace Core.Common;

/// <summary>An engine layer number.</summary>
[Serializable]
public struct Layer : IEquatable<Layer>
{
    public int layer;

    public Layer(int layer)
    {
        this.layer = layer;
    }

    public static implicit operator int(Layer value) => value.layer;

    public static implicit operator Layer(int value) => new(value);

    public static bool operator ==(Layer a, Layer b) => a.layer == b.layer;

    public static bool operator !=(Layer a, Layer b) => a.layer != b.layer;

    public bool Equals(Layer other) => layer == other.layer;

    public override bool Equals(object? obj) => obj is Layer other && Equals(other);

    public override int GetHashCode() => layer;
}
