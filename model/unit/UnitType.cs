/*
 * Wraps a text key so that kinds of unit can be compared and hashed by name, with three predefined
 * kinds. Equality, both operators and the hash all use ordinal comparison.
 */
namespace Core.Unit;

/// <summary>A kind of unit, named by its key.</summary>
[Serializable]
public struct UnitType : IEquatable<UnitType>
{
    /// <summary>
    /// The capital N counts: a type keyed "none" is a different kind.
    /// </summary>
    public static readonly UnitType none = new("None");
    public static readonly UnitType mainBase = new("base");
    public static readonly UnitType player = new("player");

    public string key;

    public UnitType(string key)
    {
        this.key = key;
    }

    public readonly bool Equals(UnitType other) => string.Equals(key, other.key, StringComparison.Ordinal);

    public override readonly bool Equals(object? obj) => obj is UnitType other && Equals(other);

    /// <summary>
    /// A default value has null text, hashes to 0 and differs from the predefined none.
    /// </summary>
    public override readonly int GetHashCode() => key is null ? 0 : StringComparer.Ordinal.GetHashCode(key);

    public override readonly string ToString() => key ?? string.Empty;

    public static bool operator ==(UnitType left, UnitType right) => left.Equals(right);

    public static bool operator !=(UnitType left, UnitType right) => !left.Equals(right);
}
