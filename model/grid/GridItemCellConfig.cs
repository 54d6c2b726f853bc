/*
 * Pairs a board position with a number; both are read-only, so GridItemConfig.Rotate builds new
 * values instead of changing existing ones.
 */
using Engine;

namespace Core.GridSystem;

[Serializable]
public struct GridItemCellConfig
{
    [SerializeField] private Vector2Int position;
    [SerializeField] private int number;

    public GridItemCellConfig(Vector2Int position, int number)
    {
        this.position = position;
        this.number = number;
    }

    public Vector2Int Position => position;

    public int Number => number;
}
