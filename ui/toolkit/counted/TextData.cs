using Engine;
using Engine.Rendering;

namespace DovraCommon.UI.Counted;

/// <summary>A text style: font material and colour.</summary>
public readonly struct TextData
{
    public readonly Material? material;
    public readonly Color color;

    public TextData(Color color, Material? material)
    {
        this.color = color;
        this.material = material;
    }
}
