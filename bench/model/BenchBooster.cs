using Core.GridSystem.Cells;

namespace Velmora.Bench.Model;

// Cells that keep acting on every crossing, so that a long run of moves measures the same kind of work
// each time instead of sliding over boards whose cells have all gone inert.
internal sealed class BenchBooster : IBoosterCell
{
    public BenchBooster(BoosterOperationType operation, int value)
    {
        BoosterOperationType = operation;
        Value = value;
    }

    public CellType GridItemType => CellType.Booster;

    public bool CanPlayerStep => true;

    public bool WasInteracted { get; set; }

    public bool IsMultipleInteractions => true;

    public BoosterOperationType BoosterOperationType { get; }

    public int Value { get; }

    public ICell Clone() => new BenchBooster(BoosterOperationType, Value);
}
