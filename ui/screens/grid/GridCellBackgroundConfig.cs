using Engine;
using Engine.Rendering;

namespace View.UI.Grid;

/// <summary>
/// Looks of number cells by number. A number without its own entry takes the last (largest) look, so
/// numbers beyond the designed range still read; a style without an entry falls back to the first one.
/// Both maps keep the order designers wrote them in.
/// </summary>
public sealed class GridCellBackgroundConfig : ConfigAsset
{
    public List<NumberCellInfo> cellInfoByNumber = new();
    public List<StyleInfoByType> textStylesByType = new();

    /// <summary>The background for <paramref name="number"/> with the colour and font material of its digits.</summary>
    public Sprite? GetSpriteByNumber(int number, out Color textColor, out Material? textMaterial)
    {
        var info = FindCellInfo(number);
        var style = info is null ? null : FindStyle(info.textStyle);
        textColor = style?.color ?? Color.White;
        textMaterial = style?.material;
        return info?.backgroundSprite;
    }

    private CellInfo? FindCellInfo(int number)
    {
        if (cellInfoByNumber.Count == 0) return null;
        foreach (var entry in cellInfoByNumber)
        {
            if (entry.number == number) return entry.info;
        }

        return cellInfoByNumber[cellInfoByNumber.Count - 1].info;
    }

    private TextStyleInfo? FindStyle(CellTextStyle style)
    {
        if (textStylesByType.Count == 0) return null;
        foreach (var entry in textStylesByType)
        {
            if (entry.style == style) return entry.info;
        }

        return textStylesByType[0].info;
    }

    /// <summary>One entry of the number map.</summary>
    [Serializable]
    public sealed class NumberCellInfo
    {
        public int number;
        public CellInfo info = new();

        public NumberCellInfo()
        {
        }

        public NumberCellInfo(int number, CellInfo info)
        {
            this.number = number;
            this.info = info;
        }
    }

    /// <summary>One entry of the style map.</summary>
    [Serializable]
    public sealed class StyleInfoByType
    {
        public CellTextStyle style;
        public TextStyleInfo info = new();

        public StyleInfoByType()
        {
        }

        public StyleInfoByType(CellTextStyle style, TextStyleInfo info)
        {
            this.style = style;
            this.info = info;
        }
    }
}
