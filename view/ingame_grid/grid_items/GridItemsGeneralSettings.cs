using Engine;

namespace View.InGameGrid.GridItemType;

/// <summary>Settings of the level-building tools: the template cell they place.</summary>
public class GridItemsGeneralSettings : ConfigAsset
{
#pragma warning disable CS0649 // set from the designer values of the asset
    [SerializeField] private GridCell? gridCellPrefab;
#pragma warning restore CS0649

    public GridCell? GridCellPrefab => gridCellPrefab;
}
