/*
 * Tags a field without data; the attribute itself blocks no writes.
 */
namespace DovraCommon.Attributes.ReadOnlyAttribute;

[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class ReadOnlyAttribute : Attribute
{
}
