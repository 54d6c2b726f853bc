/*
 * Marks a field by its presence alone, without any settings.
 */
namespace DovraCommon.Attributes.LabelAttribute;

[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class LabelAttribute : Attribute
{
}
