using System.Numerics;
using Core.Common;
using Engine;

namespace View.LevelSetting.Lines;

/// <summary>
/// One straight line of objects. With a <see cref="connectedSide"/> the line starts at that side of the previous
/// line's last object instead of where the previous line ended; its rotation adds to the rotations before it.
/// </summary>
[Serializable]
public class LineSettings<T>
    where T : class, IBoundObject
{
    public Side connectedSide;

    public Vector3 offset;

    /// <summary>Euler degrees, on top of the previous lines' rotations.</summary>
    public Vector3 rotation;

    public List<ObjectSettings<T>> objects = new();
}
