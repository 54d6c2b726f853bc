/*
 * Clones a level template, then builds the controllers that show the level's board, unit and
 * effects on that clone. The board view and the unit's view are made first because the later
 * controllers take them as arguments. PlayerViewMoveController is the hub: the badge, cell
 * reaction, effects and swing controllers receive it rather than the core PlayerController. The
 * properties expose parts of the finished view to callers. To end a level, call DespawnAndDispose
 * to return pooled pieces as well, or Dispose to only release the controllers and destroy the
 * clone.
 */
using Core.LevelControllers;
using Core.Updater;
using Engine;
using View.InGameGrid;
using View.LevelSetting;
using View.Player;

namespace View.Level;

using Level = Core.Level.Level;

/// <summary>
/// Builds one level's view in a fixed order: board, unit, slide, badge, cell reactions, effects,
/// weapon swing, forced path, environment. The order is part of the contract: per crossed cell the
/// badge changes first, then the cell's view, then the effects.
/// </summary>
public class LevelViewController : IDisposable
{
    private readonly LevelViewConfig levelViewConfig;
    private readonly PlayerViewMoveController playerViewMoveController;
    private readonly PlayerCreateController playerCreateController;
    private readonly LevelViewBehaviour levelViewBehaviour;
    private readonly InGameBoardGridController inGameBoardGridController;
    private readonly PlayerLevelViewController playerLevelViewController;
    private readonly PlayerCellsInteractionController playerCellsInteractionController;
    private readonly PlayerEffectsController playerEffectsController;
    private readonly PlayerViewAnimationsController playerViewAnimationsController;
    private readonly ForceDirectionViewController forceDirectionViewController;
    private readonly LevelEnvironmentController levelEnvironmentController;

    public LevelViewController(string name, IUpdateManager updateManager, LevelViewBehaviour levelViewTemplate, LevelViewConfig levelViewConfig, Level level)
    {
        this.levelViewConfig = levelViewConfig;
        // The clone is renamed and activated, not the template, so the same template can build
        // further levels.
        levelViewBehaviour = EngineObject.Instantiate(levelViewTemplate);
        levelViewBehaviour.GameObject.Name = name;
        levelViewBehaviour.GameObject.SetActive(true);
        // Throws when the template has no board view, before any controller has been built.
        var board = levelViewBehaviour.BoardGridWithItemsInGameView;

        inGameBoardGridController = new InGameBoardGridController(
            board, levelViewConfig.gridBoardViewConfig, levelViewConfig.weaponsConfig, level, levelViewConfig.levelSettingConfig.EmptyGridCellColor);

        // The unit's start cell, its slide and the forced path all depend on this controller, so a
        // level without one can't be shown and construction stops here.
        var playerController = level.GetLevelController<PlayerController>()
            ?? throw new InvalidOperationException("The level has no player controller.");
        playerCreateController = new PlayerCreateController(
            levelViewConfig.playerViewConfig,
            playerController.CurrentPosition,
            board,
            level,
            levelViewBehaviour.Transform,
            levelViewConfig.gridBoardViewConfig,
            levelViewConfig.weaponsConfig);
        var playerView = playerCreateController.PlayerViewBehaviour;

        // Has to exist before the four controllers below, which take it as an argument. Keep their
        // order too, since it is the one the class promises for each crossed cell.
        playerViewMoveController = new PlayerViewMoveController(updateManager, playerController, playerView, levelViewConfig.playerViewConfig, board, level);
        playerLevelViewController = new PlayerLevelViewController(playerViewMoveController, playerView, level);
        playerCellsInteractionController = new PlayerCellsInteractionController(board, playerViewMoveController);
        playerEffectsController = new PlayerEffectsController(levelViewConfig.playerViewConfig, board, playerViewMoveController);
        playerViewAnimationsController = new PlayerViewAnimationsController(playerView, playerViewMoveController, levelViewConfig.playerViewConfig);
        // If a forced direction is already set, this constructor shows its path at once and reads
        // floor cells from the board, so the board must be filled by now.
        forceDirectionViewController = new ForceDirectionViewController(board, levelViewConfig.forcePathAnimationConfig, level.Grid, playerController);
        levelEnvironmentController = new LevelEnvironmentController(levelViewConfig.levelSettingConfig, board, levelViewConfig.gridBoardViewConfig, levelViewBehaviour.Transform);
    }

    public LevelViewConfig LevelViewConfig => levelViewConfig;

    public InGameBoardGridController InGameBoardGridController => inGameBoardGridController;

    public LevelEnvironmentController LevelEnvironmentController => levelEnvironmentController;

    public PlayerViewMoveController PlayerViewMoveController => playerViewMoveController;

    public PlayerCreateController PlayerCreateController => playerCreateController;

    public PlayerViewBehaviourr PlayerViewBehaviour => playerCreateController.PlayerViewBehaviour;

    public BoardGridWithItemsInGameView BoardView => inGameBoardGridController.BoardGridInGameView;

    public LevelViewBehaviour LevelViewBehaviour => levelViewBehaviour;

    public ForceDirectionViewController ForceDirectionViewController => forceDirectionViewController;

    public PlayerEffectsController PlayerEffectsController => playerEffectsController;

    /// <summary>
    /// Pooled pieces go back before Dispose destroys the level object; path cells, for one, are
    /// spawned under the board's transform. DespawnCurrent also clears the current path, so the
    /// later Dispose of that controller only has its event handler left to remove.
    /// </summary>
    public void DespawnAndDispose()
    {
        inGameBoardGridController.DespawnAll();
        forceDirectionViewController.DespawnCurrent();
        levelEnvironmentController.DespawnAll();
        Dispose();
    }

    /// <summary>
    /// Returns nothing to the pool by itself: a path still showing only has its blinking stopped.
    /// </summary>
    public void Dispose()
    {
        // The level object may already have been destroyed elsewhere; the controllers still need
        // disposing then, so only the Destroy call is guarded.
        if (levelViewBehaviour.IsAlive()) EngineObject.Destroy(levelViewBehaviour.GameObject);
        inGameBoardGridController.Dispose();
        playerViewMoveController.Dispose();
        playerLevelViewController.Dispose();
        playerCellsInteractionController.Dispose();
        playerEffectsController.Dispose();
        playerViewAnimationsController.Dispose();
        forceDirectionViewController.Dispose();
    }
}
