using DovraCommon.CustomTypes.MinMaxType;
using Engine;

namespace View.Level.Generator.LevelPaths;

/// <summary>
/// The level author's path tool on a level's template object: finds every path to the target, counts the most
/// crossed positions, finds paths similar to a chosen one and measures which share of the paths wins the level.
/// The game never creates it; on the desktop the level tool drives it.
/// </summary>
public class LevelPathGeneratorBehaviour : Behaviour
{
    public const string DATA_LOADED_INFO = "Data loaded";
    public const string DATA_NOT_LOADED_INFO = "!Data not loaded";

    public LevelBehaviourConfig? levelBehaviourConfig;
    public bool isDeepSearch;
    public List<Vector2Int> directionsForSearch = new()
    {
        new Vector2Int(0, 1),
        new Vector2Int(1, 0),
        new Vector2Int(0, -1),
        new Vector2Int(-1, 0),
    };
    public int pathsCounts = 10;
    public bool shouldDrawPaths = true;
    public int drawingPathIndex;
    public List<PointFrequency> mostUniquePositions = new();
    public bool shouldDrawMostUniquePositions = true;
    public bool shouldDrawMostUniquePositionsText = true;
    public NumbersGenerationConfig numbersGenerationConfig = new();
    public int nodeForSimilarNode;
    public MinMaxInt similarNodesRange = new(0, 2);
    public List<int> similarNodesIndexes = new();
    public int resultNodeIndex;
    public float howMuchPathsCanCompleteCurrentFactor;
    public List<int> completedNodesIndexes = new();
    public string loadedInfo = DATA_NOT_LOADED_INFO;

    private PathsController? pathsController;
    private NumbersController? numbersController;

    /// <summary>Where the "SavedNodes" folder lies; the data folder unless the tool says otherwise.</summary>
    public string? SavedNodesBaseDirectory { get; set; }

    public PathsController PathsController => pathsController ??= new PathsController(this, savedNodesBaseDirectory: SavedNodesBaseDirectory);

    public NumbersController NumbersController => numbersController ??= new NumbersController(PathsController);

    /// <summary>Takes the template on the same object, as the editor does when the component is reset.</summary>
    public void Reset()
    {
        levelBehaviourConfig = GetComponent<LevelBehaviourConfig>();
    }

    public void ForceRecalculatePaths()
    {
        PathsController.ForceRecalculatePaths(isDeepSearch);
        CopyFromController();
    }

    public void LoadData()
    {
        PathsController.LoadData(isDeepSearch);
        CopyFromController();
    }

    /// <summary>Proposes items along a path similar to path number <see cref="nodeForSimilarNode"/>; the proposal itself is not kept.</summary>
    public void RegeneratePathAndNumbers()
    {
        var paths = PathsController.AllAvailablePaths;
        if (nodeForSimilarNode < 0 || nodeForSimilarNode >= paths.Count)
        {
            Log.Warning($"There is no path number {nodeForSimilarNode}: {paths.Count} paths are known.");
            return;
        }

        var numbers = NumbersController.GetNumbers(paths[nodeForSimilarNode], numbersGenerationConfig, similarNodesRange);
        resultNodeIndex = numbers.SelectedNode != null ? paths.IndexOf(numbers.SelectedNode) : -1;
        similarNodesIndexes = numbers.SimilarNodes.Select(node => paths.IndexOf(node)).Where(index => index >= 0).ToList();
    }

    public void RegenerateOnlyNumbers()
    {
    }

    /// <summary>Replays every path from the start and keeps the share that wins.</summary>
    public void ReCalculateCompletePathsFactor()
    {
        var template = levelBehaviourConfig ?? throw new InvalidOperationException("The path generator has no level template.");
        var paths = new List<Node>(PathsController.AllAvailablePaths);
        var completed = Utilities.GetNodesWhichCanCompleteSequence(paths, template.CreateCells);
        completedNodesIndexes = completed.Select(entry => entry.Index).ToList();
        // No paths at all make no share rather than a NaN.
        howMuchPathsCanCompleteCurrentFactor = paths.Count == 0 ? 0f : completed.Count / (float)paths.Count;
    }

    /// <summary>
    /// Would fill the numbers config from the template's winning enemy; no enemy item wins when beaten, so nothing
    /// is found and nothing changes.
    /// </summary>
    public void GenerateNumbersConfig()
    {
        var template = levelBehaviourConfig;
        if (template == null)
        {
            return;
        }

        _ = template.LevelGridItemConfigs.FirstOrDefault(cell => cell?.InGameGridItem is InGameGrid.GridItemType.EnemyGridItem { IsWinAfterKill: true });
    }

    /// <summary>Refreshes the loaded-data text.</summary>
    public void OnValidate()
    {
        loadedInfo = pathsController != null && pathsController.HasData ? DATA_LOADED_INFO : DATA_NOT_LOADED_INFO;
    }

    private void CopyFromController()
    {
        pathsCounts = PathsController.PathsCounts;
        mostUniquePositions = PathsController.MostUniquePositions;
        OnValidate();
    }
}
