/*
 * Turns one chosen path into item proposals by comparing it with the paths held by the
 * PathsController. GetNumbers filters those paths through GetSimilarNodes, picks one at random and
 * hands it to GeneratePath, which fills the dictionary that GetNumbers returns. Lose items are
 * placed before sequence items, because the cells they take are then closed to the sequence. The
 * picks come from GameRandom, so repeated calls can give different results.
 */
using DovraCommon.CustomTypes.MinMaxType;
using Engine;
using View.InGameGrid.GridItemType;

namespace View.Level.Generator.LevelPaths;

/// <summary>
/// Finds paths that differ from a chosen one in a few turning points and proposes where the level's sequence
/// and lose items could go along one of them.
/// </summary>
public class NumbersController
{
    private readonly PathsController pathsController;

    public NumbersController(PathsController pathsController)
    {
        this.pathsController = pathsController ?? throw new ArgumentNullException(nameof(pathsController));
    }

    /// <summary>
    /// Every other path that has all the turning points of <paramref name="node"/> and a number of extra ones
    /// within <paramref name="range"/>.
    /// </summary>
    public List<Node> GetSimilarNodes(Node node, MinMaxInt range)
    {
        var points = TurningPoints(node);
        var similar = new List<Node>();
        // Reading AllAvailablePaths loads the saved paths, or runs a whole search, when none are
        // held yet, so this call can be slow.
        foreach (var other in pathsController.AllAvailablePaths)
        {
            // Only the same object is skipped. A different path with the same set of turning
            // points goes on with 0 extras and is kept when the range contains 0.
            if (ReferenceEquals(other, node))
            {
                continue;
            }

            var otherPoints = TurningPoints(other);
            if (points.Any(point => !otherPoints.Contains(point)))
            {
                continue;
            }

            int extra = otherPoints.Count(point => !points.Contains(point));
            if (range.IsContain(extra))
            {
                similar.Add(other);
            }
        }

        return similar;
    }

    /// <summary>The similar paths, a random one of them, and the items proposed along it (none without a similar path).</summary>
    public GeneratedNumbers GetNumbers(Node node, NumbersGenerationConfig config, MinMaxInt range)
    {
        ArgumentNullException.ThrowIfNull(config);
        var similar = GetSimilarNodes(node, range);
        var items = new Dictionary<Vector2Int, IInGameGridItem>();
        if (similar.Count == 0)
        {
            return new GeneratedNumbers(similar, null, items);
        }

        var selected = similar[GameRandom.Range(0, similar.Count)];
        GeneratePath(node, selected, config, items);
        return new GeneratedNumbers(similar, selected, items);
    }

    /// <summary>Places the lose items on the selected path's extra turning points and the sequence items along its slides.</summary>
    public void GeneratePath(Node chosen, Node selected, NumbersGenerationConfig config, Dictionary<Vector2Int, IInGameGridItem> items)
    {
        var chosenPoints = TurningPoints(chosen);
        var selectedPoints = TurningPointsInOrder(selected);
        var extraPoints = selectedPoints.Where(point => !chosenPoints.Contains(point)).ToList();

        // Collects the slides of the selected path that end at a turning point shared with the
        // chosen path. Lose items must stay off these cells, since the shared part of the route
        // passes over them.
        var commonCells = new HashSet<Vector2Int>();
        for (var node = selected; node != null; node = node.Next)
        {
            if (extraPoints.Contains(node.Position))
            {
                continue;
            }

            commonCells.Add(node.Position);
            commonCells.UnionWith(node.ReachedPositions);
        }

        extraPoints.RemoveAll(commonCells.Contains);

        // Marking the start and the last distinct turning point as used from the outset keeps
        // sequence items off both.
        var used = new HashSet<Vector2Int> { selected.Position };
        if (selectedPoints.Count > 0)
        {
            used.Add(selectedPoints[^1]);
        }

        foreach (var loseItem in config.loseItems)
        {
            // Each lose item uses up one extra point, so with 3 lose items and 2 points the third
            // is left out.
            if (extraPoints.Count == 0)
            {
                break;
            }

            int index = GameRandom.Range(0, extraPoints.Count);
            var choice = extraPoints[index];
            extraPoints.RemoveAt(index);
            // About half the time the item moves from the turning point to a free cell crossed on
            // the slide that first ends there. Without such a cell it stays on the turning point.
            if (GameRandom.Value > 0.5f)
            {
                var endingThere = Utilities.FindNode(selected, n => n.Position == choice);
                var crossings = endingThere?.ReachedPositions.Where(p => !used.Contains(p) && !commonCells.Contains(p)).ToList();
                if (crossings is { Count: > 0 })
                {
                    choice = crossings[GameRandom.Range(0, crossings.Count)];
                }
            }

            used.Add(choice);
            items[choice] = loseItem;
        }

        var visited = new HashSet<Vector2Int>();
        int itemIndex = 0;
        for (var node = selected; node != null && itemIndex < config.sequence.Count; node = node.Next)
        {
            visited.Add(node.Position);
            var crossingOptions = node.ReachedPositions.Where(p => !visited.Contains(p) && !used.Contains(p)).ToList();
            Vector2Int? crossing = crossingOptions.Count > 0 ? crossingOptions[GameRandom.Range(0, crossingOptions.Count)] : null;
            Vector2Int? turning = used.Contains(node.Position) ? null : node.Position;
            // The slide's cells are closed only after its own options are computed, so a later
            // slide over the same cells cannot offer them again.
            used.Add(node.Position);
            used.UnionWith(node.ReachedPositions);

            if (crossing == null && turning == null)
            {
                continue;
            }

            int itemsLeft = config.sequence.Count - itemIndex;
            int turningPointsLeft = selectedPoints.Count - visited.Count;
            // An item is forced once the items left are at least as many as the distinct points
            // still ahead; otherwise chance decides. With 5 distinct points, 2 visited and 3 items
            // left, 3 >= 3 places one now. Items still left when the path ends are not placed.
            if (itemsLeft >= turningPointsLeft || GameRandom.Value <= 0.5f)
            {
                // The check above guarantees at least one candidate, so crossing has a value
                // whenever turning is null.
                var place = turning == null || (crossing != null && GameRandom.Value > 0.5f) ? crossing!.Value : turning.Value;
                items[place] = config.sequence[itemIndex];
                itemIndex++;
            }
        }
    }

    private static HashSet<Vector2Int> TurningPoints(Node path) => new(Utilities.GetAllCrossPoints(path));

    // Distinct turning points in the order the path first reaches them.
    private static List<Vector2Int> TurningPointsInOrder(Node path)
    {
        var seen = new HashSet<Vector2Int>();
        var points = new List<Vector2Int>();
        foreach (var point in Utilities.GetAllCrossPoints(path))
        {
            if (seen.Add(point))
            {
                points.Add(point);
            }
        }

        return points;
    }
}
