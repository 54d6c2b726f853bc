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

    protected override void Awake()
    {
        text ??= GameObject.GetComponent<Text>();
        if (text == null || string.IsNullOrEmpty(key) || ApiService.Instance is not { } api)
        {
            return;
        }

        var localized = api.GetLocalizedString(key, null, null, null, null, null);
        if (!string.IsNullOrEmpty(localized) && localized != key)
        {
            text.Content = localized;
        }
    }
}
