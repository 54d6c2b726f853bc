using System.Numerics;
using Engine;

namespace DovraCommon.UI.Windows;

/// <summary>How far a rectangle of a screen-space canvas reaches in from the screen's top or bottom edge, in pixels.</summary>
public static class ScreenBands
{
    /// <summary>Pixels from the screen's top down to the rectangle's lower edge; 0 without a live, active rectangle.</summary>
    public static float FromTop(RectTransform? area)
    {
        if (!area.IsAlive() || !area!.GameObject.ActiveInHierarchy) return 0f;
        LowestAndHighest(area, out float lowest, out _);
        return Math.Clamp(Screen.Height - lowest, 0f, Screen.Height);
    }

    /// <summary>Pixels from the screen's bottom up to the rectangle's upper edge; 0 without a live, active rectangle.</summary>
    public static float FromBottom(RectTransform? area)
    {
        if (!area.IsAlive() || !area!.GameObject.ActiveInHierarchy) return 0f;
        LowestAndHighest(area, out _, out float highest);
        return Math.Clamp(highest, 0f, Screen.Height);
    }

    private static void LowestAndHighest(RectTransform area, out float lowest, out float highest)
    {
        var rect = area.Rect;
        float a = area.TransformPoint(new Vector3(rect.X, rect.Y, 0f)).Y;
        float b = area.TransformPoint(new Vector3(rect.X + rect.Width, rect.Y + rect.Height, 0f)).Y;
        lowest = Math.Min(a, b);
        highest = Math.Max(a, b);
    }
}
