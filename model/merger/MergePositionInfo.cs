/*
 * Immutable value describing one cell of a merge chain, compared by content. Two instances are
 * equal when position, both numbers and the additional flag all match, which is what lets a list
 * of them be searched by value.
 */
using Engine;

namespace Core.Merger;

/// <summary>One cell of a merge chain: its number before and after the merge.</summary>
public readonly struct MergePositionInfo : IEquatable<MergePositionInfo>
{
    public readonly Vector2Int position;
    public readonly int number;
    public readonly int numberAfterMerge;
    public readonly bool isAdditional;

    public MergePositionInfo(Vector2Int position, int number, int numberAfterMerge, bool isAdditional)
    {
        this.position = position;
        this.number = number;
        this.numberAfterMerge = numberAfterMerge;
        this.isAdditional = isAdditional;
    }

    public bool Equals(MergePositionInfo other) =>
        position == other.position && number == other.number && numberAfterMerge == other.numberAfterMerge && isAdditional == other.isAdditional;

    public override bool Equals(object? obj) => obj is MergePositionInfo other && Equals(other);

    /// <summary>
    /// Combines the same four fields as Equals, so equal values share a hash; a field added to one
    /// must be added to the other.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(position, number, numberAfterMerge, isAdditional);

    public static bool operator ==(MergePositionInfo left, MergePositionInfo right) => left.Equals(right);

    public static bool operator !=(MergePositionInfo left, MergePositionInfo right) => !left.Equals(right);
}
