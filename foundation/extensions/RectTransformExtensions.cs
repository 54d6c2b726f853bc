using System.Numerics;
using Engine;

namespace DovraCommon.Extensions;

public static class RectTransformExtensions
{
    /// <summary>Sets the height part of the size delta, keeping its width part.</summary>
    public static void SetHeight(this RectTransform rectTransform, float height) =>
        rectTransform.SizeDelta = new Vector2(rectTransform.SizeDelta.X, height);
}
