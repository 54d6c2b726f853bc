namespace Core.GridSystem;

[Serializable]
public class GridItemConfig
{
    public GridItemCellConfig[] cells = Array.Empty<GridItemCellConfig>();

    public GridItemConfig()
    {
    }

    /// <summary>A copy with every position rotated by the angle in degrees; numbers and order are kept.</summary>
    public GridItemConfig Rotate(float angle)
    {
        var source = cells ?? Array.Empty<GridItemCellConfig>();
        var rotated = new GridItemCellConfig[source.Length];
        for (int i = 0; i < source.Length; i++)
        {
            rotated[i] = new GridItemCellConfig(Utilities.Rotate(source[i].Position, angle), source[i].Number);
        }

        return new GridItemConfig { cells = rotated };
    }
}
