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
}
