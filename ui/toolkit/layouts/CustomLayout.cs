using System.Numerics;
using DovraCommon.UI.Animations.Elements;
using Engine;

namespace DovraCommon.UI.Layouts;

/// <summary>A row or column of child rectangles: positions are all computed first, then applied at once or glided to with one tween.</summary>
public abstract class CustomLayout : Behaviour
{
    public abstract RectTransform? RectTransform { get; }

    public abstract void AddItemToLayout(RectTransform item, bool shouldRecalculatePosition);

    public abstract void ClearLayout(bool shouldRecalculatePosition);

    public abstract void SetItemsToLayout(List<RectTransform> items, TweenAnimationInfo? moveAnimationInfo = null);

    public abstract void RemoveItemFromLayout(RectTransform item, bool shouldRecalculatePosition);

    public abstract void UpdateCurrentLayout(ref float preferredValue);

    public abstract Vector3[] GetPredictedPositions(List<RectTransform> transforms, out float resultSize);

    /// <summary>Where the items live: the layout's rectangle, or its own transform without one.</summary>
    protected Transform LayoutTransform => RectTransform ?? Transform;

    /// <summary>
    /// Moves an item under the layout, keeping where it is on screen, and anchors it at the layout's top-left
    /// corner, which every predicted position is measured from.
    /// </summary>
    protected void TakeItem(RectTransform item)
    {
        item.SetParent(LayoutTransform, true);
        item.AnchorMin = item.AnchorMax = new Vector2(0f, 1f);
    }
}
