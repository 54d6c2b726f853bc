using Core.Input;
using Core.Level;
using Engine;
using NumericsVector2 = System.Numerics.Vector2;

namespace Core.LevelControllers;

using Level = Core.Level.Level;

/// <summary>
/// Turns swipes into moves: snaps a drag to one of the four directions, filters it against a forced
/// direction and reports every move that changed the unit's cell.
/// </summary>
public class PlayerController : ILevelController
{
    private const float MIN_DRAG_LENGTH = 0.00001f;

    private static readonly Vector2Int[] AvailableDragDirectionsArray =
    {
        new(0, 1),
        new(1, 0),
        new(0, -1),
        new(-1, 0),
    };

    private readonly IPlayerInputHandler[] inputs;
    private Level? currentLevel;
    private MovementByGrid? movementByGrid;
    private Vector2Int? forceDirection;

    // One list for every move's results; a move started by a subscriber of the report gets a list of its own.
    private readonly List<AfterCellResult> interactedCellsBuffer = new();
    private bool isReporting;

    public PlayerController(IPlayerInputHandler[] inputs)
    {
        this.inputs = inputs ?? Array.Empty<IPlayerInputHandler>();
        CanMove = true;
        foreach (var input in this.inputs)
        {
            input.OnInput += Input_OnMove;
        }
    }

    public event Action? OnForceLevelChanged;

    public event Action? OnForceDirectionChanged;

    /// <summary>
    /// (from, to, result, interacted cells) after a move that changed the unit's cell. The list is the controller's
    /// own and is refilled by the next move: read it during the event, copy it to keep it.
    /// </summary>
    public event Action<Vector2Int, Vector2Int, MovementResult, List<AfterCellResult>>? OnMoved;

    /// <summary>Up, Right, Down, Left: the order in which ties between directions are broken.</summary>
    public static IReadOnlyList<Vector2Int> AvailableDragDirections => AvailableDragDirectionsArray;

    public bool CanMove { get; set; }

    /// <summary>When set, only swipes in this direction are accepted. Every assignment is announced.</summary>
    public Vector2Int? ForceDirection
    {
        get => forceDirection;
        set
        {
            forceDirection = value;
            OnForceDirectionChanged?.Invoke();
        }
    }

    public Vector2Int CurrentPosition => Movement.CurrentCoordinates;

    public int CurrentLevelNumber => Movement.CurrentLevel;

    private MovementByGrid Movement =>
        movementByGrid ?? throw new InvalidOperationException("The player controller is used before its level initialised it.");

    public void Initialize(Level level)
    {
        currentLevel = level ?? throw new ArgumentNullException(nameof(level));
        movementByGrid = new MovementByGrid(level.Grid, level.LevelConfig.StartPlayerPosition, level.LevelConfig.StartPlayerLevel);
    }

    public void Stop()
    {
    }

    public void Resume()
    {
    }

    public void Dispose()
    {
        foreach (var input in inputs)
        {
            input.Dispose();
            input.OnInput -= Input_OnMove;
        }
    }

    public void Input_OnMove(NumericsVector2 direction)
    {
        if (!CanMove || currentLevel == null || currentLevel.IsStopped || movementByGrid == null)
        {
            return;
        }

        var aligned = GetAlignedDragDirection(direction);
        if (forceDirection.HasValue && !IsSame(forceDirection.Value, aligned))
        {
            return;
        }

        var from = movementByGrid.CurrentCoordinates;
        var interactedCells = isReporting ? new List<AfterCellResult>() : interactedCellsBuffer;
        var result = movementByGrid.TryMoveTo(aligned, interactedCells);
        var to = movementByGrid.CurrentCoordinates;
        if (!IsSame(from, to))
        {
            bool wasReporting = isReporting;
            isReporting = true;
            try
            {
                OnMoved?.Invoke(from, to, result, interactedCells);
            }
            finally
            {
                isReporting = wasReporting;
            }
        }
    }

    /// <summary>The grid direction closest to the drag; ties go to the earlier of Up, Right, Down, Left.</summary>
    public Vector2Int GetAlignedDragDirection(NumericsVector2 dragDirection)
    {
        float x = dragDirection.X;
        float y = dragDirection.Y;
        float length = MathF.Sqrt(x * x + y * y);
        if (length > MIN_DRAG_LENGTH)
        {
            x /= length;
            y /= length;
        }
        else
        {
            x = 0f;
            y = 0f;
        }

        float best = float.NegativeInfinity;
        var result = new Vector2Int(0, 0);
        foreach (var direction in AvailableDragDirectionsArray)
        {
            float score = x * direction.X + y * direction.Y;
            if (score > best)
            {
                result = direction;
                best = score;
            }
        }

        return result;
    }

    /// <summary>Sets the player's number outside a move (the add-number booster).</summary>
    public void SetLevel(int level)
    {
        Movement.CurrentLevel = level;
        OnForceLevelChanged?.Invoke();
    }

    /// <summary>The movement's answer, which is always true, so the restart hint never pulses.</summary>
    public bool IsPossibleToMove() => Movement.IsWinPossible();

    private static bool IsSame(Vector2Int a, Vector2Int b) => a.X == b.X && a.Y == b.Y;
}
