namespace Core.Level;

public enum MovementResult
{
    /// <summary>Nothing decisive happened, or no move took place.</summary>
    None = 0,
    Win = 1,
    Lose = 2,
}
