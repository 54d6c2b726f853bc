using System.Numerics;

namespace View.InGameGrid;

/// <summary>How a wall piece on the board's edge moves and grows, in design units.</summary>
[Serializable]
public struct BorderWallInfo
{
    public Vector2 offsetOnBorderWall;
    public Vector2 additionalSizeOnBorderWall;
}
