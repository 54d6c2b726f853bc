/*
 * Numbers the four sides clockwise from Up, with None as the default.
 */
namespace Core.Level;

public enum ConnectSideType
{
    None = 0,
    Up = 1,
    Right = 2,
    Down = 3,
    Left = 4,
}
