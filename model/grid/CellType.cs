namespace Core.GridSystem.Cells;

/// <summary>The kind of a board cell. Stored and shared by number, so the values are fixed.</summary>
public enum CellType
{
    None = 0,
    Empty = 1,
    Start = 2,
    Finish = 3,
    Wall = 4,
    Enemy = 5,
    Booster = 6,
}
