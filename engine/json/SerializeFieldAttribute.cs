namespace Engine;

/// <summary>
/// Marks a non-public field as part of an object's saved state: the field JSON utility reads and
/// writes it, and template copies carry its value, exactly as for public fields.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public sealed class SerializeFieldAttribute : Attribute
{
}
