namespace Engine.UI;

/// <summary>The mouse button (or the touch, as the left button) behind a pointer event.</summary>
public enum PointerButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
