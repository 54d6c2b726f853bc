using DovraCommon.CustomTypes.MinMaxType;
using Engine;

namespace DovraCommon.UI.Layouts;

/// <summary>A rectangle whose width (horizontal layout) or height (vertical layout) follows the layout's content, optionally clamped.</summary>
[Serializable]
public sealed class RectTransformSizeInfo
{
    public RectTransform? rectTransform;
    public bool isMinMaxWidth;
    public MinMaxValue minMaxWidth = new(0f, 0f);
    public bool isMinMaxHeight;
    public MinMaxValue minMaxHeight = new(0f, 0f);
}
