using Core.GridSystem.Cells;

namespace TestSupport.Levels;

/// <summary>A minimal cell honouring the board contracts, as the level templates' cells do.</summary>
public sealed class FinishCell : IFinishCell
{
    public CellType GridItemType => CellType.Finish;

    public bool CanPlayerStep => true;

    public bool WasInteracted { get; set; }

    public bool IsMultipleInteractions => false;

    public int LevelToFinish => 1;

    public ICell Clone() => new FinishCell();
}
