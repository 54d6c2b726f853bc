/*
 * Builds the graph of undecided states with a breadth-first search over LevelRules.TryMove, then
 * derives each figure from that one graph. Analyse calls Explore first, walks back from winning
 * swipes to find the states that can still win, and passes the graph on to Shortest, CountWinning
 * and CountTraps. ShortestSolution is a separate entry point that explores on its own and returns
 * the winning line itself. Won and lost boards are not keys of the graph; they appear only as the
 * Next of a move in a state's list.
 */
using Core.GridSystem.Cells;
using Core.Level;
using Game.Remote;
using View.Level;

namespace Velmora.Tools.LevelTool;

/// <summary>Explores every reachable state of a level and measures how hard it is.</summary>
internal static class LevelAnalyser
{
    /// <summary>
    /// Upper limit on the states kept as graph keys. At the limit Explore stops adding new states
    /// but still expands those already queued, and it reports the search as incomplete.
    /// </summary>
    public const int MAX_STATES = 2_000_000;

    /// <summary>
    /// Measures the template from startNumber. The search does not depend on the stored solution;
    /// template.RightDirections serves only for the stored length and the two replays near the end.
    /// </summary>
    public static LevelFigures Analyse(LevelBehaviourConfig template, int startNumber)
    {
        var rules = new LevelRules(template, startNumber);
        var graph = Explore(rules, out bool isComplete);

        // Which states can still win: walk back from the states that have a winning swipe.
        var parents = new Dictionary<BoardState, List<BoardState>>();
        // Holds only graph keys, because both the states with a winning swipe and the parents come
        // from the graph. The DeadEndShare subtraction below relies on that.
        var canWin = new HashSet<BoardState>();
        var pending = new Queue<BoardState>();
        foreach (var (state, moves) in graph)
        {
            foreach (var move in moves)
            {
                if (move.Result == MovementResult.Win)
                {
                    // Add returns false for a state already present, so a state with two winning
                    // swipes is queued once.
                    if (canWin.Add(state)) pending.Enqueue(state);
                }
                else if (move.Result == MovementResult.None)
                {
                    // Edges are stored reversed, from a state to those that lead to it, so the
                    // walk below can go backwards without scanning the whole graph again.
                    if (!parents.TryGetValue(move.Next, out var list)) parents[move.Next] = list = new List<BoardState>();
                    list.Add(state);
                }
            }
        }

        // A state joins canWin when one of its swipes leads to a state already there. Cycles end
        // because a state is queued only on its first Add.
        while (pending.Count > 0)
        {
            var state = pending.Dequeue();
            if (!parents.TryGetValue(state, out var list)) continue;
            foreach (var parent in list)
            {
                if (canWin.Add(parent)) pending.Enqueue(parent);
            }
        }

        int lostStates = 0;
        foreach (var moves in graph.Values)
        {
            foreach (var move in moves)
            {
                if (move.Result == MovementResult.Lose)
                {
                    // Counts losing swipes, not distinct lost boards: two swipes that end in the
                    // same lost board add two.
                    lostStates++;
                }
            }
        }

        int shortest = Shortest(rules, graph);
        // With a shortest win of 3 swipes, sequences of up to 5 are counted. A level without a win
        // gets depth 0 and skips the count.
        int depth = shortest > 0 ? shortest + 2 : 0;
        double sequences = depth > 0 ? CountWinning(rules.Start, depth, graph, new Dictionary<(BoardState, int), double>()) : 0;

        int goodFirst = 0;
        int allFirst = 0;
        // The list for the start holds only swipes that move or change something, so allFirst can
        // be below 4. With three possible swipes, one of them into a dead end, the text becomes
        // "2/3".
        foreach (var move in graph[rules.Start])
        {
            allFirst++;
            if (move.Result == MovementResult.Win || (move.Result == MovementResult.None && canWin.Contains(move.Next)))
            {
                goodFirst++;
            }
        }

        int traps = CountTraps(rules, graph, canWin);
        int enemies = 0;
        int walls = 0;
        var ops = new SortedDictionary<string, int>(StringComparer.Ordinal);
        for (int y = 0; y < rules.Height; y++)
        {
            for (int x = 0; x < rules.Width; x++)
            {
                // Reads the template's own cells, so the counts describe the board before play.
                var cell = rules.BaseCell(new Engine.Vector2Int(x, y));
                if (cell.GridItemType == CellType.Enemy) enemies++;
                if (cell.GridItemType == CellType.Wall) walls++;
                if (cell is IBoosterCell booster)
                {
                    string symbol = Symbol(booster.BoosterOperationType);
                    ops[symbol] = ops.TryGetValue(symbol, out int n) ? n + 1 : 1;
                }
            }
        }

        var opsText = new System.Text.StringBuilder();
        foreach (var (symbol, count) in ops)
        {
            // Joins the counts into text such as "2 add, 1 multiply".
            if (opsText.Length > 0) opsText.Append(", ");
            opsText.Append(count).Append(' ').Append(symbol);
        }

        bool storedWins = rules.Replay(template.RightDirections, out _) == MovementResult.Win;
        // The flag is global and the rules read it while they play. It is therefore switched on
        // only after the graph and the other figures are finished, and put back afterwards so that
        // the next level is measured under the caller's setting.
        bool before = GlobalRemoteData.IsSubtractBoosterMultipleInteractions;
        GlobalRemoteData.IsSubtractBoosterMultipleInteractions = true;
        bool storedWinsRepeat = new LevelRules(template, startNumber).Replay(template.RightDirections, out _) == MovementResult.Win;
        GlobalRemoteData.IsSubtractBoosterMultipleInteractions = before;

        // Undecided states only. With 10 of them, 6 still winnable, and 2 losing swipes, the
        // dead-end share is (10 - 6 + 2) / 12 = 0.5. Won boards enter neither side of the
        // fraction.
        int live = graph.Count;
        return new LevelFigures
        {
            Key = template.LevelKey + (isComplete ? "" : " (search cut)"),
            Width = rules.Width,
            Height = rules.Height,
            Enemies = enemies,
            Walls = walls,
            Boosters = opsText.ToString(),
            StoredLength = template.RightDirections.Count,
            StoredWins = storedWins,
            Shortest = shortest,
            CountDepth = depth,
            WinningSequences = sequences,
            ReachableStates = live + lostStates,
            DeadEndShare = (double)(live - canWin.Count + lostStates) / Math.Max(1, live + lostStates),
            GoodFirstMoves = $"{goodFirst}/{allFirst}",
            Traps = traps,
            StoredWinsWithRepeatSubtract = storedWinsRepeat,
        };
    }

    /// <summary>The fewest swipes that win, as directions; empty when none wins.</summary>
    public static List<int> ShortestSolution(LevelRules rules, out bool isComplete)
    {
        // Explores first and searches the finished graph afterwards, so isComplete is set even
        // when the result is empty.
        var graph = Explore(rules, out isComplete);
        var previous = new Dictionary<BoardState, (BoardState From, int Direction)>();
        var queue = new Queue<BoardState>();
        queue.Enqueue(rules.Start);
        // The start entry marks the start as visited. Its -1 never enters a path, because the walk
        // back stops on reaching the start.
        previous[rules.Start] = (rules.Start, -1);
        while (queue.Count > 0)
        {
            var state = queue.Dequeue();
            // A move may lead to a state that was left out at the limit and so has no entry; it is
            // passed over here.
            if (!graph.TryGetValue(state, out var moves)) continue;
            foreach (var move in moves)
            {
                if (move.Result == MovementResult.Win)
                {
                    // States leave the queue in order of distance, so the first winning swipe
                    // found ends a shortest line. Among lines of equal length the order of
                    // LevelRules.Directions decides. The path is collected from the last swipe
                    // back to the first and then reversed.
                    var path = new List<int> { move.DirectionIndex };
                    var at = state;
                    while (!at.Equals(rules.Start))
                    {
                        var (from, direction) = previous[at];
                        path.Add(direction);
                        at = from;
                    }

                    path.Reverse();
                    return path;
                }

                if (move.Result == MovementResult.None && !previous.ContainsKey(move.Next))
                {
                    previous[move.Next] = (state, move.DirectionIndex);
                    queue.Enqueue(move.Next);
                }
            }
        }

        return new List<int>();
    }

    /// <summary>Every state reachable from the start without the game ending, with its possible swipes.</summary>
    public static Dictionary<BoardState, List<MoveOutcome>> Explore(LevelRules rules, out bool isComplete)
    {
        var graph = new Dictionary<BoardState, List<MoveOutcome>>();
        var queue = new Queue<BoardState>();
        queue.Enqueue(rules.Start);
        // A null value marks a state as found but not yet expanded, which keeps it from being
        // queued twice. The real list replaces it when the state is dequeued.
        graph[rules.Start] = null!;
        isComplete = true;
        while (queue.Count > 0)
        {
            var state = queue.Dequeue();
            var moves = new List<MoveOutcome>(4);
            for (int d = 0; d < LevelRules.Directions.Length; d++)
            {
                if (!rules.TryMove(state, d, out var outcome)) continue;
                moves.Add(outcome);
                // Only undecided outcomes are followed. Wins and losses stay in the move list but
                // end the play there.
                if (outcome.Result == MovementResult.None && !graph.ContainsKey(outcome.Next))
                {
                    if (graph.Count >= MAX_STATES)
                    {
                        // The move was already added to the list, so after a cut a move can point
                        // to a state that is not a key of the graph.
                        isComplete = false;
                        continue;
                    }

                    graph[outcome.Next] = null!;
                    queue.Enqueue(outcome.Next);
                }
            }

            graph[state] = moves;
        }

        foreach (var key in graph.Keys.ToList())
        {
            graph[key] ??= new List<MoveOutcome>();
        }

        return graph;
    }

    /// <summary>
    /// Breadth-first distance to the first winning swipe. A return of 0 can only mean that no win
    /// was found, since a win takes at least one swipe.
    /// </summary>
    private static int Shortest(LevelRules rules, Dictionary<BoardState, List<MoveOutcome>> graph)
    {
        var distance = new Dictionary<BoardState, int> { [rules.Start] = 0 };
        var queue = new Queue<BoardState>();
        queue.Enqueue(rules.Start);
        while (queue.Count > 0)
        {
            var state = queue.Dequeue();
            foreach (var move in graph[state])
            {
                if (move.Result == MovementResult.Win) return distance[state] + 1;
                if (move.Result == MovementResult.None && !distance.ContainsKey(move.Next))
                {
                    distance[move.Next] = distance[state] + 1;
                    queue.Enqueue(move.Next);
                }
            }
        }

        return 0;
    }

    /// <summary>
    /// Counts winning sequences of at most the remaining swipes. A win ends its sequence and adds
    /// 1; an undecided move adds the count from the next state with one swipe less. Boards that
    /// loop back on themselves still end, because remaining falls at each step.
    /// </summary>
    private static double CountWinning(BoardState state, int remaining, Dictionary<BoardState, List<MoveOutcome>> graph,
        Dictionary<(BoardState, int), double> memo)
    {
        if (remaining == 0) return 0;
        if (memo.TryGetValue((state, remaining), out double known)) return known;
        double count = 0;
        if (graph.TryGetValue(state, out var moves))
        {
            foreach (var move in moves)
            {
                if (move.Result == MovementResult.Win) count += 1;
                else if (move.Result == MovementResult.None) count += CountWinning(move.Next, remaining - 1, graph, memo);
            }
        }

        // The key needs both parts: the same state reached with more swipes left can have more
        // winning continuations.
        memo[(state, remaining)] = count;
        return count;
    }

    // A negative booster that play can use (its bit is set in some reachable state) but no still-winnable state has used.
    private static int CountTraps(LevelRules rules, Dictionary<BoardState, List<MoveOutcome>> graph, HashSet<BoardState> canWin)
    {
        // Bit i in both masks stands for rules.Interactable[i], the same numbering as
        // BoardState.Interacted.
        ulong usedAnywhere = 0;
        ulong usedWinnable = 0;
        foreach (var state in graph.Keys)
        {
            usedAnywhere |= state.Interacted;
            if (canWin.Contains(state)) usedWinnable |= state.Interacted;
        }

        // Won and lost boards are not graph keys, so a booster used only on the deciding swipe
        // would be missed by the loop above. Only a winning swipe adds its board to the winnable
        // mask.
        foreach (var moves in graph.Values)
        {
            foreach (var move in moves)
            {
                usedAnywhere |= move.Next.Interacted;
                if (move.Result == MovementResult.Win) usedWinnable |= move.Next.Interacted;
            }
        }

        int traps = 0;
        for (int i = 0; i < rules.Interactable.Count; i++)
        {
            // For i = 3 the tested bit is 8. The booster counts when that bit is set in
            // usedAnywhere and clear in usedWinnable.
            if (rules.BaseCell(rules.Interactable[i]) is IBoosterCell { IsPositive: false }
                && (usedAnywhere & (1UL << i)) != 0 && (usedWinnable & (1UL << i)) == 0)
            {
                traps++;
            }
        }

        return traps;
    }

    // Named so that the table sorts them in the order add, divide, multiply, subtract and reads without the cell tokens' digits.
    public static string Symbol(BoosterOperationType operation) => operation switch
    {
        BoosterOperationType.Add => "add",
        BoosterOperationType.Subtract => "subtract",
        BoosterOperationType.Multiply => "multiply",
        BoosterOperationType.Divide => "divide",
        _ => "?",
    };
}
