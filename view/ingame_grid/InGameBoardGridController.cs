/*
 * Ties one board view to one level: constructing it initializes the view and builds the grid, and
 * DespawnAll later tells the view to despawn its pieces. Dispose releases nothing, so the owner
 * must call DespawnAll itself.
 */
using Engine;
using View.Unit;

namespace View.InGameGrid;

using Level = Core.Level.Level;

/// <summary>Builds a level's board once and hands its pieces back to the pool at the end.</summary>
public class InGameBoardGridController : IDisposable
{
    private readonly BoardGridWithItemsInGameView boardGridInGameView;
    private readonly Level level;

    public InGameBoardGridController(BoardGridWithItemsInGameView boardView, IInGameBoardViewConfig config, IInGameWeaponsConfig weaponsConfig, Level level, Color floorColor)
    {
        boardGridInGameView = boardView ?? throw new ArgumentNullException(nameof(boardView));
        this.level = level;
        // Initialize must come first, since it hands the view the config, level and floor colour
        // before CreateGrid builds.
        boardView.Initialize(config, weaponsConfig, level, floorColor);
        boardView.CreateGrid();
    }

    public BoardGridWithItemsInGameView BoardGridInGameView => boardGridInGameView;

    public void DespawnAll() => boardGridInGameView.DespawnAll(true);

    public void Dispose()
    {
    }
}
