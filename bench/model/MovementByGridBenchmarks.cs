/*
 * Measures one slide on a random board whose seed is its size, so runs of one size share a layout.
 * Setup builds the grid and starts the movement in a corner. The benchmark then cycles through
 * four directions on that same movement object, so its state carries over between calls.
 */
using BenchmarkDotNet.Attributes;
using Core.GridSystem;
using Core.GridSystem.Cells;
using Core.Level;
using Engine;

namespace Velmora.Bench.Model;

/// <summary>One slide per operation on square boards of floor, walls, boosters and enemies.</summary>
[MemoryDiagnoser]
[OperationsPerSecond]
public class MovementByGridBenchmarks
{
    private static readonly Vector2Int[] Directions = { new(1, 0), new(0, 1), new(-1, 0), new(0, -1) };

    private MovementByGrid movement = null!;
    private int step;

    [Params(6, 10, 20)]
    public int Size { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(Size);
        var cells = new ICell[Size, Size];
        for (int x = 0; x < Size; x++)
        {
            for (int y = 0; y < Size; y++)
            {
                // Arms are tried in order, so each bound closes a band: 70 fails 60 and 68, then
                // gives a Subtract booster.
                int roll = random.Next(100);
                cells[x, y] = roll switch
                {
                    < 60 => new BenchFloor(),
                    < 68 => new BenchBooster(BoosterOperationType.Add, 2),
                    < 72 => new BenchBooster(BoosterOperationType.Subtract, 1),
                    < 75 => new BenchBooster(BoosterOperationType.Multiply, 1),
                    < 78 => new BenchBooster(BoosterOperationType.Divide, 1),
                    < 88 => new BenchEnemy(),
                    _ => new BenchWall(),
                };
            }
        }

        // The roll may have put a wall or enemy on the start cell.
        cells[0, 0] = new BenchFloor();

        // A number that no crossing can bring to 0, so no move ends the run.
        movement = new MovementByGrid(new ItemsGrid(cells), new Vector2Int(0, 0), 1_000_000);
    }

    [Benchmark]
    public MovementResult TryMoveTo()
    {
        // The mask keeps the index within 0 to 3, even if step wraps to negative.
        var direction = Directions[step++ & 3];
        var result = movement.TryMoveTo(direction, out _);
        if (movement.CurrentLevel > 1_000_000_000)
        {
            movement.CurrentLevel = 1_000_000;
        }

        return result;
    }
}
