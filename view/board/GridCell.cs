using Engine;

namespace View.UI.Grid;

/// <summary>
/// A screen-space grid cell as the screen-space board layout (<see cref="View.BoardView.BoardUiView"/>) uses
/// it. The interface toolkit's grid cells derive from it and fill in what they spawn and animate.
/// </summary>
public abstract class GridCell : Behaviour
{
    public RectTransform? rectTransform;

    /// <summary>Returns the reward item this cell spawned, if any, to the pool.</summary>
    public abstract void Despawn();

    /// <summary>Hides the selected-state animation when the cell has one.</summary>
    public abstract void HideSelectedAnimation(bool isImmediate);
}
