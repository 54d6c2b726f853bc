/*
 * Translates between the compact BoardState used by the searches and the live cells that the
 * game's movement code works on. TryMove rebuilds a board from the state, plays one swipe and
 * packs the result into a new state; Replay chains such swipes from Start. Nothing is carried from
 * one swipe to the next except the BoardState, so a search can try swipes from different states in
 * any order.
 */
using Core.GridSystem;
using Core.GridSystem.Cells;
using Core.Level;
using Engine;
using View.Level;

namespace Velmora.Tools.LevelTool;

/// <summary>
/// Plays a template with the game's own rules: every swipe is a real <see cref="MovementByGrid"/> move on a fresh
/// board whose cells are the template's, with the cells that already acted marked as interacted.
/// </summary>
internal sealed class LevelRules
{
    /// <summary>
    /// The index is the direction number used in MoveOutcome and in solutions, and it matches the
    /// letter at the same place in DirectionLetters: 0 is (0, 1) and "U". Change both together.
    /// </summary>
    public static readonly Vector2Int[] Directions = { new(0, 1), new(1, 0), new(0, -1), new(-1, 0) };
    public const string DirectionLetters = "URDL";

    /// <summary>
    /// Indexed [x, y]. TryMove plays on clones, so these keep the template's starting condition.
    /// </summary>
    private readonly ICell[,] baseCells;
    /// <summary>
    /// An entry's place in this list is its bit in BoardState.Interacted, so the order must stay
    /// fixed once states exist.
    /// </summary>
    private readonly List<Vector2Int> interactable = new();

    public LevelRules(LevelBehaviourConfig template, int startNumber)
    {
        Template = template;
        baseCells = template.CreateCells();
        Width = baseCells.GetLength(0);
        Height = baseCells.GetLength(1);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (baseCells[x, y] is IInteractableCell)
                {
                    interactable.Add(new Vector2Int(x, y));
                }
            }
        }

        // A shift of a ulong uses only the low six bits of the count, so entry 64 would share bit
        // 0 with the first one.
        if (interactable.Count > 64)
        {
            throw new InvalidOperationException($"{template.LevelKey}: more than 64 enemies and boosters; the search keeps them in one 64-bit mask.");
        }

        var start = template.GetPlayerStartPosition();
        Start = new BoardState(start.X, start.Y, 0, startNumber);
    }

    public LevelBehaviourConfig Template { get; }

    public int Width { get; }

    public int Height { get; }

    public BoardState Start { get; }

    public IReadOnlyList<Vector2Int> Interactable => interactable;

    public ICell BaseCell(Vector2Int position) => baseCells[position.X, position.Y];

    /// <summary>The swipe in direction <paramref name="directionIndex"/>; false when the unit cannot move that way.</summary>
    public bool TryMove(BoardState state, int directionIndex, out MoveOutcome outcome)
    {
        // The move marks cells as interacted, so each swipe needs its own copies; shared cells
        // would carry marks into other states.
        var cells = new ICell[Width, Height];
        for (int x = 0; x < Width; x++)
        {
            for (int y = 0; y < Height; y++)
            {
                cells[x, y] = baseCells[x, y].Clone();
            }
        }

        for (int i = 0; i < interactable.Count; i++)
        {
            if ((state.Interacted & (1UL << i)) != 0)
            {
                var p = interactable[i];
                ((IInteractableCell)cells[p.X, p.Y]).WasInteracted = true;
            }
        }

        var movement = new MovementByGrid(new ItemsGrid(cells), new Vector2Int(state.X, state.Y), state.Number);
        var result = movement.TryMoveTo(Directions[directionIndex], out _);
        var end = movement.CurrentCoordinates;
        // No swipe only if the result, the position and the number are all unchanged. A swipe that
        // wins, loses or changes the number without moving the unit still counts.
        if (result == MovementResult.None && end.X == state.X && end.Y == state.Y && movement.CurrentLevel == state.Number)
        {
            outcome = default;
            return false;
        }

        // Read back from the cells after the move, so it holds old and new marks alike. Entries 0
        // and 2 marked give 5.
        ulong mask = 0;
        for (int i = 0; i < interactable.Count; i++)
        {
            var p = interactable[i];
            if (((IInteractableCell)cells[p.X, p.Y]).WasInteracted)
            {
                mask |= 1UL << i;
            }
        }

        outcome = new MoveOutcome(directionIndex, result, new BoardState(end.X, end.Y, mask, movement.CurrentLevel));
        return true;
    }

    /// <summary>Replays moves from the start; the first decisive result, or None when the moves end undecided.</summary>
    public MovementResult Replay(IEnumerable<Vector2Int> moves, out int movesPlayed)
    {
        var state = Start;
        movesPlayed = 0;
        foreach (var move in moves)
        {
            // Counted before the checks, so blocked moves and unknown directions are included.
            movesPlayed++;
            int index = Array.IndexOf(Directions, move);
            // Such a move is skipped and the replay goes on from the same state.
            if (index < 0 || !TryMove(state, index, out var outcome))
            {
                continue;
            }

            if (outcome.Result != MovementResult.None)
            {
                return outcome.Result;
            }

            state = outcome.Next;
        }

        return MovementResult.None;
    }
}
