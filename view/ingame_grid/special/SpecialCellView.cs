namespace View.InGameGrid;

/// <summary>A view standing on a special cell of the board; it reacts when the unit crosses the cell.</summary>
public class SpecialCellView : InGameCell
{
    public virtual void Interact(bool isMultipleInteractions)
    {
    }
}
