/*
 * Holds a mutable pair of integers; IsEquals compares the values and returns false for null, while
 * == still compares references.
 */
namespace DOVRACommon.CustomTypes;

[Serializable]
public class Coordinate
{
    public int x;
    public int y;

    public Coordinate()
    {
    }

    public Coordinate(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public Coordinate(Coordinate other)
    {
        x = other.x;
        y = other.y;
    }

    public bool IsEquals(Coordinate? other) => other != null && other.x == x && other.y == y;
}
