/*
 * A walkable empty cell without state, so Clone just returns a new one.
 */
using Core.GridSystem.Cells;

namespace Velmora.Bench.Model;

internal sealed class BenchFloor : ICell
{
    public CellType GridItemType => CellType.Empty;

    public bool CanPlayerStep => true;

    public ICell Clone() => new BenchFloor();
}
