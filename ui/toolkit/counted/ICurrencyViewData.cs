using Core.Name;
using Engine.Rendering;

namespace QuarnConfigs.Currency;

/// <summary>How one currency is shown: its key, its name and its picture.</summary>
public interface ICurrencyViewData
{
    string ItemKey { get; }

    NameContainer ItemName { get; }

    Sprite? Icon { get; }
}
