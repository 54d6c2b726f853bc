using View.InGameGrid.GridItemType;

namespace View.Level.Generator.LevelPaths;

/// <summary>The items an author wants placed along a path: the ones that lead to the win, and the ones that lose it.</summary>
[Serializable]
public class NumbersGenerationConfig
{
    public List<IInGameGridItem> sequence = new();
    public List<IInGameGridItem> loseItems = new();
}
