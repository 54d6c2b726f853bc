/*
 * Passes a sprite, order, flip and size to one optional renderer. WallShadowUtilities takes these
 * objects from a pool and calls all four setters each time, so values from an earlier use are
 * overwritten.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace View.InGameGrid.GridItemType.Wall;

/// <summary>A drop shadow under a row of walls. The board does not build these.</summary>
public class WallShadow : Behaviour
{
    public SpriteRenderer? shadowSpriteRenderer;

    public void SetSprite(Sprite? sprite)
    {
        if (shadowSpriteRenderer is not null) shadowSpriteRenderer.Sprite = sprite;
    }

    public void SetSortingOrder(int order)
    {
        if (shadowSpriteRenderer is not null) shadowSpriteRenderer.SortingOrder = order;
    }

    public void SetIsFlipX(bool isFlipX)
    {
        if (shadowSpriteRenderer is not null) shadowSpriteRenderer.FlipX = isFlipX;
    }

    public void SetSize(Vector2 size)
    {
        if (shadowSpriteRenderer is not null) shadowSpriteRenderer.Size = size;
    }
}
