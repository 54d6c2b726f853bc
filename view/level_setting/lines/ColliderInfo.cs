using System.Numerics;
using Engine;

namespace View.LevelSetting.Lines;

/// <summary>A box collider of a line, in the line's own space.</summary>
[Serializable]
public struct ColliderInfo
{
    public Vector3 center;

    public Vector3 size;

    public ColliderInfo(Vector3 center, Vector3 size)
    {
        this.center = center;
        this.size = size;
    }
}
