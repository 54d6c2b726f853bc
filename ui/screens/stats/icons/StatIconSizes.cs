/*
 * Sets an exact width and height on a rect whatever its anchors, and does nothing when it is not
 * alive.
 */
using System.Numerics;
using Engine;

namespace View.UpgradedStats;

internal static class StatIconSizes
{
    public static void Set(RectTransform? rect, Vector2 size)
    {
        if (!rect.IsAlive()) return;
        rect.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, size.X);
        rect.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, size.Y);
    }
}
