using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Sets its canvas's scale factor. With <see cref="CanvasScaleMode.ScaleWithScreenSize"/> the
/// interface is designed at <see cref="ReferenceResolution"/> and scaled to the screen, matching
/// the width (<see cref="MatchWidthOrHeight"/> 0), the height (1) or a blend in between (taken
/// on a logarithmic scale, so halfway between a screen twice as wide and one twice as tall is 1).
/// <see cref="ScreenMatchMode.Expand"/> instead keeps the whole reference area on screen whatever
/// the window's shape: a design laid out inside the reference resolution then never leaves the screen.
/// Applied every frame before the interface is laid out, and at once by <see cref="Canvas.ForceUpdateCanvases"/>.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    [field: SerializeField] public CanvasScaleMode UiScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;
    [field: SerializeField] public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);
    [field: SerializeField] public float MatchWidthOrHeight { get; set; }

    [field: SerializeField] public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>With <see cref="ScreenMatchMode.Expand"/>: fit the reference inside the screen's safe area rather than the whole screen.</summary>
    [field: SerializeField] public bool ExpandWithinSafeArea { get; set; }

    /// <summary>The scale used in constant pixel size mode.</summary>
    [field: SerializeField] public float ScaleFactor { get; set; } = 1f;

    /// <summary>Reference pixels per world unit of sprites in interface images (100: a 100-pixel-per-unit sprite shows at its pixel size).</summary>
    [field: SerializeField] public float ReferencePixelsPerUnit { get; set; } = 100f;

    /// <summary>The scale factor for a screen of the given size.</summary>
    public float ComputeScaleFactor(int screenWidth, int screenHeight)
    {
        if (UiScaleMode == CanvasScaleMode.ConstantPixelSize) return ScaleFactor;
        var reference = ReferenceResolution;
        if (reference.X <= 0f || reference.Y <= 0f || screenWidth <= 0 || screenHeight <= 0) return 1f;
        float byWidth = screenWidth / reference.X, byHeight = screenHeight / reference.Y;
        switch (ScreenMatchMode)
        {
            case ScreenMatchMode.Expand:
                return Math.Min(byWidth, byHeight);
            case ScreenMatchMode.Shrink:
                return Math.Max(byWidth, byHeight);
        }

        float logWidth = MathF.Log2(byWidth);
        float logHeight = MathF.Log2(byHeight);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    /// <summary>Applies the scale to the canvas on the same object.</summary>
    public void Handle()
    {
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas is null || !IsActiveAndEnabled) return;
        if (ExpandWithinSafeArea && ScreenMatchMode == ScreenMatchMode.Expand)
        {
            var safe = Screen.SafeArea;
            canvas.ScaleFactor = ComputeScaleFactor((int)MathF.Round(safe.Width), (int)MathF.Round(safe.Height));
            return;
        }

        canvas.ScaleFactor = ComputeScaleFactor(Screen.Width, Screen.Height);
    }

    protected override void OnEnable()
    {
        Handle();
        GameObject.GetComponent<Canvas>()?.UpdateRootRect();
    }
}
