/*
 * Shows progress by resizing a fill rectangle along one axis. Awake fixes the anchors once and
 * draws the serialized value; SetValue then clamps and redraws, so isHorizontal has to be set
 * before Awake.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace DovraCommon.UI.Views;

/// <summary>A progress bar that sizes its fill rectangle to a value between 0 and 1 of the background.</summary>
public sealed class FilledImage : Behaviour
{
    public RectTransform? backgroundRect;
    public RectTransform? fillRect;
    public Image? fillImage;
    public float currentValue = 1f;
    public bool isHorizontal = true;

    public float CurrentValue => currentValue;

    protected override void Awake()
    {
        SetupAnchors();
        UpdateVisuals();
    }

    public void SetValue(float value)
    {
        currentValue = Math.Clamp(value, 0f, 1f);
        UpdateVisuals();
    }

    private void SetupAnchors()
    {
        if (fillRect is null) return;
        fillRect.AnchorMin = Vector2.Zero;
        // Both anchors meet on the filling axis, which makes the size set later an absolute
        // length; the other axis stretches with the parent.
        fillRect.AnchorMax = isHorizontal ? new Vector2(0f, 1f) : new Vector2(1f, 0f);
        fillRect.Pivot = new Vector2(0f, 0.5f);
        fillRect.AnchoredPosition = Vector2.Zero;
    }

    private void UpdateVisuals()
    {
        if (fillRect is null || backgroundRect is null) return;
        // A background 200 wide at value 0.25 gives a fill 50 wide.
        var full = backgroundRect.Size;
        if (isHorizontal) fillRect.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, full.X * currentValue);
        else fillRect.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, full.Y * currentValue);
    }
}
