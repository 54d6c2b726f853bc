using Engine.Rendering;

namespace QuarnConfigs.Currency;

/// <summary>One currency as the designer sets it: key, name and icon.</summary>
[Serializable]
public sealed class CurrencyInfo
{
    public string itemKey = "";
    public string name = "";
    public Sprite? icon;
}
