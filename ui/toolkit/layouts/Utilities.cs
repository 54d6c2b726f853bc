using System.Numerics;
using Engine;

namespace DovraCommon.UI.Layouts;

/// <summary>Stateless layout routines.</summary>
public static class Utilities
{
    /// <summary>
    /// Where a horizontal row puts each element (anchored at the parent's top-left). Inactive elements stay out of
    /// the flow at (0, 0, 0). A centred row (middle or bottom centre) is centred in the parent unless the parent grows
    /// with its children. <paramref name="resultSize"/> is the content width plus the side margins, never below 0.
    /// </summary>
    public static Vector3[] GetPredictedHorizontalLayoutPositions<T>(
        IReadOnlyList<T> items,
        Func<T, RectTransform> getRectTransform,
        RectTransform rectTransform,
        LayoutPadding padding,
        float spacing,
        AnchorType anchorType,
        out float resultSize,
        bool isParentChangeWidthByChildren = false,
        Func<int, float>? getLocalScale = null)
    {
        var parentSize = rectTransform.Size;
        float w0 = parentSize.X, h0 = parentSize.Y;
        resultSize = 0f;
        float start = 0f;
        int last = items.Count - 1;
        if (anchorType is AnchorType.MiddleCenter or AnchorType.BottomCenter && !isParentChangeWidthByChildren)
        {
            float content = 0f;
            for (int i = 0; i < items.Count; i++)
            {
                var rect = getRectTransform(items[i]);
                if (!rect.GameObject.ActiveSelf) continue;
                content += Width(rect, i, getLocalScale);
                if (i != last) content += spacing;
            }

            start = (w0 - content) / 2f;
        }

        var positions = new Vector3[items.Count];
        for (int i = 0; i < items.Count; i++)
        {
            var rect = getRectTransform(items[i]);
            if (!rect.GameObject.ActiveSelf)
            {
                positions[i] = Vector3.Zero;
                continue;
            }

            rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
            float w = Width(rect, i, getLocalScale);
            float h = rect.Size.Y;
            var pivot = rect.Pivot;
            float x = start + w * pivot.X + padding.left;
            float y = anchorType switch
            {
                AnchorType.UpperLeft => -h * pivot.Y - padding.top,
                AnchorType.MiddleLeft or AnchorType.MiddleCenter => -h * pivot.Y - padding.top - (h0 - h) / 2f,
                AnchorType.BottomCenter => h * pivot.Y - padding.top - h0,
                _ => throw new NotSupportedException($"Anchor type {anchorType} is not supported."),
            };
            positions[i] = new Vector3(x, y, 0f);
            resultSize += w;
            if (i != last) resultSize += spacing;
            start += w + spacing;
        }

        resultSize += padding.left + padding.right;
        if (resultSize <= 0f) resultSize = 0f;
        return positions;
    }

    private static float Width(RectTransform rect, int index, Func<int, float>? getLocalScale) =>
        rect.Size.X * (getLocalScale?.Invoke(index) ?? 1f);
}
