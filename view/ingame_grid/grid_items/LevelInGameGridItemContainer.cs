using Engine;

namespace View.InGameGrid.GridItemType;

/// <summary>Holds one authored item on a scene object, for the level editor.</summary>
public class LevelInGameGridItemContainer : Behaviour
{
    [SerializeField] private IInGameGridItem? cell;

    public IInGameGridItem? Cell => cell;

    public void SetInGameGridItem(IInGameGridItem? item)
    {
        cell = item;
    }
}
