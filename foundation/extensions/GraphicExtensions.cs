using Engine;
using Engine.UI;

namespace DovraCommon.Extensions;

public static class GraphicExtensions
{
    /// <summary>Keeps the graphic's red, green and blue and sets its alpha.</summary>
    public static void SetAlpha(this Graphic graphic, float alpha)
    {
        var color = graphic.Color;
        graphic.Color = new Color(color.R, color.G, color.B, alpha);
    }
}
