using System.Numerics;
using DovraCommon.UI.Animations;
using Engine;

namespace View.UI.Grid;

/// <summary>
/// One piece of an outline drawn behind interface cells, a little larger than its cell. Without an
/// animation it never reports a finished hide, so its outline stays until destroyed outright.
/// </summary>
public class GridOutlineCell : Behaviour
{
    public BaseAnimation? showHideAnimation;
    public RectTransform? rectTransform;
    public float outlineSize = 12f;

    protected override void Awake() => rectTransform ??= Transform as RectTransform;

    public void Initialize(Vector2 cellSize)
    {
        if (!rectTransform.IsAlive()) return;
        rectTransform.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, cellSize.X + outlineSize);
        rectTransform.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, cellSize.Y + outlineSize);
    }

    public void Show()
    {
        if (showHideAnimation.IsAlive()) showHideAnimation.Show(false, null, 0f, true);
    }

    public void Hide(Action? callback)
    {
        if (showHideAnimation.IsAlive()) showHideAnimation.Hide(false, callback, 0f, true);
    }
}
