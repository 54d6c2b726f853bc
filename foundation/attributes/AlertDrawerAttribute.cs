using Engine;

namespace DovraCommon.Attributes.AlertDrawerAttribute;

/// <summary>Colours a field by whether its value is right or wrong.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class AlertDrawerAttribute : Attribute
{
    public readonly Color rightColor;
    public readonly Color wrongColor;

    public AlertDrawerAttribute()
        : this(new Color(1f, 0f, 0f, 1f), new Color(0f, 1f, 0f, 1f))
    {
    }

    /// <summary>Sets only the wrong colour when <paramref name="isWrongColor"/> is set, else only the right one; the other stays all zero.</summary>
    public AlertDrawerAttribute(Color color, bool isWrongColor)
    {
        if (isWrongColor)
        {
            wrongColor = color;
        }
        else
        {
            rightColor = color;
        }
    }

    public AlertDrawerAttribute(Color wrongColor, Color rightColor)
    {
        this.rightColor = rightColor;
        this.wrongColor = wrongColor;
    }
}
