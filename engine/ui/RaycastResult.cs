using System.Numerics;

namespace Engine.UI;

/// <summary>One interface element under a screen point; results come topmost first.</summary>
public struct RaycastResult
{
    public GameObject? GameObject;
    public Graphic? Graphic;

    /// <summary>Sorting order of the element's canvas.</summary>
    public int SortingOrder;

    /// <summary>Drawing position among all interface graphics (higher is drawn later, on top).</summary>
    public int Depth;

    /// <summary>Position in the result list, 0 for the topmost.</summary>
    public int Index;

    public Vector2 ScreenPosition;

    public readonly bool IsValid => GameObject is not null;

    public void Clear() => this = default;
}
