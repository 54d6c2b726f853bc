/*
 * Marks a field by its presence alone, carrying no data.
 */
namespace DOVRACommon.Attributes.CanBeOverriden;

[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class CanBeOverridenAttribute : Attribute
{
}
