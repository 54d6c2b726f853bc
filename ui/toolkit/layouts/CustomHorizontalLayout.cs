/*
 * Keeps an ordered list of children and turns each change into one pass: positions are predicted
 * for the whole row, LayoutMover applies or animates them, then the rectangles in sizeInfos are
 * resized to the content. The stored tween links the passes, since each one hands it back to
 * LayoutMover to be ended. Calls made with shouldRecalculatePosition false only edit the list, so
 * several edits can share one later pass.
 */
using System.Numerics;
using DovraCommon.UI.Animations.Elements;
using Engine;
using Engine.Tweening;

namespace DovraCommon.UI.Layouts;

/// <summary>A row of child rectangles anchored at the layout's top-left corner.</summary>
public sealed class CustomHorizontalLayout : CustomLayout
{
    public RectTransform? rectTransform;
    public AnchorType anchorType = AnchorType.MiddleCenter;
    public bool shouldSetParentHeight;
    public float spacing = 10f;
    public LayoutPadding padding = new();
    public bool shouldSetChildsOnStart;
    public bool isEditorAutoUpdate = true;
    public List<RectTransformSizeInfo>? sizeInfos;
    public List<RectTransform> childs = new();

    private Tween? changeAnimationTween;

    public override RectTransform? RectTransform => rectTransform;

    protected override void Awake()
    {
        rectTransform ??= Transform as RectTransform;
        if (!shouldSetChildsOnStart)
        {
            return;
        }

        // Children are gathered before any is taken: rectTransform may be a different object than
        // this Transform, and re-parenting inside the loop would then shift the child indexes.
        var all = new List<RectTransform>();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is RectTransform child) all.Add(child);
        }

        SetItemsToLayout(all);
    }

    public override void AddItemToLayout(RectTransform item, bool shouldRecalculatePosition)
    {
        // An item already in the row keeps its place and is not parented again, though the
        // recalculation below still runs.
        if (!childs.Contains(item))
        {
            TakeItem(item);
            childs.Add(item);
        }

        if (shouldRecalculatePosition) UpdateItems(childs);
    }

    public override void RemoveItemFromLayout(RectTransform item, bool shouldRecalculatePosition)
    {
        // Only the list entry goes; the item stays parented under the layout.
        childs.Remove(item);
        if (shouldRecalculatePosition) UpdateItems(childs);
    }

    public override void ClearLayout(bool shouldRecalculatePosition)
    {
        // This also empties the list a caller passed to SetItemsToLayout, because that same list
        // is in use here.
        childs.Clear();
        if (shouldRecalculatePosition) UpdateItems(childs);
    }

    /// <summary>The given list becomes the layout's own (not a copy).</summary>
    public override void SetItemsToLayout(List<RectTransform> items, TweenAnimationInfo? moveAnimationInfo = null)
    {
        childs = items;
        foreach (var item in items) TakeItem(item);

        UpdateItems(childs, moveAnimationInfo);
    }

    public override void UpdateCurrentLayout(ref float preferredValue) => UpdateItems(childs, ref preferredValue);

    public void UpdateItems(List<RectTransform> items, TweenAnimationInfo? moveAnimationInfo = null)
    {
        float size = 0f;
        UpdateItems(items, ref size, moveAnimationInfo);
    }

    /// <summary>
    /// The incoming preferredWidth is not read; it is overwritten with the content width plus side
    /// margins, before any clamping by sizeInfos.
    /// </summary>
    public void UpdateItems(List<RectTransform> items, ref float preferredWidth, TweenAnimationInfo? moveAnimationInfo = null)
    {
        var positions = GetPredictedPositions(items, out preferredWidth);
        if (shouldSetParentHeight && rectTransform is not null)
        {
            float height = rectTransform.Size.Y;
            foreach (var item in items) item.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, height);
        }

        changeAnimationTween = LayoutMover.Move(this, changeAnimationTween, items, positions, moveAnimationInfo);
        if (sizeInfos is null) return;
        foreach (var info in sizeInfos)
        {
            if (info.rectTransform is null) continue;
            float width = info.isMinMaxWidth ? info.minMaxWidth.Clamp(preferredWidth) : preferredWidth;
            info.rectTransform.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, width);
        }
    }

    public override Vector3[] GetPredictedPositions(List<RectTransform> transforms, out float resultSize)
    {
        bool growsWithContent = false;
        if (sizeInfos is not null)
        {
            foreach (var info in sizeInfos)
            {
                // The row's own rectangle gets its new width only after the positions are
                // computed, so centring against its present width would be out of date; the row
                // then starts at the left margin instead. In a 300 wide parent without margins,
                // items of 50 and 70 with spacing 10 start at 85 when centred and at 0 when the
                // parent grows.
                if (info.rectTransform is not null && ReferenceEquals(info.rectTransform, rectTransform)) growsWithContent = true;
            }
        }

        return Utilities.GetPredictedHorizontalLayoutPositions(transforms, static t => t, rectTransform!, padding, spacing, anchorType,
            out resultSize, growsWithContent);
    }
}
