/*
 * Turns rows of text into a cell array indexed [x, y], with y counted upwards from the bottom row.
 * Cells checks row widths and hands each token to Parse, which picks the cell by its first
 * character and reads the rest as a number where one is needed. StartOf then searches a finished
 * array for the start cell.
 */
using Core.GridSystem;
using Core.GridSystem.Cells;
using Engine;

namespace TestSupport.Levels;

/// <summary>
/// Builds boards from rows of tokens written top row first, as the board looks on screen:
/// "." floor, "S" start, "#" wall, "F" finish, "E5" enemy of 5, "+3" "-2" "*2" "/2" boosters.
/// </summary>
public static class Board
{
    /// <summary>
    /// Needs at least one row, since the first one sets the width that the others must match.
    /// </summary>
    public static ICell[,] Cells(params string[] rowsTopFirst)
    {
        int height = rowsTopFirst.Length;
        // Runs of spaces count as one separator, so columns can be padded to line up.
        string[][] tokens = rowsTopFirst.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        int width = tokens[0].Length;
        var cells = new ICell[width, height];
        for (int row = 0; row < height; row++)
        {
            if (tokens[row].Length != width)
            {
                throw new ArgumentException($"Row {row} has {tokens[row].Length} tokens, expected {width}.");
            }

            // Flips the order: of three rows, row 0 lands at y = 2 and row 2 at y = 0.
            int y = height - 1 - row;
            for (int x = 0; x < width; x++)
            {
                cells[x, y] = Parse(tokens[row][x]);
            }
        }

        return cells;
    }

    public static ItemsGrid Grid(params string[] rowsTopFirst) => new(Cells(rowsTopFirst));

    /// <summary>The position of the start token.</summary>
    public static Vector2Int StartOf(ICell[,] cells)
    {
        // Scans columns from the left and each from the bottom, so the first match in that order
        // wins.
        for (int x = 0; x < cells.GetLength(0); x++)
        {
            for (int y = 0; y < cells.GetLength(1); y++)
            {
                if (cells[x, y].GridItemType == CellType.Start)
                {
                    return new Vector2Int(x, y);
                }
            }
        }

        throw new ArgumentException("The board has no start cell.");
    }

    /// <summary>
    /// "E20" gives an enemy of 20; a number token without digits fails in int.Parse.
    /// </summary>
    private static ICell Parse(string token)
    {
        switch (token[0])
        {
            case '.': return new FloorCell();
            case 'S': return new FloorCell(CellType.Start);
            case '#': return new WallCell();
            case 'F': return new FinishCell();
            case 'E': return new EnemyCell(int.Parse(token[1..]));
            case '+': return new BoosterCell(BoosterOperationType.Add, int.Parse(token[1..]));
            case '-': return new BoosterCell(BoosterOperationType.Subtract, int.Parse(token[1..]));
            case '*': return new BoosterCell(BoosterOperationType.Multiply, int.Parse(token[1..]));
            case '/': return new BoosterCell(BoosterOperationType.Divide, int.Parse(token[1..]));
            default: throw new ArgumentException($"Unknown board token \"{token}\".");
        }
    }
}
