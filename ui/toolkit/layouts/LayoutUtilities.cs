/*
 * Sums the widths in one pass and places the items in a second, so getSize runs twice per item.
 */
using System.Numerics;

namespace DovraCommon.UI.Layouts;

/// <summary>A row of elements centred on x = 0.</summary>
public static class LayoutUtilities
{
    public static void UpdatePositions<TList, T>(TList items, float spacing, Func<T, Vector2> getSize, Action<T, Vector3> setPosition)
        where TList : IReadOnlyList<T>
    {
        int n = items.Count;
        if (n == 0) return;
        float total = 0f;
        for (int i = 0; i < n; i++) total += getSize(items[i]).X;
        // Widths 20 and 40 with spacing 10 start at -35, giving centres at -25 and 15.
        float x = -(total + (n - 1) * spacing) / 2f;
        for (int i = 0; i < n; i++)
        {
            float w = getSize(items[i]).X;
            setPosition(items[i], new Vector3(x + w / 2f, 0f, 0f));
            x += w + spacing;
        }
    }
}
