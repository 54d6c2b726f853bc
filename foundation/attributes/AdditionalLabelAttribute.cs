/*
 * Carries a label text and its colour, both fixed by the constructor used.
 */
using Engine;

namespace DOVRACommon.Attributes.AdditionalLabel;

/// <summary>Shows an extra coloured label beside a field.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class AdditionalLabelAttribute : Attribute
{
    public readonly string info;
    public readonly Color color;

    public AdditionalLabelAttribute(string info)
    {
        this.info = info;
        color = new Color(1f, 1f, 1f, 1f);
    }

    /// <summary>
    /// Takes three floats because attribute arguments must be constants, which a Color cannot be;
    /// alpha is always 1.
    /// </summary>
    public AdditionalLabelAttribute(string info, float r, float g, float b)
    {
        this.info = info;
        color = new Color(r, g, b, 1f);
    }
}
