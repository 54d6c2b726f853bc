/*
 * A wall the player cannot step on; stateless, so Clone returns a new one.
 */
using Core.GridSystem.Cells;

namespace Velmora.Bench.Model;

internal sealed class BenchWall : ICell
{
    public CellType GridItemType => CellType.Wall;

    public bool CanPlayerStep => false;

    public ICell Clone() => new BenchWall();
}
