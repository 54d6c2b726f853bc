using Engine;
using View.InGameGrid;
using View.InGameGrid.GridItemType;
using View.Unit;

namespace View.Level.Generator;

/// <summary>The settings a level author's board generator works from; it has no operations of its own.</summary>
public class LevelGridSettingsGenerator : Behaviour
{
    public Transform? cellsParent;
    public Transform? presetItemsParent;
    public LevelBehaviourConfig? levelBehaviourConfig;
    public GridItemsGeneralSettings? gridItemsGeneralSettings;
    public BoardViewConfig? gridBoardViewConfig;
    public WeaponsConfig? weaponsConfig;
    public int maxEnemyGeneratedLevelDifference = 5;
    public int startPlayerLevelForConvertLevel = 10;
}
