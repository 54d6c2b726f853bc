/*
 * Derives a minimum side length from the width of a reference resolution and compares the
 * RectTransform's width and height with it. Recalculate takes the reference from the override,
 * else from the nearest parent scaler in screen-size mode, else from the fallback. The outcome
 * goes only into the status string; the rect keeps its size.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace KorvexSdk.Promo;

/// <summary>
/// A design-time check on the promo box: is it at least the size the publisher asks for at the
/// canvas's reference resolution? The result is a status text; nothing else reads these fields.
/// </summary>
public class PromoBoxResizer : Behaviour
{
    public static readonly Vector2 FallbackReferenceResolution = new(1440f, 2960f);

    public bool overrideReferenceResolution;
    public Vector2 referenceResolution = FallbackReferenceResolution;
    public bool autoResizeOnAdd = true;
    public bool increase = true;
    public string status = string.Empty;

    public void Recalculate()
    {
        if (GameObject.GetComponent<RectTransform>() is not { } rect)
        {
            status = "RectTransform not found";
            return;
        }

        Vector2 reference;
        string source;
        var scaler = FindParentScaler();
        if (overrideReferenceResolution)
        {
            reference = referenceResolution;
            source = "override";
        }
        else if (scaler != null && scaler.UiScaleMode == CanvasScaleMode.ScaleWithScreenSize)
        {
            reference = scaler.ReferenceResolution;
            source = "CanvasScaler";
        }
        else
        {
            reference = FallbackReferenceResolution;
            source = "fallback (1440×2960)";
        }

        // Only the reference width counts, and one minimum serves both sides: 1440 gives 1440 ×
        // 140 / 320 = 630, so a 700×600 rect is too small.
        float minimum = reference.X * 140f / 320f;
        var size = rect.Size;
        bool isTooSmall = size.X < minimum || size.Y < minimum;
        // The verdict compares unrounded values; rounding affects only the text, so a minimum of
        // 472.5 (width 1080) reads as 473.
        status = string.Format(CultureInfo.InvariantCulture, "Ref {0}×{1} ({2}) | need ≥ {3} px | ", reference.X, reference.Y, source, MathF.Ceiling(minimum - 0.25f))
            + string.Format(CultureInfo.InvariantCulture, "current {0}×{1} px | ", MathF.Floor(size.X + 0.25f), MathF.Floor(size.Y + 0.25f))
            + (isTooSmall ? "TOO SMALL" : "OK");
    }

    private CanvasScaler? FindParentScaler()
    {
        // Starts at the parent, so a scaler on this object itself is not considered.
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasScaler>() is { } scaler)
            {
                return scaler;
            }
        }

        return null;
    }
}
