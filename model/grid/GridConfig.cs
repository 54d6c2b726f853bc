using Engine;

namespace Core.GridSystem;

/// <summary>A board size, with the positions that are left out of the board.</summary>
[Serializable]
public class GridConfig
{
    public int width;
    public int height;
    public HashSet<Vector2Int> notIncluded = new();

    public GridConfig()
    {
    }

    public GridConfig(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    /// <summary>[width, height] flags: true where the position belongs to the board.</summary>
    public bool[,] GetGridByColons()
    {
        var result = new bool[width, height];
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++)
            {
                result[x, y] = !notIncluded.Contains(new Vector2Int(x, y));
            }
        }

        return result;
    }

    public GridConfig Clone()
    {
        return new GridConfig(width, height) { notIncluded = new HashSet<Vector2Int>(notIncluded) };
    }
}
