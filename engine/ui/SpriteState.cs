using Engine.Rendering;

namespace Engine.UI;

/// <summary>The sprites a sprite-swap control shows in its states (none: the image's own sprite).</summary>
public struct SpriteState
{
    public Sprite? HighlightedSprite;
    public Sprite? PressedSprite;
    public Sprite? DisabledSprite;
}
