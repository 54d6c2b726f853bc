/*
 * Holds a corner sprite and offers two anchor points, which WallCornerUtilities moves onto the
 * outlines of a wall and the floor. Both anchors are found in the sprite's local bounds and then
 * passed through the transform, so they turn and move with the piece and must be read again after
 * either change.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace View.InGameGrid.GridItemType.Wall;

/// <summary>Fills the inner bend where two outlined walls meet the board outline. The board does not build these.</summary>
public class WallCorner : Behaviour
{
    public SpriteRenderer? spriteRenderer;
    public float rightOutlineOffset = 0.1f;
    public float bottomOutlineOffset = 0.1f;

    /// <summary>
    /// With bounds centred on 0, an extent of 0.5 and an offset of 0.1, the local X is 0.4 before
    /// the transform is applied.
    /// </summary>
    public Vector3 RightSideCenterPosition
    {
        get
        {
            var b = LocalBounds;
            return Transform.TransformPoint(new Vector3(b.Center.X + b.Extents.X - rightOutlineOffset, 0.1f, b.Center.Z + b.Extents.Z));
        }
    }

    public Vector3 BottomSideCenterPosition
    {
        get
        {
            var b = LocalBounds;
            return Transform.TransformPoint(new Vector3(-0.1f, b.Center.Y - b.Extents.Y + bottomOutlineOffset, b.Center.Z - b.Extents.Z));
        }
    }

    /// <summary>
    /// Without a sprite the bounds are empty, and the anchors depend on the offsets alone.
    /// </summary>
    private Bounds LocalBounds => spriteRenderer?.LocalBounds ?? new Bounds(Vector3.Zero, Vector3.Zero);

    public void SetOrdering(int order)
    {
        if (spriteRenderer is not null) spriteRenderer.SortingOrder = order;
    }
}
