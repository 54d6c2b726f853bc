using Engine;
using Engine.Rendering;
using Engine.UI;

namespace DovraCommon.UI;

/// <summary>A designer's action that writes outline settings into a label's shared font material; it does nothing while the game runs.</summary>
public sealed class LettraOutline : Behaviour
{
    public const string OUTLINE_WIDTH_PROPERTY = Material.OutlineWidthProperty;
    public const string FACE_DILATE_PROPERTY = Material.FaceDilateProperty;
    public const string OUTLINE_COLOR_PROPERTY = Material.OutlineColorProperty;

    public Text? label;
    public float outlineWidth;
    public Color outlineColor = Color.Black;

    /// <summary>The font asset's creation settings (sampling padding and point size), which the width is relative to.</summary>
    public float fontAssetPadding = 9f;
    public float fontAssetPointSize = 90f;

    public void FixWidth()
    {
        label ??= GameObject.GetComponent<Text>();
        if (label is null) return;
        float w = outlineWidth * 0.5f / (label.FontSize * (fontAssetPadding / fontAssetPointSize));
        var material = label.FontSharedMaterial ?? label.FontMaterial;
        material.SetFloat(OUTLINE_WIDTH_PROPERTY, w);
        material.SetFloat(FACE_DILATE_PROPERTY, w);
        material.SetColor(OUTLINE_COLOR_PROPERTY, outlineColor);
    }
}
