/*
 * Lets the enemy's hit animation play before ending the lost move, or ends it at once when the
 * enemy's view no longer exists.
 */
using Engine;
using View.InGameGrid;
using View.Player;

namespace Game;

/// <summary>Ends a move lost against a stronger enemy: the enemy strikes, then the unit vanishes.</summary>
public class LevelOnEnemyLoseAnimation : LevelLoseAnimationBase
{
    private readonly EnemySpecialCellView enemyCellView;

    public LevelOnEnemyLoseAnimation(PlayerViewBehaviourr playerView, GameObject? killEffect, BoardGridWithItemsInGameView boardView, Vector2Int position, EnemySpecialCellView enemyCellView, Action? callback)
        : base(playerView, killEffect, boardView, position, callback)
    {
        this.enemyCellView = enemyCellView;
    }

    public override void Play()
    {
        // Finish is otherwise passed to the hit animation, so a missing view must end the move
        // here.
        if (!enemyCellView.IsAlive())
        {
            Finish();
            return;
        }

        enemyCellView.PlayHitAnimation(Finish);
    }
}
