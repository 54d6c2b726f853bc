/*
 * Holds a level template's board view and hands it out through a property that throws, naming the
 * game object, when none is set.
 */
using Engine;
using View.InGameGrid;

namespace View.Level;

/// <summary>The root of the level view template.</summary>
public class LevelViewBehaviour : Behaviour
{
    public BoardGridWithItemsInGameView? boardGridWithItemsInGameView;

    public BoardGridWithItemsInGameView BoardGridWithItemsInGameView =>
        boardGridWithItemsInGameView ?? throw new InvalidOperationException($"Level view template '{GameObject.Name}' has no board view set.");
}
