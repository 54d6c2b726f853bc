using Core.GridSystem;
using Core.LevelControllers;
using Engine;
using View.InGameGrid;

namespace View.Level;

/// <summary>Shows the forced next move as a blinking path; at most one at a time.</summary>
public class ForceDirectionViewController : IDisposable
{
    private readonly BoardGridWithItemsInGameView board;
    private readonly PlayerController playerController;
    private readonly ItemsGrid grid;
    private readonly PathAnimation.Config showForcePathAnimationConfig;
    private PathAnimation? currentAnimation;
    private bool hasLoggedBadPath;

    public ForceDirectionViewController(BoardGridWithItemsInGameView board, PathAnimation.Config config, ItemsGrid grid, PlayerController playerController)
    {
        this.board = board;
        showForcePathAnimationConfig = config;
        this.grid = grid;
        this.playerController = playerController;
        playerController.OnForceDirectionChanged += PlayerController_OnForceDirectionChanged;
        if (playerController.ForceDirection.HasValue) PlayerController_OnForceDirectionChanged();
    }

    public PathAnimation? CurrentAnimation => currentAnimation;

    /// <summary>Returns the shown path's pieces to the pool and stops its blinking.</summary>
    public void DespawnCurrent()
    {
        if (currentAnimation is null) return;
        currentAnimation.Despawn();
        currentAnimation.Dispose();
        currentAnimation = null;
    }

    public void Dispose()
    {
        playerController.OnForceDirectionChanged -= PlayerController_OnForceDirectionChanged;
        currentAnimation?.Dispose();
    }

    private void PlayerController_OnForceDirectionChanged()
    {
        DespawnCurrent();
        if (!playerController.ForceDirection.HasValue) return;
        var d = playerController.ForceDirection.Value;
        var position = playerController.CurrentPosition;
        var from = new Vector2Int(position.X + d.X, position.Y + d.Y);
        // A stored solution that points into a wall or off the board has no cell to show: stop at the
        // last valid one (here, none ahead of the unit) and say so once.
        if (!grid.IsValidPosition(from) || !grid.GetCellInfo(from).CanPlayerStep)
        {
            if (!hasLoggedBadPath)
            {
                hasLoggedBadPath = true;
                Log.Warning($"The forced direction ({d.X}, {d.Y}) from ({position.X}, {position.Y}) leads onto a wall or off the board; no path is shown.");
            }

            return;
        }

        grid.TryMoveOptimized(from, d, out var to);
        currentAnimation = new PathAnimation(board, showForcePathAnimationConfig, board.InGameBoardViewConfig, from, to, d);
    }
}
