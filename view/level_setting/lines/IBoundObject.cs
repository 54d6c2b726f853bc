using System.Numerics;
using Engine;

namespace View.LevelSetting.Lines;

/// <summary>A decoration that can be laid along a line: its box in its own space, where it stands, and an optional gap.</summary>
public interface IBoundObject
{
    /// <summary>Centre and half-extents in the object's own space.</summary>
    Bounds Bounds { get; }

    /// <summary>World position.</summary>
    Vector3 Position { get; }

    /// <summary>A gap inside the object (a gate in a fence) that the line's collider leaves open; none when the object is whole.</summary>
    Bounds? CuttedBounds { get; }
}
