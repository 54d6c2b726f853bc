/*
 * Selects a coordinate axis; a field left unset reads None.
 */
namespace DOVRACommon.CustomTypes;

public enum Axis
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 3,
}
