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

    /// <summary>
    /// Grows the board by exactly <paramref name="additionalCellsCount"/> cells: first the left-out positions
    /// come back, in the order they were left out; then columns and rows are added in turn. A line that only
    /// partly fits leaves its first cells out: a column its bottom rows, a row the first columns of row 0
    /// (the new top row is always whole), which were part of the board before. A count of 0 or less changes
    /// nothing but the set object, which is replaced by a copy either way.
    /// </summary>
    public void UpdateGrid(int additionalCellsCount)
    {
        int value = additionalCellsCount;
        int newWidth = width;
        int newHeight = height;
        var newNotIncluded = new HashSet<Vector2Int>(notIncluded);

        if (value >= 1)
        {
            foreach (var position in notIncluded)
            {
                newNotIncluded.Remove(position);
                value--;
                if (value == 0)
                {
                    break;
                }
            }
        }

        while (value > 0)
        {
            newWidth++;
            if (value >= newHeight)
            {
                value -= newHeight;
            }
            else
            {
                for (int y = 0; y < newHeight - value; y++)
                {
                    newNotIncluded.Add(new Vector2Int(newWidth - 1, y));
                }

                value = 0;
            }

            if (value > 0)
            {
                newHeight++;
                if (value >= newWidth)
                {
                    value -= newWidth;
                }
                else
                {
                    for (int x = 0; x < newWidth - value; x++)
                    {
                        newNotIncluded.Add(new Vector2Int(x, 0));
                    }

                    value = 0;
                }
            }
        }

        width = newWidth;
        height = newHeight;
        notIncluded = newNotIncluded;
    }

    public GridConfig Clone()
    {
        return new GridConfig(width, height) { notIncluded = new HashSet<Vector2Int>(notIncluded) };
    }
}
