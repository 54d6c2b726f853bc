/*
 * Lets FadeAnimation treat graphics and canvas groups alike. The constructor used sets graphicType
 * and fills the matching reference, and each accessor switches on that type. If the chosen
 * component is missing or no longer alive, reading gives 0 and writing does nothing.
 */
using Engine;
using Engine.UI;

namespace DovraCommon.UI.Animations;

/// <summary>One faded element: a graphic's colour alpha, or a canvas group's alpha.</summary>
[Serializable]
public struct FadeGraphicInfo
{
    public float beginAlpha;
    public float endAlpha;
    /// <summary>
    /// Must match the reference that is filled. A default value has type Graphic and no graphic, so
    /// it reads as alpha 0.
    /// </summary>
    public GraphicType graphicType;
    public Graphic? graphic;
    public CanvasGroup? canvasGroup;

    public FadeGraphicInfo(Graphic graphic, float beginAlpha, float endAlpha)
    {
        this.beginAlpha = beginAlpha;
        this.endAlpha = endAlpha;
        graphicType = GraphicType.Graphic;
        this.graphic = graphic;
        canvasGroup = null;
    }

    public FadeGraphicInfo(CanvasGroup canvasGroup, float beginAlpha, float endAlpha)
    {
        this.beginAlpha = beginAlpha;
        this.endAlpha = endAlpha;
        graphicType = GraphicType.CanvasGroup;
        graphic = null;
        this.canvasGroup = canvasGroup;
    }

    public readonly float Alpha
    {
        get => graphicType switch
        {
            GraphicType.Graphic => graphic.IsAlive() ? graphic!.Color.A : 0f,
            GraphicType.CanvasGroup => canvasGroup.IsAlive() ? canvasGroup!.Alpha : 0f,
            _ => 0f,
        };
    }

    /// <summary>
    /// Can be readonly because it changes the component, not the struct's fields; copies of the
    /// struct therefore act on the same element.
    /// </summary>
    public readonly void SetAlpha(float alpha)
    {
        switch (graphicType)
        {
            case GraphicType.Graphic when graphic.IsAlive():
                // Reads the whole colour and writes it back with only the alpha replaced: (0.2,
                // 0.4, 0.6, 1) set to 0.5 becomes (0.2, 0.4, 0.6, 0.5).
                var c = graphic!.Color;
                c.A = alpha;
                graphic.Color = c;
                break;
            case GraphicType.CanvasGroup when canvasGroup.IsAlive():
                canvasGroup!.Alpha = alpha;
                break;
        }
    }

    /// <summary>Switches a graphic on or off; for a canvas group, whether it catches touches.</summary>
    public readonly void SetEnabled(bool isEnabled)
    {
        switch (graphicType)
        {
            case GraphicType.Graphic when graphic.IsAlive():
                graphic!.Enabled = isEnabled;
                break;
            case GraphicType.CanvasGroup when canvasGroup.IsAlive():
                // Leaves the group's alpha alone, so a group switched off here can still be
                // visible.
                canvasGroup!.BlocksRaycasts = isEnabled;
                break;
        }
    }
}
