/*
 * Extends an interactable cell with a whole-number level that implementers supply.
 */
namespace Core.GridSystem.Cells;

public interface IFinishCell : IInteractableCell
{
    int LevelToFinish { get; }
}
