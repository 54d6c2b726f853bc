using DovraCommon.UI.Counted;

namespace View.Windows;

/// <summary>The coin balance shown on a screen: an icon and a count.</summary>
public class CurrencyBar : CountedElement
{
}
