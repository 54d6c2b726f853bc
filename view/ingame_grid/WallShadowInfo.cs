/*
 * Bundles a wall shadow's sprite with its height and bottom offset.
 */
using System.Numerics;
using Engine.Rendering;

namespace View.InGameGrid;

[Serializable]
public struct WallShadowInfo
{
    public Sprite? wallShadowSprite;
    public float height;
    public Vector2 offsetFromBottom;
}
