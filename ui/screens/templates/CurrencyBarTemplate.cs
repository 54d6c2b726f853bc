using System.Numerics;
using Engine;
using Engine.Rendering;
using static View.Windows.Templates.ScreenKit;

namespace View.Windows.Templates;

/// <summary>The coin bar: a rounded plate, the coin icon overlapping its left end and a large count.</summary>
public static class CurrencyBarTemplate
{
    public static CurrencyBar Build(Transform parent, Vector2 position, Vector2? anchor = null, float width = 330f)
    {
        var rect = Rect(parent, "CurrencyBar", position, new Vector2(width, 104f), anchor);
        Image(rect, "Plate", "ui/currency_bar", new Vector2(20f, 0f), new Vector2(width - 40f, 96f), true);
        var icon = Image(rect, "Icon", "ui/coin", new Vector2(-width / 2f + 52f, 2f), new Vector2(112f, 112f));
        var count = Label(rect, "Count", "0", new Vector2(36f, 4f), new Vector2(width - 130f, 90f), 60f, Color.White, Ink);
        var bar = rect.GameObject.AddComponent<CurrencyBar>();
        bar.rectTransform = rect;
        bar.icon = icon;
        bar.countText = count;
        bar.isFloatPrettyPrinted = true;
        return bar;
    }

    /// <summary>The coin picture the currencies config gives the bars and the flying coins.</summary>
    public static Sprite CoinSprite => Sprite.Load("ui/coin");
}
