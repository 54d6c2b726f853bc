using System.Diagnostics;
using Core.GridSystem;
using Core.GridSystem.Cells;
using Engine;

namespace View.Level.Generator.LevelPaths;

/// <summary>
/// Finds every way to slide from a level's start to its target, keeps the found paths (saved in the level's paths
/// file) and counts how many paths cross each position.
/// </summary>
public class PathsController
{
    public const int MAX_PATHS_COUNT = 80000;
    public const string FOUND_PATHS_LOG_FORMAT = "Found {0} paths in {1} ms";

    private readonly Dictionary<Node, HashSet<Vector2Int>> cachedPositionForFinalCheck = new(900, ReferenceEqualityComparer.Instance);
    private readonly LevelPathGeneratorBehaviour owner;
    private readonly List<Vector2Int> availableDirections;
    private readonly Func<List<Node>, int, bool> cancelQuery;
    private readonly Action clearProgress;
    private readonly string savedNodesBaseDirectory;
    private List<Node> allAvailablePaths = new();
    private List<PointFrequency> mostUniquePositions = new();
    private bool isForceCancelled;

    public PathsController(LevelPathGeneratorBehaviour owner, Func<List<Node>, int, bool>? cancelQuery = null, Action? clearProgress = null, string? savedNodesBaseDirectory = null)
    {
        this.owner = owner ?? throw new ArgumentNullException(nameof(owner));
        availableDirections = owner.directionsForSearch;
        this.cancelQuery = cancelQuery ?? ((_, _) => false);
        this.clearProgress = clearProgress ?? (() => { });
        this.savedNodesBaseDirectory = savedNodesBaseDirectory ?? LevelPathsSaver.DefaultBaseDirectory;
    }

    public int PathsCounts { get; private set; }

    public bool HasData => allAvailablePaths.Count > 0;

    /// <summary>The found paths, shortest first; loaded (or searched) on first use.</summary>
    public List<Node> AllAvailablePaths
    {
        get
        {
            if (allAvailablePaths.Count == 0)
            {
                LoadData(false);
            }

            return allAvailablePaths;
        }
    }

    public List<PointFrequency> MostUniquePositions => mostUniquePositions;

    private LevelBehaviourConfig Template => owner.levelBehaviourConfig
        ?? throw new InvalidOperationException("The path generator has no level template.");

    /// <summary>Loads the saved paths; with none saved, searches and saves them. Then counts the positions.</summary>
    public void LoadData(bool isDeepSearch)
    {
        allAvailablePaths = LevelPathsSaver.Load(savedNodesBaseDirectory, Template.Name);
        if (allAvailablePaths.Count == 0)
        {
            allAvailablePaths = ForceFindAllPathsAndSave(isDeepSearch);
        }

        mostUniquePositions = CalculateUniqPositions(allAvailablePaths);
        PathsCounts = allAvailablePaths.Count;
    }

    /// <summary>Searches again, replacing the saved file.</summary>
    public void ForceRecalculatePaths(bool isDeepSearch)
    {
        ForceFindAllPathsAndSave(isDeepSearch);
        allAvailablePaths = new List<Node>();
        LoadData(isDeepSearch);
    }

    /// <summary>Searches every path, saves them and answers them shortest first.</summary>
    public List<Node> ForceFindAllPathsAndSave(bool isDeepSearch)
    {
        var paths = FindAllPaths(isDeepSearch);
        string file = LevelPathsSaver.Save(savedNodesBaseDirectory, Template.Name, paths);
        Log.Info($"Paths of {Template.Name} saved to {file}");
        return paths;
    }

    /// <summary>The search alone, without saving.</summary>
    public List<Node> FindAllPaths(bool isDeepSearch)
    {
        var stopwatch = Stopwatch.StartNew();
        isForceCancelled = false;
        var board = new ItemsGrid(Template.CreateCells());
        var start = new Vector2Int(0, 0);
        var target = new Vector2Int(0, 0);
        board.ForeachByLines((cell, x, y) =>
        {
            if (cell == null)
            {
                return;
            }

            if (cell.GridItemType == CellType.Start)
            {
                start = new Vector2Int(x, y);
            }

            if (cell is IFinishCell)
            {
                target = new Vector2Int(x, y);
            }
        });

        var root = new Node(start, null, null);
        var result = new List<Node>();
        int budget = MAX_PATHS_COUNT;
        SearchFrom(root, board, target, result, isDeepSearch, ref budget);

        clearProgress();
        Log.Info(string.Format(FOUND_PATHS_LOG_FORMAT, result.Count, stopwatch.ElapsedMilliseconds));
        return result
            .Select((path, order) => (path, order, count: Utilities.GetNodesCount(path)))
            .OrderBy(x => x.count)
            .ThenBy(x => x.order)
            .Select(x => x.path)
            .ToList();
    }

    /// <summary>Appends a found path; always answers true.</summary>
    public bool TryAddNodeToResult(List<Node> result, Node root)
    {
        result.Add(root);
        return true;
    }

    public Node GetRootNode(Node node) => Utilities.GetRootNode(node);

    /// <summary>Whether two paths cover the same positions (their sets are kept for later questions).</summary>
    public bool IsPathsEqualByAllVisitedPositions(Node first, Node second) => PositionsOf(first).SetEquals(PositionsOf(second));

    /// <summary>For each position, how many paths cross it, most crossed first.</summary>
    public static List<PointFrequency> CalculateUniqPositions(IReadOnlyList<Node> paths)
    {
        var counts = new Dictionary<Vector2Int, int>();
        var order = new List<Vector2Int>();
        foreach (var root in paths)
        {
            var positions = new HashSet<Vector2Int>();
            for (var node = root; node != null; node = node.Next)
            {
                positions.Add(node.Position);
                positions.UnionWith(node.ReachedPositions);
            }

            // The order positions are first met in breaks ties; a set's own order is not that.
            for (var node = root; node != null; node = node.Next)
            {
                Count(node.Position);
                foreach (var reached in node.ReachedPositions)
                {
                    Count(reached);
                }
            }

            void Count(Vector2Int position)
            {
                if (!positions.Remove(position))
                {
                    return;
                }

                if (!counts.TryGetValue(position, out int count))
                {
                    order.Add(position);
                }

                counts[position] = count + 1;
            }
        }

        return order
            .Select((position, index) => (position, index, count: counts[position]))
            .OrderByDescending(x => x.count)
            .ThenBy(x => x.index)
            .Select(x => new PointFrequency(x.position, x.count, x.count * 100f / paths.Count))
            .ToList();
    }

    private HashSet<Vector2Int> PositionsOf(Node path)
    {
        var root = Utilities.GetRootNode(path);
        if (!cachedPositionForFinalCheck.TryGetValue(root, out var positions))
        {
            positions = Utilities.GetAllVisitedNodes(root);
            cachedPositionForFinalCheck[root] = positions;
        }

        return positions;
    }

    // A depth-first search in the same order as a recursive one, on a stack of its own so that no board can run
    // the call stack out.
    private void SearchFrom(Node root, ItemsGrid board, Vector2Int target, List<Node> result, bool isDeepSearch, ref int budget)
    {
        var stack = new Stack<SearchFrame>();
        if (!isForceCancelled && budget >= 1)
        {
            stack.Push(new SearchFrame(root, CountSlides(board, root.Position)));
        }

        while (stack.Count > 0)
        {
            var frame = stack.Peek();
            if (isForceCancelled || frame.DirectionIndex >= availableDirections.Count)
            {
                stack.Pop();
                continue;
            }

            var direction = availableDirections[frame.DirectionIndex++];
            var node = frame.Node;
            if (!board.TryMove(node.Position, direction, out var end, out var crossed))
            {
                continue;
            }

            // The chain of this node and its copy hold the same positions, so the checks can look at the original
            // and the copy is made only for a slide that is kept.
            var reached = new HashSet<Vector2Int>(crossed);
            // An exact repeat is always dropped: with a single open direction the chain could otherwise bounce
            // between two cells for ever.
            if (IsDuplicate(node, end, reached) || (frame.SlidesCount != 1 && !isDeepSearch && IsCovered(node, end, crossed)))
            {
                continue;
            }

            var parent = CopyChainOf(node);
            var next = new Node(end, null, parent, reached);
            parent.Next = next;
            if (next.ReachedPositions.Contains(target))
            {
                for (var position = end - direction; position != target; position -= direction)
                {
                    next.ReachedPositions.Remove(position);
                }

                next.Position = target;
                Found(parent, result, ref budget);
            }
            else if (end == target)
            {
                Found(parent, result, ref budget);
            }
            else if (!isForceCancelled && budget >= 1)
            {
                stack.Push(new SearchFrame(next, CountSlides(board, next.Position)));
            }
        }
    }

    private void Found(Node parent, List<Node> result, ref int budget)
    {
        TryAddNodeToResult(result, Utilities.GetRootNode(parent));
        budget--;
        if (!isForceCancelled)
        {
            isForceCancelled = cancelQuery(result, budget);
        }
    }

    private int CountSlides(ItemsGrid board, Vector2Int position)
    {
        int count = 0;
        foreach (var direction in availableDirections)
        {
            if (board.TryMoveOptimized(position, direction, out _))
            {
                count++;
            }
        }

        return count;
    }

    // The whole chain from its root to this node, copied; answers the copy of this node.
    private static Node CopyChainOf(Node node)
    {
        var copyRoot = Utilities.CreateDeepCopy(node);
        var copy = copyRoot;
        var original = Utilities.GetRootNode(node);
        while (!ReferenceEquals(original, node))
        {
            original = original.Next!;
            copy = copy.Next!;
        }

        return copy;
    }

    private static bool IsDuplicate(Node parent, Vector2Int end, HashSet<Vector2Int> reached)
    {
        for (var node = parent; node != null && node.Parent != null; node = node.Parent)
        {
            if (node.Position == end && node.ReachedPositions.SetEquals(reached))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsCovered(Node parent, Vector2Int end, List<Vector2Int> crossed)
    {
        var known = new HashSet<Vector2Int>();
        for (var node = parent; node != null; node = node.Parent)
        {
            known.Add(node.Position);
            known.UnionWith(node.ReachedPositions);
        }

        if (!known.Contains(end))
        {
            return false;
        }

        foreach (var position in crossed)
        {
            if (!known.Contains(position))
            {
                return false;
            }
        }

        return true;
    }

    private sealed class SearchFrame(Node node, int slidesCount)
    {
        public Node Node { get; } = node;

        public int SlidesCount { get; } = slidesCount;

        public int DirectionIndex { get; set; }
    }
}
