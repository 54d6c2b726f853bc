/*
 * Wraps a stat's text so that stats can be compared and hashed by name. Equality, both operators
 * and the hash all rest on ordinal comparison, so letter case counts.
 */
namespace Core.Stats;

/// <summary>Names a stat. Two keys name the same stat when their texts are equal (ordinal).</summary>
[Serializable]
public struct StatKey : IEquatable<StatKey>
{
    public static readonly StatKey none = new("none");

    public string key;

    public StatKey(string key)
    {
        this.key = key;
    }

    public readonly bool Equals(StatKey other) => string.Equals(key, other.key, StringComparison.Ordinal);

    public override readonly bool Equals(object? obj) => obj is StatKey other && Equals(other);

    /// <summary>
    /// A default key has null text and hashes to 0; it equals another default key but not none,
    /// whose text is "none".
    /// </summary>
    public override readonly int GetHashCode() => key is null ? 0 : StringComparer.Ordinal.GetHashCode(key);

    public override readonly string ToString() => key ?? string.Empty;

    public static bool operator ==(StatKey left, StatKey right) => left.Equals(right);

    public static bool operator !=(StatKey left, StatKey right) => !left.Equals(right);
}
