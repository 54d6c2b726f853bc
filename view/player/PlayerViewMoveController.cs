/*
 * Turns a move that the player controller reports into motion spread over updates. OnMoved starts
 * the slide, locks input through CanMove and registers for updates; CustomUpdate then runs the
 * main phase up to the target and the overshoot after it. Input opens again between the two, so a
 * new move can replace a running overshoot. The flags isMoving, isEndMoving and isBlocking tell
 * the phases apart, and ticks of both phases look for a crossed cell.
 */
using System.Numerics;
using Core.Common;
using Core.GridSystem.Cells;
using Core.Level;
using Core.LevelControllers;
using Core.Updater;
using Engine;
using View.InGameGrid;

namespace View.Player;

using Level = Core.Level.Level;

/// <summary>
/// Animates the model's moves: an accelerating slide with a stretch, then a short overshoot with a
/// squash. Raises one event per crossed cell (when the unit passes the centre of the cell it leaves)
/// and times the shell's win and lose handling through one-shot callbacks.
/// </summary>
public class PlayerViewMoveController : IDisposable, IUpdate
{
    /// <summary>
    /// Closer than this, dividing by the distance gives no dependable direction, so the unit stays
    /// put for the tick.
    /// </summary>
    private const float MIN_DIRECTION_DISTANCE = 0.00001f;

    private readonly IUpdateManager updateManager;
    private readonly PlayerController playerController;
    private readonly PlayerViewBehaviourr playerView;
    private readonly MoveConfig moveConfig;
    private readonly BoardGridWithItemsInGameView boardView;
    private readonly Level level;

    // Keys in the order they were added; a list keeps that order where a dictionary would not promise it.
    private readonly List<KeyValuePair<float, Action?>> toEndDistanceReachedCallbacks = new();
    /// <summary>
    /// Compares cells by reference, so two cells that count as equal still keep their own results.
    /// </summary>
    private readonly Dictionary<ICell, AfterCellResult> visitedInteractedCells = new(ReferenceEqualityComparer.Instance);
    private readonly List<int> ranEndDistanceCallbacks = new();
    private EndMoveInfo endMoveInfo;
    /// <summary>
    /// The cell the unit is leaving: it starts as the move's first cell and advances one cell per
    /// reported crossing until it equals the target index.
    /// </summary>
    private Vector2Int currentNearestCellIndex;
    private bool isMoving;
    private bool isEndMoving;
    private float endMovingTime;
    /// <summary>
    /// True only during the main phase; StartMove ignores moves while it is set.
    /// </summary>
    private bool isBlocking;
    private bool isRegistered;
    private Action? moveEndedOneTimeCallback;
    private Action? mainMoveEndedOneTimeCallback;

    public PlayerViewMoveController(
        IUpdateManager updateManager,
        PlayerController playerController,
        PlayerViewBehaviourr playerView,
        PlayerViewConfig playerViewConfig,
        BoardGridWithItemsInGameView boardView,
        Level level)
    {
        this.updateManager = updateManager ?? throw new ArgumentNullException(nameof(updateManager));
        this.playerController = playerController ?? throw new ArgumentNullException(nameof(playerController));
        this.playerView = playerView;
        this.boardView = boardView;
        this.level = level;
        moveConfig = playerViewConfig.MoveConfig;
        var problem = moveConfig.GetProblem();
        if (problem is not null)
        {
            throw new InvalidOperationException($"{nameof(PlayerViewConfig)} '{playerViewConfig.Name}': {problem}.");
        }

        // Subscribed last, so a constructor that throws leaves no handler behind.
        playerController.OnMoved += PlayerController_OnMoved;
    }

    /// <summary>(crossed cell, index of the cell being left, index of the crossed cell, what the cell did, if anything).</summary>
    public event Action<ICell, Vector2Int, Vector2Int, AfterCellResult?>? OnInteractedWithCell;

    public event Action? OnMoveStarted;

    /// <summary>
    /// The model's move, raised once the view has started showing it, so that the move-end hooks below already
    /// see the slide. The shell hears moves here rather than from the player controller: what follows a move
    /// then never depends on who subscribed to the controller first.
    /// </summary>
    public event Action<Vector2Int, Vector2Int, MovementResult, List<AfterCellResult>>? OnMoveShown;

    public event Action? OnMoveEnded;

    public event Action? OnMainMoveEnded;

    public bool IsMoving => isMoving;

    public bool IsEndMoving => isEndMoving;

    public bool IsBlocking => isBlocking;

    public bool IsIndependenceUpdate => false;

    public EndMoveInfo EndMoveInfo => endMoveInfo;

    public PlayerViewBehaviourr PlayerView => playerView;

    /// <summary>
    /// Runs the callback at once when nothing moves, otherwise when the move ends. If a new move
    /// replaces the overshoot, the callback is kept and waits for the end of that one.
    /// </summary>
    public void AddMoveEndedCallback(Action callback)
    {
        if (isMoving) moveEndedOneTimeCallback += callback;
        else callback?.Invoke();
    }

    public void AddMainMoveEndedCallback(Action callback)
    {
        if (isMoving) mainMoveEndedOneTimeCallback += callback;
        else callback?.Invoke();
    }

    /// <summary>
    /// Runs the callback once, in the first main-phase tick that leaves this distance or less: 1.5
    /// runs when 1.4 remains. It does not look at isMoving, so a callback added at rest waits for
    /// the next slide. Equal distances share one entry and run in the order they were added.
    /// </summary>
    public void AddToEndDistanceReachedCallback(float distance, Action callback)
    {
        for (var i = 0; i < toEndDistanceReachedCallbacks.Count; i++)
        {
            if (toEndDistanceReachedCallbacks[i].Key == distance)
            {
                toEndDistanceReachedCallbacks[i] = new KeyValuePair<float, Action?>(distance, toEndDistanceReachedCallbacks[i].Value + callback);
                return;
            }
        }

        toEndDistanceReachedCallbacks.Add(new KeyValuePair<float, Action?>(distance, callback));
    }

    /// <summary>
    /// Drops a running slide without raising its end events or running the callbacks held for them.
    /// </summary>
    public virtual void Dispose()
    {
        Unregister();
        toEndDistanceReachedCallbacks.Clear();
        playerController.OnMoved -= PlayerController_OnMoved;
    }

    public virtual void CustomUpdate(float deltaTime)
    {
        if (isEndMoving) TickOvershoot(deltaTime);
        else TickMainPhase(deltaTime);
    }

    /// <summary>Ends the running move at once, as the overshoot's end would, and stops following the model.</summary>
    public void Level_OnWin()
    {
        if (isMoving) EndMove();
        playerController.OnMoved -= PlayerController_OnMoved;
    }

    public void Level_OnLose()
    {
        if (isMoving) EndMove();
        playerController.OnMoved -= PlayerController_OnMoved;
    }

    private void PlayerController_OnMoved(Vector2Int previous, Vector2Int next, MovementResult result, List<AfterCellResult> results)
    {
        StartMove(previous, next, results);
        OnMoveShown?.Invoke(previous, next, result, results);
    }

    private void StartMove(Vector2Int previous, Vector2Int end, List<AfterCellResult> results)
    {
        if (isBlocking) return;
        endMovingTime = 0f;
        // A move that replaces an overshoot counts its crossings afresh from its own first cell.
        currentNearestCellIndex = previous;
        isBlocking = true;
        isMoving = true;
        isEndMoving = false;

        // The map of the new move; one map serves every move of the level.
        visitedInteractedCells.Clear();
        if (results is not null)
        {
            for (var i = 0; i < results.Count; i++)
            {
                if (results[i].interactedCell is not null) visitedInteractedCells[results[i].interactedCell] = results[i];
            }
        }

        // Held false until the main phase ends, so input cannot start a second move on top of this
        // one.
        playerController.CanMove = false;
        // Reduces the move to one step per axis: from (2, 5) to (6, 5) gives (1, 0).
        var direction = new Vector2Int(Math.Sign(end.X - previous.X), Math.Sign(end.Y - previous.Y));
        playerView.UnitViewModel?.TryLookAtSide(direction.ToSide());

        var target = boardView.GetBoardCellForwardPosition(end);
        // Taken from where the unit stands and not from its cell, so a move begun during an
        // overshoot continues without a jump.
        var start = playerView.Transform.Position;
        endMoveInfo = new EndMoveInfo(target, start, end, Vector3.Distance(target, start), direction);

        if (!isRegistered)
        {
            updateManager.AddToUpdate(this);
            isRegistered = true;
        }

        // Raised after the flags and endMoveInfo are set, so listeners see the new move.
        OnMoveStarted?.Invoke();
    }

    private void TickMainPhase(float deltaTime)
    {
        var position = playerView.Transform.Position;
        var target = endMoveInfo.targetPosition;
        var r = PlanarDistance(position, target);
        var d = endMoveInfo.distance;
        // With a slide of 4 and 3 still to go, progress is 0.25. A slide of zero length counts as
        // complete, which avoids dividing by zero.
        var progress = d > 0f ? Math.Clamp(1f - r / d, 0f, 1f) : 1f;
        // Longer slides run faster: a speed of 5, a distance of 4, a curve value of 1 and a
        // coefficient of 0.2 give 5 + 1 * 4 * 0.2 = 5.8 per second, or a step of 0.58 in 0.1
        // seconds.
        var step = (moveConfig.playerMoveSpeed + moveConfig.speedByDistanceFactorCoefficient.Evaluate(progress) * d * moveConfig.speedCoefficientByDistance) * deltaTime;

        Vector3 newPosition;
        float scaleProgress;
        // When the step would reach or pass the target, the unit is put exactly on it.
        // EndMainPhase runs its listeners before the new position is written below.
        if (r <= step)
        {
            newPosition = target;
            EndMainPhase();
            scaleProgress = 1f;
        }
        else
        {
            // Moves in x and y only; z changes when the unit is put on the target.
            var u = r > MIN_DIRECTION_DISTANCE ? new Vector3(target.X - position.X, target.Y - position.Y, 0f) / r : Vector3.Zero;
            newPosition = position + step * u;
            scaleProgress = d > 0f ? 1f - (r - step) / d : 1f;
        }

        // Uses the distance left after this step, which is 0 at the end of the phase, so callbacks
        // still waiting with a distance of 0 or more run then.
        CheckEndDistance(PlanarDistance(newPosition, target));
        // The pivot is the trailing side: moving right holds the left side still, so a stretch
        // reaches forward. The overshoot pivots on the leading side instead.
        playerView.ScaleAround(Opposite(endMoveInfo.direction).ToSide(), moveConfig.scaleCoefficientByDistance.Evaluate(scaleProgress));
        playerView.Transform.Position = newPosition;
        CheckCellCrossing(newPosition);
    }

    private void TickOvershoot(float deltaTime)
    {
        endMovingTime += deltaTime;
        // An overshoot time of zero gives infinity, so the move ends on the first overshoot tick
        // with the curves read at 1.
        var tau = moveConfig.additionalDistanceTime > 0f ? endMovingTime / moveConfig.additionalDistanceTime : float.PositiveInfinity;
        var t = Math.Min(tau, 1f);
        var f = moveConfig.additionalDistanceCoefficientByTime.Evaluate(t);
        var s = moveConfig.endScaleCoefficientByTime.Evaluate(t);
        playerView.ScaleAround(endMoveInfo.direction.ToSide(), s);
        var target = endMoveInfo.targetPosition;
        // An extra distance of 0.3 and a coefficient of 0.5 put the unit 0.15 past the target. A
        // curve that ends at 0 brings it back onto the cell.
        var offset = moveConfig.additionalDistanceOnEnd * f;
        var newPosition = new Vector3(target.X + endMoveInfo.direction.X * offset, target.Y + endMoveInfo.direction.Y * offset, target.Z);
        if (tau >= 1f) EndMove();
        playerView.Transform.Position = newPosition;
        CheckCellCrossing(newPosition);
    }

    private void EndMainPhase()
    {
        isEndMoving = true;
        isBlocking = false;
        playerController.CanMove = true;
        OnMainMoveEnded?.Invoke();
        var callback = mainMoveEndedOneTimeCallback;
        // Cleared before the call, so a callback that adds another one does not have it wiped
        // afterwards.
        mainMoveEndedOneTimeCallback = null;
        callback?.Invoke();
    }

    /// <summary>
    /// Ends the move in either phase without changing the unit's position or CanMove. The flags
    /// fall first, so a callback added from inside these handlers runs at once; the one-shot
    /// callbacks run before OnMoveEnded.
    /// </summary>
    private void EndMove()
    {
        isMoving = false;
        isEndMoving = false;
        isBlocking = false;
        Unregister();
        var callback = moveEndedOneTimeCallback;
        moveEndedOneTimeCallback = null;
        callback?.Invoke();
        OnMoveEnded?.Invoke();
    }

    private void CheckEndDistance(float remaining)
    {
        // Collect first, remove after: a callback may add keys of its own. The index list is kept from check to
        // check; a check run from inside a callback uses only the part after this one's.
        var ran = ranEndDistanceCallbacks;
        int first = ran.Count;
        // Entries added by a callback lie beyond this count and wait for the next check. The
        // second bound in the loop covers a callback that shortens the list.
        var count = toEndDistanceReachedCallbacks.Count;
        for (var i = 0; i < count && i < toEndDistanceReachedCallbacks.Count; i++)
        {
            var entry = toEndDistanceReachedCallbacks[i];
            if (entry.Key >= remaining)
            {
                entry.Value?.Invoke();
                ran.Add(i);
            }
        }

        // Removing from the highest index down keeps the lower ones valid: for 0 and 2, entry 2
        // goes first and 0 still points at its entry.
        for (var i = ran.Count - 1; i >= first; i--)
        {
            if (ran[i] < toEndDistanceReachedCallbacks.Count) toEndDistanceReachedCallbacks.RemoveAt(ran[i]);
        }

        ran.RemoveRange(first, ran.Count - first);
    }

    /// <summary>
    /// Reports at most one crossing per call, in path order, so any further one waits for a later
    /// tick. Once the target cell has been reported there is nothing left to do.
    /// </summary>
    private void CheckCellCrossing(Vector3 position)
    {
        var k = currentNearestCellIndex;
        if (k == endMoveInfo.targetCellIndex) return;
        var direction = endMoveInfo.direction;
        var next = new Vector2Int(k.X + direction.X, k.Y + direction.Y);
        var grid = level.Grid;
        if (!grid.IsValidPosition(next)) return;
        var cell = grid.GetCellInfo(next);
        if (cell is null) return;
        AfterCellResult? result = visitedInteractedCells.TryGetValue(cell, out var found) ? found : null;
        var b = boardView.GetBoardCell(k).Transform.Position;
        float e;
        if (direction.X != 0)
        {
            if (direction.Y != 0) return;
            // Distance past the centre of the cell being left, signed along the move: at x 3.2
            // with the centre at 3, moving right gives 0.2 and counts as a crossing, while moving
            // left gives -0.2 and does not.
            e = (position.X - b.X) / direction.X;
        }
        else if (direction.Y != 0)
        {
            e = (position.Y - b.Y) / direction.Y;
        }
        else
        {
            return;
        }

        if (e > 0f)
        {
            OnInteractedWithCell?.Invoke(cell, k, next, result);
            // Advanced after the event, so the same cell is not reported again on the next tick.
            currentNearestCellIndex = next;
        }
    }

    private void Unregister()
    {
        // Makes repeated calls harmless, as when Dispose follows a move that has already ended.
        if (!isRegistered) return;
        updateManager.RemoveFromUpdate(this);
        isRegistered = false;
    }

    /// <summary>
    /// Leaves depth out, because a slide's steps cover x and y only: offsets of 3 and 4 give 5
    /// whatever the z values are.
    /// </summary>
    private static float PlanarDistance(Vector3 a, Vector3 b)
    {
        var dx = b.X - a.X;
        var dy = b.Y - a.Y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    private static Vector2Int Opposite(Vector2Int direction) => new(-direction.X, -direction.Y);
}
