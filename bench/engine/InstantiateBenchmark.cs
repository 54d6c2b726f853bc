/*
 * Times EngineObject.Instantiate on a template whose components hold references into its own
 * hierarchy, so a copy covers components, fields and lists as well as objects. Setup builds the
 * template once in a headless host; Copy then clones it and records each clone in copies.
 * DestroyCopies empties that list after each iteration, outside the measured time, so clones do
 * not pile up from one iteration to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;

namespace Velmora.Bench;

/// <summary>Instantiate of a 50-object template (a root with 49 children over three levels, references between them): time per copy.</summary>
[MemoryDiagnoser]
[InvocationCount(200)] // copies are destroyed between iterations, 200 at a time
public class InstantiateBenchmark
{
    private HeadlessHost host = null!;
    private GameObject template = null!;
    private readonly List<GameObject> copies = new();

    public sealed class Cell : Behaviour
    {
        public Transform? Icon;
        public Cell? Neighbour;
        public List<Transform> Parts = new();
        public Vector3 Offset;
        public int Value;
        [SerializeField] private float weight = 1f;

        protected override void Awake() => weight += 0f;
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        template = GameObject.CreateTemplate("Board");
        var root = template.AddComponent<Cell>();
        Cell? previous = null;
        int made = 1;
        // The root counts as 1 and a full row adds 8 (itself and 7 cells): six rows reach 49, then
        // the seventh row object makes 50 and gets no cells, leaving 42 cells in all.
        for (int row = 0; made < 50; row++)
        {
            var rowObject = GameObject.CreateTemplate("Row " + row);
            rowObject.Transform.SetParent(template.Transform, false);
            made++;
            for (int col = 0; col < 7 && made < 50; col++, made++)
            {
                var cellObject = GameObject.CreateTemplate($"Cell {row},{col}");
                cellObject.Transform.SetParent(rowObject.Transform, false);
                cellObject.Transform.LocalPosition = new Vector3(col, row, 0f);
                var cell = cellObject.AddComponent<Cell>();
                cell.Icon = rowObject.Transform;
                cell.Neighbour = previous;
                cell.Parts.Add(cellObject.Transform);
                cell.Value = made;
                previous = cell;
            }
        }
        // The chain runs from the root to the last cell, then back cell by cell to the first,
        // whose Neighbour stays null.
        root.Neighbour = previous;
    }

    [IterationCleanup]
    public void DestroyCopies()
    {
        foreach (var c in copies) EngineObject.DestroyImmediate(c);
        copies.Clear();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public GameObject Copy()
    {
        var copy = EngineObject.Instantiate(template);
        copies.Add(copy);
        return copy;
    }
}
