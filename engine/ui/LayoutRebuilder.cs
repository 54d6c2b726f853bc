namespace Engine.UI;

/// <summary>Runs the layout of a rectangle at once instead of before the next drawn frame.</summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out the layout groups in and under <paramref name="rect"/>, children first.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var groups = rect.GameObject.GetComponentsInChildren<HorizontalLayoutGroup>();
        for (int i = groups.Length - 1; i >= 0; i--) groups[i].SetLayout();
    }
}
