namespace Core.GridSystem.Cells;

/// <summary>The arithmetic a booster cell applies to the player's number.</summary>
public enum BoosterOperationType
{
    Add = 1,
    Subtract = 2,
    Multiply = 3,
    Divide = 4,
}
