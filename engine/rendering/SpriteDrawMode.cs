namespace Engine.Rendering;

/// <summary>How a sprite fills its size: stretched whole, or 9-sliced (corners kept, edges and centre stretched).</summary>
public enum SpriteDrawMode
{
    Simple = 0,
    Sliced = 1,
}
