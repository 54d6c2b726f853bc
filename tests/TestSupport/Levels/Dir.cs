/*
 * Names the four unit steps and the zero step, with y growing upwards as in Board's cells.
 */
using Engine;

namespace TestSupport.Levels;

public static class Dir
{
    public static readonly Vector2Int Up = new(0, 1);
    public static readonly Vector2Int Right = new(1, 0);
    public static readonly Vector2Int Down = new(0, -1);
    public static readonly Vector2Int Left = new(-1, 0);
    public static readonly Vector2Int None = new(0, 0);
}
