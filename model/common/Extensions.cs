using System.Numerics;
using Engine;

namespace Core.Common;

public static class Extensions
{
    /// <summary>The unit vector of a single side; None and combinations give the zero vector.</summary>
    public static Vector3 ToVector3(this Side side)
    {
        return side switch
        {
            Side.Left => new Vector3(-1f, 0f, 0f),
            Side.Right => new Vector3(1f, 0f, 0f),
            Side.Top => new Vector3(0f, 1f, 0f),
            Side.Bottom => new Vector3(0f, -1f, 0f),
            Side.Forward => new Vector3(0f, 0f, 1f),
            Side.Backward => new Vector3(0f, 0f, -1f),
            _ => Vector3.Zero,
        };
    }

    /// <summary>The side a grid direction points to; anything but the four unit directions gives None.</summary>
    public static Side ToSide(this Vector2Int direction)
    {
        if (direction.X == 1 && direction.Y == 0)
        {
            return Side.Right;
        }

        if (direction.X == -1 && direction.Y == 0)
        {
            return Side.Left;
        }

        if (direction.X == 0 && direction.Y == 1)
        {
            return Side.Top;
        }

        if (direction.X == 0 && direction.Y == -1)
        {
            return Side.Bottom;
        }

        return Side.None;
    }
}
