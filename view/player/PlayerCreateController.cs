/*
 * Builds the player's unit in its constructor: a copy of the configured template is parented to
 * the level's transform, placed on the start cell and then given its weapon and animation
 * settings. Other code reaches the unit through the property, and disposing this object leaves the
 * unit alone.
 */
using Engine;
using View.InGameGrid;
using View.Unit;

namespace View.Player;

using Level = Core.Level.Level;

/// <summary>Puts the player's unit on its start cell.</summary>
public class PlayerCreateController : IDisposable
{
    public PlayerCreateController(
        PlayerViewConfig playerViewConfig,
        Vector2Int startCell,
        BoardGridWithItemsInGameView boardView,
        Level level,
        Transform levelViewTransform,
        IInGameBoardViewConfig boardViewConfig,
        IInGameWeaponsConfig weaponsConfig)
    {
        var template = playerViewConfig.PlayerViewBehaviour
            ?? throw new InvalidOperationException($"{nameof(PlayerViewConfig)} '{playerViewConfig.Name}' has no unit template.");
        PlayerViewBehaviour = EngineObject.Instantiate(template, levelViewTransform, false);
        // Switched on explicitly, so a template that is kept inactive still gives a visible unit.
        PlayerViewBehaviour.GameObject.SetActive(true);
        PlayerViewBehaviour.Transform.Position = boardView.GetBoardCellForwardPosition(startCell);
        PlayerViewBehaviour.Initialize(boardViewConfig.LevelBarAdditionalSizePerDigit, weaponsConfig, boardViewConfig.UnitHeadIdleAnimationConfig);
    }

    public PlayerViewBehaviourr PlayerViewBehaviour { get; }

    public void Dispose()
    {
    }
}
