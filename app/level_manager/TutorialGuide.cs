using Core.Level;
using Core.LevelControllers;
using Core.Managers.Level;
using Engine;
using View.Windows;

namespace Game;

/// <summary>
/// Walks a tutorial level's window through the level's solution: the swipe hint points the way of each next
/// move while the player follows the solution, and goes away once they leave it or the level is done. A lost
/// try says why on the note; the retry keeps saying it until its first move, then the instruction returns.
/// </summary>
public sealed class TutorialGuide : IDisposable
{
    public const string LOSE_ON_ENEMY_KEY = "tutorial_lose_enemy";
    public const string LOSE_ON_ZERO_KEY = "tutorial_lose_zero";
    public const string LOSE_ON_TIME_KEY = "tutorial_lose_time";

    private readonly ITutorialHandle window;
    private readonly PlayerController player;
    private readonly IReadOnlyList<Vector2Int> solution;
    private int followedMoves;
    private bool isOffSolution;
    private bool isShowingNote;

    public TutorialGuide(ITutorialHandle window, PlayerController player, IReadOnlyList<Vector2Int> solution, string? lastLossNote)
    {
        this.window = window;
        this.player = player;
        this.solution = solution;
        player.OnMoved += Player_OnMoved;
        if (!string.IsNullOrEmpty(lastLossNote))
        {
            window.ShowNote(lastLossNote);
            isShowingNote = true;
        }

        window.ShowNextMove(NextMove);
    }

    private Vector2Int? NextMove => !isOffSolution && followedMoves < solution.Count ? solution[followedMoves] : null;

    /// <summary>Why a tutorial try was lost, in the player's words (from the localisation table when it has them).</summary>
    public static string LossNote(FailType failType) => failType switch
    {
        FailType.LessOrEqualZero => LocalizedLabel.TextFor(LOSE_ON_ZERO_KEY, "Oops! Your number fell to zero. Try again!"),
        FailType.OutOfTime => LocalizedLabel.TextFor(LOSE_ON_TIME_KEY, "Out of time! Try again!"),
        _ => LocalizedLabel.TextFor(LOSE_ON_ENEMY_KEY, "Oops! That enemy's number was bigger than yours. Try again!"),
    };

    /// <summary>The level was lost: the note says why at once, and the hint goes away.</summary>
    public void ExplainLoss(FailType failType)
    {
        window.ShowNote(LossNote(failType));
        isShowingNote = true;
        window.ShowNextMove(null);
    }

    public void Dispose() => player.OnMoved -= Player_OnMoved;

    private void Player_OnMoved(Vector2Int previous, Vector2Int next, MovementResult result, List<AfterCellResult> cellResults)
    {
        if (previous == next && result == MovementResult.None)
        {
            // A swipe into a wall goes nowhere: the way on is still the same.
            return;
        }

        var direction = new Vector2Int(Math.Sign(next.X - previous.X), Math.Sign(next.Y - previous.Y));
        if (NextMove is { } expected && expected == direction)
        {
            followedMoves++;
        }
        else
        {
            isOffSolution = true;
        }

        if (isShowingNote && result == MovementResult.None)
        {
            isShowingNote = false;
            window.RestoreDescription();
        }

        window.ShowNextMove(result == MovementResult.None ? NextMove : null);
    }
}
