using Core.GridSystem.Cells;

namespace View.InGameGrid.GridItemType;

/// <summary>A finish cell. Inert in the rules; templates mark their goal with enemies instead.</summary>
public class FinishGridCell : IFinishCell
{
    public FinishGridCell(int levelToFinish)
    {
        LevelToFinish = levelToFinish;
    }

    public int LevelToFinish { get; }

    public bool WasInteracted { get; set; }

    public bool IsMultipleInteractions => false;

    public CellType GridItemType => CellType.Finish;

    public bool CanPlayerStep => true;

    public ICell Clone() => new FinishGridCell(LevelToFinish);
}
