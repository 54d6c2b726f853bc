/*
 * Shows one sprite and takes its size through the image's own rect, so without a live image both
 * calls do nothing.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace View.UpgradedStats;

/// <summary>An icon that shows one picture.</summary>
public class StatIconWithSprite : StatIcon
{
    public Image? image;

    public void SetIcon(Sprite? sprite)
    {
        if (image.IsAlive()) image.Sprite = sprite;
    }

    public override void SetSize(Vector2 size)
    {
        if (image.IsAlive()) StatIconSizes.Set(image.RectTransform, size);
    }
}
