using Engine;
using View.InGameGrid;
using View.Player;

namespace Game;

/// <summary>Ends a move whose number fell to zero or below: the unit vanishes where it stopped.</summary>
public class LevelNegativeNumberLoseAnimation : LevelLoseAnimationBase
{
    public LevelNegativeNumberLoseAnimation(PlayerViewBehaviourr playerView, GameObject? killEffect, BoardGridWithItemsInGameView boardView, Vector2Int position, Action? callback)
        : base(playerView, killEffect, boardView, position, callback)
    {
    }

    public override void Play() => Finish();
}
