namespace Core.GridSystem.Cells;

public interface IEnemyCell : IInteractableCell
{
    /// <summary>The enemy's number: the unit beats it with a number at least this high.</summary>
    int Level { get; }
}
