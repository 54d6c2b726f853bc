using DOVRACommon.Api;
using Engine;
using Engine.UI;

namespace DovraCommon.UI;

/// <summary>A rich-text label that takes the localised string of its key when created.</summary>
public sealed class LocalizationItemLettra : Behaviour
{
    public const float MIN_AUTO_SIZE = 4f;

    public Text? text;
    public string key = "";

    protected override void Awake()
    {
        text ??= GameObject.GetComponent<Text>();
        if (text is not null && ApiService.Instance is { } api)
        {
            text.Content = api.GetLocalizedString(key);
        }
    }

    /// <summary>What adding the component in the editor does: auto-size the label and derive the key from the panel and the text.</summary>
    public void FillDesignDefaults()
    {
        text ??= GameObject.GetComponent<Text>() ?? GameObject.AddComponent<Text>();
        if (!text.EnableAutoSizing)
        {
            text.FontSizeMax = text.FontSize;
            text.FontSizeMin = MIN_AUTO_SIZE;
            text.EnableAutoSizing = true;
            text.EnableWordWrapping = false;
        }

        key = LocalizationKeys.Generate(Transform, text.Content);
    }
}
