namespace DovraCommon.Attributes.CustomNameAttribute;

/// <summary>Labels a field with the value of a member of its owner.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class NameOfMemberAttribute : Attribute
{
    public readonly string memberName;
    public readonly MemberType memberType;

    public NameOfMemberAttribute(string memberName, MemberType memberType)
    {
        this.memberName = memberName;
        this.memberType = memberType;
    }
}
