/*
 * Selects which reference of a FadeGraphicInfo is faded.
 */
namespace DovraCommon.UI.Animations;

public enum GraphicType
{
    Graphic = 0,
    CanvasGroup = 1,
}
