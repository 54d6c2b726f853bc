/*
 * Wraps a template name as a value compared by exact, case-sensitive text; Equals, both operators
 * and the hash code follow that one rule, so equal keys find the same dictionary entry.
 */
namespace Core.Level;

/// <summary>The name of a level template.</summary>
[Serializable]
public struct LevelKey : IEquatable<LevelKey>
{
    public string key;

    public LevelKey(string key)
    {
        this.key = key;
    }

    public bool Equals(LevelKey other) => string.Equals(key, other.key, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is LevelKey other && Equals(other);

    /// <summary>
    /// A default struct has a null key, on which the comparer would throw, so it hashes to 0.
    /// </summary>
    public override int GetHashCode() => key == null ? 0 : StringComparer.Ordinal.GetHashCode(key);

    public override string ToString() => key ?? string.Empty;

    public static bool operator ==(LevelKey left, LevelKey right) => left.Equals(right);

    public static bool operator !=(LevelKey left, LevelKey right) => !left.Equals(right);
}
