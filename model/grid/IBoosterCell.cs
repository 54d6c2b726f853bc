/*
 * Describes a cell whose operation and operand MovementByGrid applies to the player's number.
 */
namespace Core.GridSystem.Cells;

public interface IBoosterCell : IInteractableCell
{
    BoosterOperationType BoosterOperationType { get; }

    /// <summary>The operand of the operation.</summary>
    int Value { get; }

    /// <summary>
    /// Looks at the operation only, so adding -3 still counts as positive.
    /// </summary>
    bool IsPositive => BoosterOperationType is BoosterOperationType.Add or BoosterOperationType.Multiply;
}
