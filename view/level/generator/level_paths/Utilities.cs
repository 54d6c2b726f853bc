using Core.GridSystem;
using Core.GridSystem.Cells;
using Core.Level;
using Engine;

namespace View.Level.Generator.LevelPaths;

/// <summary>Walks and copies of paths, and the replay that tells which paths win a level.</summary>
public static class Utilities
{
    /// <summary>The first node from <paramref name="node"/> along <see cref="Node.Next"/> that meets the test.</summary>
    public static Node? FindNode(Node? node, Func<Node, bool> predicate)
    {
        for (var current = node; current != null; current = current.Next)
        {
            if (predicate(current))
            {
                return current;
            }
        }

        return null;
    }

    /// <summary>The turning points from <paramref name="node"/> on, in path order.</summary>
    public static List<Vector2Int> GetAllCrossPoints(Node? node)
    {
        var points = new List<Vector2Int>();
        for (var current = node; current != null; current = current.Next)
        {
            points.Add(current.Position);
        }

        return points;
    }

    /// <summary>
    /// The positions and reached positions of the node, its ancestors and the nodes after it; with a test, only of
    /// the nodes that meet it.
    /// </summary>
    public static HashSet<Vector2Int> GetAllVisitedNodes(Node node, Func<Node, bool>? predicate = null)
    {
        var visited = new HashSet<Vector2Int>();
        void Add(Node current)
        {
            if (predicate != null && !predicate(current))
            {
                return;
            }

            visited.Add(current.Position);
            visited.UnionWith(current.ReachedPositions);
        }

        for (var current = node; current != null; current = current.Parent)
        {
            Add(current);
        }

        for (var current = node.Next; current != null; current = current.Next)
        {
            Add(current);
        }

        return visited;
    }

    /// <summary>How many nodes the path has from <paramref name="node"/> to its end.</summary>
    public static int GetNodesCount(Node? node)
    {
        int count = 0;
        for (var current = node; current != null; current = current.Next)
        {
            count++;
        }

        return count;
    }

    public static Node GetRootNode(Node node)
    {
        var current = node;
        while (current.Parent != null)
        {
            current = current.Parent;
        }

        return current;
    }

    /// <summary>A copy of the whole chain that <paramref name="node"/> belongs to; answers the copy's root.</summary>
    public static Node CreateDeepCopy(Node node)
    {
        var root = GetRootNode(node);
        var copyRoot = root.Copy(null, null);
        copyRoot.Parent = null;
        copyRoot.Next = null;
        var previous = copyRoot;
        for (var current = root.Next; current != null; current = current.Next)
        {
            var copy = current.Copy(null, previous);
            copy.Next = null;
            previous.Next = copy;
            previous = copy;
        }

        return copyRoot;
    }

    /// <summary>
    /// Replays every path on a fresh board from the template's start with the number 1 and answers the paths that
    /// win, longest first, with their indexes in <paramref name="paths"/>.
    /// </summary>
    public static List<(Node Path, int Index)> GetNodesWhichCanCompleteSequence(IReadOnlyList<Node> paths, Func<ICell[,]> createCells)
    {
        ArgumentNullException.ThrowIfNull(paths);
        ArgumentNullException.ThrowIfNull(createCells);
        var completed = new List<(Node Path, int Index)>();
        var start = FindStartByColumns(createCells());
        if (start == null)
        {
            return completed;
        }

        for (int i = 0; i < paths.Count; i++)
        {
            var root = paths[i];
            var movement = new MovementByGrid(new ItemsGrid(createCells()), start.Value, 1);
            for (var node = root.Next; node != null; node = node.Next)
            {
                var parent = node.Parent ?? root;
                var direction = new Vector2Int(Math.Sign(node.Position.X - parent.Position.X), Math.Sign(node.Position.Y - parent.Position.Y));
                var result = movement.TryMoveTo(direction, out _);
                if (result == MovementResult.Win)
                {
                    completed.Add((root, i));
                    break;
                }

                if (result == MovementResult.Lose)
                {
                    break;
                }
            }
        }

        // Longest first; equal lengths keep their order.
        return completed
            .Select((entry, order) => (entry, order, count: GetNodesCount(entry.Path)))
            .OrderByDescending(x => x.count)
            .ThenBy(x => x.order)
            .Select(x => x.entry)
            .ToList();
    }

    // Columns from left to right, the last column holding a start; in it, the lowest start.
    private static Vector2Int? FindStartByColumns(ICell[,] cells)
    {
        Vector2Int? start = null;
        for (int x = 0; x < cells.GetLength(0); x++)
        {
            for (int y = 0; y < cells.GetLength(1); y++)
            {
                if (cells[x, y]?.GridItemType == CellType.Start)
                {
                    start = new Vector2Int(x, y);
                    break;
                }
            }
        }

        return start;
    }
}
