/*
 * Draws a wall piece from a cell sprite and an optional outline, and tells other code where its
 * edges lie. SetSize and SetSortingOrder keep the outline in step with the cell sprite, while
 * HideOutlineSides sends the window computed by GetUvBorder to the outline's material. The
 * position properties are worked out from current bounds on each read, so the wall must be placed
 * and sized before WallCornerUtilities or WallShadowUtilities uses them.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace View.InGameGrid.GridItemType.Wall;

/// <summary>
/// A wall piece: a sliced sprite with an outline whose sides facing the board's edge are trimmed. On
/// the board walls are holes, so the build switches both sprites off and keeps the piece for its place.
/// </summary>
public class WallCellView : SpecialCellView
{
    public const string _UvBorder = "_UvBorder";

    public SpriteRenderer? outlineSpriteRenderer;
    public int outlineAdditionalSortingOrder = 1;
    /// <summary>
    /// Added to both axes, so a wall of size (1, 1) gets an outline of (1.001, 1.001).
    /// </summary>
    public float additionalOutlineSizeForSprite = 0.001f;
    /// <summary>
    /// Thickness in local units, which the position properties multiply by the world scale. It is
    /// separate from uvOutlineSize, which is measured in the 0 to 1 range of the UV window.
    /// </summary>
    public float outlineSize;
    public float uvOutlineSize = 0.1f;

    /// <summary>
    /// Only Y and Z are measured; X is a fixed 0. Y lies one outline thickness inside the top edge:
    /// centre 2, extent 0.5 and thickness 0.1 at scale 1 give 2.4.
    /// </summary>
    public Vector3 TopOutlinePosition
    {
        get
        {
            var b = OutlineBounds;
            var s = Transform.LossyScale;
            return new Vector3(0f, b.Center.Y + b.Extents.Y - outlineSize * s.Y, b.Center.Z + b.Extents.Z);
        }
    }

    /// <summary>
    /// The same inset measured upwards from the bottom edge: centre 2, extent 0.5 and thickness 0.1
    /// at scale 1 give 1.6.
    /// </summary>
    public Vector3 BottomOutlinePosition
    {
        get
        {
            var b = OutlineBounds;
            var s = Transform.LossyScale;
            return new Vector3(0f, b.Center.Y - b.Extents.Y + outlineSize * s.Y, b.Center.Z - b.Extents.Z);
        }
    }

    /// <summary>
    /// Here X is the measured axis and Y is the fixed 0, so callers should take X from this
    /// property and from LeftOutlinePosition.
    /// </summary>
    public Vector3 RightOutlinePosition
    {
        get
        {
            var b = OutlineBounds;
            var s = Transform.LossyScale;
            return new Vector3(b.Center.X + b.Extents.X - outlineSize * s.X, 0f, b.Center.Z + b.Extents.Z);
        }
    }

    public Vector3 LeftOutlinePosition
    {
        get
        {
            var b = OutlineBounds;
            var s = Transform.LossyScale;
            return new Vector3(b.Center.X - b.Extents.X + outlineSize * s.X, 0f, b.Center.Z - b.Extents.Z);
        }
    }

    public float LeftXPosition => MinBounds.X;

    public float RightXPosition => MaxBounds.X;

    public float BottomYPosition => MinBounds.Y;

    /// <summary>
    /// Without an outline this is an empty box at the wall's position, so the outline properties
    /// still return a point near it.
    /// </summary>
    private Bounds OutlineBounds => outlineSpriteRenderer?.Bounds ?? new Bounds(Transform.Position, Vector3.Zero);

    /// <summary>
    /// Lines the outline up with the order the cell already has, before any call to
    /// SetSortingOrder.
    /// </summary>
    protected override void Awake()
    {
        if (outlineSpriteRenderer is not null) outlineSpriteRenderer.SortingOrder = GetSortingOrder() + outlineAdditionalSortingOrder;
    }

    public override void SetSize(Vector2 size)
    {
        base.SetSize(size);
        if (outlineSpriteRenderer is not null) outlineSpriteRenderer.Size = size + new Vector2(additionalOutlineSizeForSprite);
    }

    public override void SetSortingOrder(int sortingOrder)
    {
        base.SetSortingOrder(sortingOrder);
        if (outlineSpriteRenderer is not null) outlineSpriteRenderer.SortingOrder = sortingOrder + outlineAdditionalSortingOrder;
    }

    /// <summary>
    /// Null hides the outline's object. Any other sprite activates it again, even after
    /// DisableView.
    /// </summary>
    public void SetOutlineSprite(Sprite? sprite)
    {
        if (outlineSpriteRenderer is null) return;
        if (sprite is null)
        {
            outlineSpriteRenderer.GameObject.SetActive(false);
            return;
        }

        outlineSpriteRenderer.GameObject.SetActive(true);
        outlineSpriteRenderer.Sprite = sprite;
        outlineSpriteRenderer.DrawMode = SpriteDrawMode.Sliced;
    }

    /// <summary>Pulls in the outline's UV window on the sprite edges that face the given board sides after the turn.</summary>
    public void HideOutlineSides(Core.Common.Side sides, AngleType angle)
    {
        if (outlineSpriteRenderer is null) return;
        var border = GetUvBorder(sides, angle, uvOutlineSize);
        // The whole window is written each time, so a call replaces earlier trimming instead of
        // adding to it.
        outlineSpriteRenderer.Material.SetVector(_UvBorder, border);
    }

    /// <summary>(u min, u max, v min, v max) of the outline after trimming the given board sides.</summary>
    public static Vector4 GetUvBorder(Core.Common.Side sides, AngleType angle, float uvOutlineSize)
    {
        var border = new Vector4(0f, 1f, 0f, 1f);
        // Any other angle leaves the outline untrimmed. It also means that the catch-all angle
        // cases below stand for Angle270 alone.
        if (angle is not (AngleType.None or AngleType.Angle90 or AngleType.Angle180 or AngleType.Angle270)) return border;
        // The sides are flags and several may be set. Their order does not affect the result,
        // because at any one angle the four sides map to four different edges.
        Span<Core.Common.Side> order = stackalloc Core.Common.Side[] { Core.Common.Side.Left, Core.Common.Side.Right, Core.Common.Side.Top, Core.Common.Side.Bottom };
        foreach (var side in order)
        {
            if ((sides & side) == 0) continue;
            // 0 u min, 1 u max, 2 v min, 3 v max.
            var edge = (side, angle) switch
            {
                (Core.Common.Side.Left, AngleType.None) => 0,
                (Core.Common.Side.Left, AngleType.Angle90) => 3,
                (Core.Common.Side.Left, AngleType.Angle180) => 1,
                (Core.Common.Side.Left, _) => 2,
                (Core.Common.Side.Right, AngleType.None) => 1,
                (Core.Common.Side.Right, AngleType.Angle90) => 2,
                (Core.Common.Side.Right, AngleType.Angle180) => 0,
                (Core.Common.Side.Right, _) => 3,
                (Core.Common.Side.Top, AngleType.None) => 3,
                (Core.Common.Side.Top, AngleType.Angle90) => 1,
                (Core.Common.Side.Top, AngleType.Angle180) => 2,
                (Core.Common.Side.Top, _) => 0,
                (_, AngleType.None) => 2,
                (_, AngleType.Angle90) => 0,
                (_, AngleType.Angle180) => 3,
                _ => 1,
            };
            // Left at Angle90 picks edge 3, so a uvOutlineSize of 0.1 gives (0, 1, 0, 0.9).
            // Minimum edges move up from 0 and maximum edges move down from 1.
            switch (edge)
            {
                case 0: border.X = uvOutlineSize; break;
                case 1: border.Y = 1f - uvOutlineSize; break;
                case 2: border.Z = uvOutlineSize; break;
                default: border.W = 1f - uvOutlineSize; break;
            }
        }

        return border;
    }

    /// <summary>
    /// Deactivates the two sprite objects, not this component's own call surface, so the wall can
    /// still be asked for its place.
    /// </summary>
    public void DisableView()
    {
        cellSpriteRenderer?.GameObject.SetActive(false);
        outlineSpriteRenderer?.GameObject.SetActive(false);
    }
}
