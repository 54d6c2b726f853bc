namespace Engine.UI;

/// <summary>How a control shows its state: not at all, by tinting its target graphic, or by swapping its image's sprite.</summary>
public enum SelectableTransition
{
    None = 0,
    ColorTint = 1,
    SpriteSwap = 2,
}
