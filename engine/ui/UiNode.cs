namespace Engine.UI;

/// <summary>One graphic of the interface in drawing order, with what the canvas groups and clipping above it say.</summary>
public struct UiNode
{
    public Graphic Graphic;
    public Canvas Canvas;
    public float Alpha;
    public bool Interactable;
    public bool BlocksRaycasts;
    public bool HasClip;
    public Rect Clip;
}
