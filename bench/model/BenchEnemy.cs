using Core.GridSystem.Cells;

namespace Velmora.Bench.Model;

// Cells that keep acting on every crossing, so that a long run of moves measures the same kind of work
// each time instead of sliding over boards whose cells have all gone inert.
internal sealed class BenchEnemy : IEnemyCell
{
    public CellType GridItemType => CellType.Enemy;

    public bool CanPlayerStep => true;

    public bool WasInteracted { get; set; }

    public bool IsMultipleInteractions => true;

    public int Level => 1;

    public ICell Clone() => new BenchEnemy();
}
