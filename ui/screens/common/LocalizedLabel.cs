using DOVRACommon.Api;
using Engine;
using Engine.UI;

namespace View.Windows;

/// <summary>
/// A label whose words come from the localisation table under its key. A key the table does not know keeps the
/// template's own words, so a missing row never shows a raw key to the player.
/// </summary>
public sealed class LocalizedLabel : Behaviour
{
    public Text? text;
    public string key = "";

    /// <summary>The table's words for a key, or <paramref name="fallback"/> when there is no table or it does not know the key.</summary>
    public static string TextFor(string key, string fallback)
    {
        if (string.IsNullOrEmpty(key) || ApiService.Instance is not { } api)
        {
            return fallback;
        }

        var localized = api.GetLocalizedString(key, null, null, null, null, null);
        return string.IsNullOrEmpty(localized) || localized == key ? fallback : localized;
    }

    protected override void Awake()
    {
        text ??= GameObject.GetComponent<Text>();
        if (text != null)
        {
            text.Content = TextFor(key, text.Content);
        }
    }
}
