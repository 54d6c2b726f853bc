/*
 * Fills one or two text labels and fits the view's width to them. Set and SetOnlyFromValue write
 * the texts and switch objects on or off, then call UpdateLayout, which measures only the labels
 * still active.
 */
using Engine;
using Engine.UI;

namespace DovraCommon.UI.Views;

/// <summary>Two value labels read from one to the other ("10 → 12"), or the first alone; the view narrows to what it shows.</summary>
public sealed class FromToValueView : Behaviour
{
    public RectTransform? mainTransform;
    public HorizontalLayoutGroup? layoutGroup;
    public List<GameObject> objectsBetween = new();
    public Text? fromValueText;
    public Text? toValueText;

    public void Set(string from, string to)
    {
        if (fromValueText is not null)
        {
            fromValueText.Content = from;
            fromValueText.GameObject.SetActive(true);
        }

        if (toValueText is not null)
        {
            toValueText.Content = to;
            toValueText.GameObject.SetActive(true);
        }

        foreach (var between in objectsBetween) between.SetActive(true);
        UpdateLayout();
    }

    public void SetOnlyFromValue(string from)
    {
        // Unlike Set, this does not activate the first label, so one that was hidden stays hidden.
        if (fromValueText is not null) fromValueText.Content = from;
        toValueText?.GameObject.SetActive(false);
        foreach (var between in objectsBetween) between.SetActive(false);
        UpdateLayout();
    }

    public void UpdateLayout()
    {
        if (layoutGroup is null) return;
        // The order matters: labels first take their own preferred width, then the group is
        // rebuilt, and only then is its preferred width read for the whole view. Without a layout
        // group none of this runs.
        if (fromValueText is not null && fromValueText.GameObject.ActiveSelf) SetPreferredWidth(fromValueText);
        if (toValueText is not null && toValueText.GameObject.ActiveSelf) SetPreferredWidth(toValueText);
        var groupRect = (RectTransform)layoutGroup.Transform;
        LayoutRebuilder.ForceRebuildLayoutImmediate(groupRect);
        (mainTransform ?? (RectTransform)Transform).SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, layoutGroup.PreferredWidth);
    }

    public void SetPreferredWidth(Text text) => text.RectTransform.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, text.PreferredWidth);
}
