/*
 * Stacks its children downwards in list order: GetPredictedPositions computes the places and total
 * height, LayoutMover applies or animates them, and the rectangles in sizeInfos then take that
 * height. UpdateItems is the common end of each path that recalculates, and it passes the previous
 * tween on so that a new pass replaces it. Height limits apply to the resized rectangles only, not
 * to the value returned to the caller.
 */
using System.Numerics;
using DovraCommon.UI.Animations.Elements;
using Engine;
using Engine.Tweening;

namespace DovraCommon.UI.Layouts;

/// <summary>A column of child rectangles from the layout's top edge down.</summary>
public sealed class CustomVerticalLayout : CustomLayout
{
    public RectTransform? rectTransform;
    public VerticalAnchorType anchorType = VerticalAnchorType.UpperCenter;
    public float spacing = 10f;
    public LayoutPadding padding = new();
    public bool isEditorAutoUpdate = true;
    public List<RectTransformSizeInfo>? sizeInfos;
    public List<RectTransform> childs = new();

    private Tween? changeAnimationTween;

    public override RectTransform? RectTransform => rectTransform;

    /// <summary>Unlike the row, the column takes an item it already holds again: it then holds two places.</summary>
    public override void AddItemToLayout(RectTransform item, bool shouldRecalculatePosition)
    {
        TakeItem(item);
        childs.Add(item);
        if (shouldRecalculatePosition) UpdateItems(childs);
    }

    public override void RemoveItemFromLayout(RectTransform item, bool shouldRecalculatePosition)
    {
        // Removes the first matching entry only, so an item that was added twice keeps its other
        // place.
        childs.Remove(item);
        if (shouldRecalculatePosition) UpdateItems(childs);
    }

    public override void ClearLayout(bool shouldRecalculatePosition)
    {
        childs.Clear();
        if (shouldRecalculatePosition) UpdateItems(childs);
    }

    public override void SetItemsToLayout(List<RectTransform> items, TweenAnimationInfo? moveAnimationInfo = null)
    {
        // The list is adopted, not copied: later adds, removals and clears here change the
        // caller's list too.
        childs = items;
        foreach (var item in items) TakeItem(item);

        UpdateItems(childs, moveAnimationInfo);
    }

    public override void UpdateCurrentLayout(ref float preferredValue) => UpdateItems(childs, ref preferredValue);

    /// <summary>
    /// Positions the given items without storing or re-parenting them; childs stays as it was.
    /// </summary>
    public void UpdateItems(List<RectTransform> items, TweenAnimationInfo? moveAnimationInfo = null)
    {
        float size = 0f;
        UpdateItems(items, ref size, moveAnimationInfo);
    }

    public void UpdateItems(List<RectTransform> items, ref float preferredHeight, TweenAnimationInfo? moveAnimationInfo = null)
    {
        var positions = GetPredictedPositions(items, out preferredHeight);
        changeAnimationTween = LayoutMover.Move(this, changeAnimationTween, items, positions, moveAnimationInfo);
        if (sizeInfos is null) return;
        foreach (var info in sizeInfos)
        {
            if (info.rectTransform is null) continue;
            float height = info.isMinMaxHeight ? info.minMaxHeight.Clamp(preferredHeight) : preferredHeight;
            info.rectTransform.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, height);
        }
    }

    /// <summary>
    /// With a width of 200, top and bottom margins of 5, spacing 10 and centred pivots, items of
    /// 100 x 40 and 100 x 20 land at (100, -25) and (100, -65), and resultSize is 5 + 40 + 10 + 20
    /// + 5 = 80.
    /// </summary>
    public override Vector3[] GetPredictedPositions(List<RectTransform> transforms, out float resultSize)
    {
        float width = rectTransform?.Size.X ?? 0f;
        resultSize = padding.top;
        // Y grows upwards from the top-left anchor, so the cursor starts below zero and falls with
        // each item.
        float cursor = -padding.top;
        int last = transforms.Count - 1;
        var positions = new Vector3[transforms.Count];
        for (int i = 0; i < transforms.Count; i++)
        {
            var rect = transforms[i];
            if (!rect.GameObject.ActiveSelf)
            {
                // An inactive item takes no height or spacing, but keeps an entry so that
                // positions stays parallel to transforms.
                positions[i] = Vector3.Zero;
                continue;
            }

            // Prediction is not read-only: active items are re-anchored here, because the
            // coordinates below are measured from that corner.
            rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
            var size = rect.Size;
            var pivot = rect.Pivot;
            float x = padding.left + size.X * pivot.X;
            if (anchorType == VerticalAnchorType.UpperCenter) x += (width - size.X) / 2f;
            // The cursor marks the item's top edge; the pivot lies (1 - pivot.Y) of the height
            // beneath it.
            positions[i] = new Vector3(x, cursor - size.Y * (1f - pivot.Y), 0f);
            resultSize += size.Y;
            if (i != last) resultSize += spacing;
            cursor -= size.Y + spacing;
        }

        resultSize += padding.bottom;
        if (resultSize <= 0f) resultSize = 0f;
        return positions;
    }
}
