using Engine;
using Engine.Rendering;

namespace View.UI.Grid;

/// <summary>The font material and colour of one text style.</summary>
[Serializable]
public sealed class TextStyleInfo
{
    public Material? material;
    public Color color = Color.White;

    public TextStyleInfo()
    {
    }

    public TextStyleInfo(Material? material, Color color)
    {
        this.material = material;
        this.color = color;
    }
}
