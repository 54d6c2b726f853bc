using Engine;

namespace DovraCommon.Attributes.NoteAttribute;

/// <summary>Shows a text field as a coloured note in the editor.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class NoteDrawerAttribute : Attribute
{
    public readonly Color color;

    public NoteDrawerAttribute()
        : this(new Color(0f, 1f, 0f, 1f))
    {
    }

    public NoteDrawerAttribute(Color color)
    {
        this.color = color;
    }
}
