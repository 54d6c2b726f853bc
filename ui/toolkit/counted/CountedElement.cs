/*
 * Shows an amount next to an icon and, if asked, fits both to a width limit. UpdateInfo sets the
 * sprite and then the count; SetCount turns the number into text, applies the format and ends in
 * UpdateLayout, which sizes text and icon and then refreshes the layout. The icon size measured in
 * Awake is the base for each later resize, so Awake has to run before a count is set with a width
 * limit.
 */
using System.Globalization;
using System.Numerics;
using Core.Common.LongNumber;
using DovraCommon.UI.Layouts;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace DovraCommon.UI.Counted;

/// <summary>An icon beside an amount text; it can size the text to its preferred width and shrink the icon to fit a maximum.</summary>
public class CountedElement : Behaviour
{
    public RectTransform? rectTransform;
    public Image? icon;
    public bool isAmountFirst;
    public Text? countText;
    /// <summary>
    /// Applies only when above zero; the default of -1 leaves the text unlimited and the icon size
    /// untouched.
    /// </summary>
    public float maxTextWidth = -1f;
    public bool isFloatPrettyPrinted;
    public CustomLayout? layoutForUpdate;
    public bool shouldUsePreferredWidth;
    public string format = "";

    private Vector2 iconSize;

    public RectTransform RectTransform => rectTransform ??= (RectTransform)Transform;
    public RectTransform? IconRectTransform => icon?.RectTransform;
    public Text? CountText => countText;
    public Sprite? IconSprite => icon?.Sprite;
    public Vector2 IconSize => iconSize;

    protected override void Awake()
    {
        // Nothing is added unless layout, text and icon are all assigned; isAmountFirst only swaps
        // the order of the two calls.
        if (layoutForUpdate is not null && countText is not null && icon is not null)
        {
            if (isAmountFirst)
            {
                layoutForUpdate.AddItemToLayout(countText.RectTransform, false);
                layoutForUpdate.AddItemToLayout(icon.RectTransform, false);
            }
            else
            {
                layoutForUpdate.AddItemToLayout(icon.RectTransform, false);
                layoutForUpdate.AddItemToLayout(countText.RectTransform, false);
            }
        }

        if (icon is not null)
        {
            iconSize = icon.RectTransform.Size;
        }
    }

    public void UpdateInfo(Sprite? iconSprite, float amount)
    {
        SetIcon(iconSprite);
        SetCount(amount);
    }

    public void SetIcon(Sprite? sprite)
    {
        if (icon is not null) icon.Sprite = sprite;
    }

    /// <summary>
    /// Only stores the format; the visible text changes at the next SetCount.
    /// </summary>
    public void SetFormat(string newFormat) => format = newFormat;

    public void SetCount(float count)
    {
        string text = isFloatPrettyPrinted ? LongNumberUtilities.ToPrettyString(count) : count.ToString(CultureInfo.InvariantCulture);
        if (!string.IsNullOrEmpty(format))
        {
            // The format receives the finished string and not the number, so numeric specifiers
            // have no effect here: "x{0}" with a count of 5 gives "x5".
            text = string.Format(CultureInfo.InvariantCulture, format, text);
        }

        if (countText is not null) countText.Content = text;
        UpdateLayout();
    }

    /// <summary>Fits the text to its preferred width, shrinking the icon in proportion when the text would pass the maximum.</summary>
    public void UpdateLayout()
    {
        if (!shouldUsePreferredWidth || countText is null)
        {
            return;
        }

        float preferred = countText.PreferredWidth;
        float width = preferred;
        if (maxTextWidth > 0f)
        {
            // With a limit of 100 and a preferred width of 125 the factor is 0.8, so a 50 by 50
            // icon becomes 40 by 40. Starting from the stored size keeps repeated calls from
            // shrinking the icon further and restores it once the text fits again.
            var size = preferred > maxTextWidth ? iconSize * (maxTextWidth / preferred) : iconSize;
            if (icon is not null)
            {
                icon.RectTransform.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, size.X);
                icon.RectTransform.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, size.Y);
            }

            width = Math.Min(preferred, maxTextWidth);
        }

        countText.RectTransform.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, width);
        if (layoutForUpdate is not null)
        {
            float ignored = 0f;
            layoutForUpdate.UpdateCurrentLayout(ref ignored);
        }
    }
}
