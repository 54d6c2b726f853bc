/*
 * Wraps one sprite renderer to report the sprite's unscaled size, tint it and tell its shader
 * which cell to show; without a renderer the setters do nothing and the size is zero.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace View.InGameGrid;

/// <summary>A plain sprite cell with a shader cell index. Nothing in the game uses it.</summary>
public class CellBehaviour : Behaviour
{
    public SpriteRenderer? cellSprite;

    public Vector2 Size
    {
        get
        {
            var sprite = cellSprite?.Sprite;
            // Pixels divided by pixels per unit: 200 pixels at 100 per unit give 2. The
            // transform's scale is not included.
            return sprite is null ? Vector2.Zero : new Vector2(sprite.Rect.Width / sprite.PixelsPerUnit, sprite.Rect.Height / sprite.PixelsPerUnit);
        }
    }

    public void SetColor(Color color)
    {
        if (cellSprite is not null) cellSprite.Color = color;
    }

    public void SetUVOffset(Vector2 offset, int countX, int countY)
    {
        if (cellSprite is null) return;
        var material = cellSprite.Material;
        // The property names must match those the sprite's shader declares.
        material.SetVector("_CellIndex", new Vector4(offset.X, offset.Y, 0f, 0f));
        material.SetFloat("_CellCountX", countX);
        material.SetFloat("_CellCountY", countY);
    }
}
