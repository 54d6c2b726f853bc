using Engine.Rendering;

namespace View.UI.Grid;

/// <summary>The look of one number's cell: its background and the style its digits are written in.</summary>
[Serializable]
public sealed class CellInfo
{
    public Sprite? backgroundSprite;
    public CellTextStyle textStyle;

    public CellInfo()
    {
    }

    public CellInfo(Sprite? backgroundSprite, CellTextStyle textStyle)
    {
        this.backgroundSprite = backgroundSprite;
        this.textStyle = textStyle;
    }
}
