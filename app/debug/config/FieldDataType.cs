/*
 * Tells which kind of value a FieldData holds; None is the default.
 */
namespace Game.Debug;

public enum FieldDataType
{
    None = 0,
    String = 1,
    Integer = 2,
    Float = 3,
}
