/*
 * Pairs a shift with a size increase for one turn of a wall piece; WallConfig stores these by
 * angle.
 */
using System.Numerics;

namespace View.InGameGrid;

[Serializable]
public struct WallTransform
{
    public Vector2 offset;
    public Vector2 additionSize;

    public WallTransform(Vector2 offset, Vector2 additionSize)
    {
        this.offset = offset;
        this.additionSize = additionSize;
    }
}
