namespace Engine.Rendering;

/// <summary>What a draw item shows; tests read it to find what was drawn.</summary>
public enum DrawKind
{
    /// <summary>A camera clearing the screen with its background colour.</summary>
    Clear = 0,
    Sprite = 1,
    Text = 2,
    /// <summary>A UI image (simple, sliced or filled).</summary>
    Image = 3,
    Line = 4,
    Trail = 5,
    Particles = 6,
    Mesh = 7,
}
