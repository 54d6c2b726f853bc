/*
 * On creation the label's content is replaced by the service's string for its key and then
 * auto-sized, while FillDesignDefaults goes the other way and generates the key from the label's
 * transform and current text.
 */
using DOVRACommon.Api;
using Engine;
using Engine.UI;

namespace DovraCommon.UI;

/// <summary>A plain label (rich text off) that takes the localised string of its key when created and then fits it.</summary>
public sealed class UiLocalizationItemText : Behaviour
{
    public Text? text;
    public string key = "";

    protected override void Awake()
    {
        text ??= GameObject.GetComponent<Text>();
        if (text is null)
        {
            return;
        }

        if (ApiService.Instance is { } api)
        {
            text.Content = api.GetLocalizedString(key);
        }

        TurnOnBestFit(text);
    }

    public void FillDesignDefaults()
    {
        text ??= GameObject.GetComponent<Text>();
        if (text is null) return;
        TurnOnBestFit(text);
        key = LocalizationKeys.Generate(Transform, text.Content);
    }

    private static void TurnOnBestFit(Text label)
    {
        // A label that already auto-sizes keeps its own limits; otherwise its present size becomes
        // the upper limit, so text can only shrink.
        if (label.EnableAutoSizing) return;
        label.FontSizeMax = label.FontSize;
        label.FontSizeMin = LocalizationItemLettra.MIN_AUTO_SIZE;
        label.EnableAutoSizing = true;
    }
}
