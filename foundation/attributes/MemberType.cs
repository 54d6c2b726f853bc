/*
 * Tells which kind of member the name in NameOfMemberAttribute refers to.
 */
namespace DovraCommon.Attributes.CustomNameAttribute;

public enum MemberType
{
    None = 0,
    Method = 1,
    Property = 2,
    Field = 3,
}
