namespace Velmora.Tools.LevelTool;

/// <summary>The measured difficulty of one level.</summary>
internal sealed class LevelFigures
{
    public string Key { get; init; } = "";
    public int Width { get; init; }
    public int Height { get; init; }
    public int Enemies { get; init; }
    public int Walls { get; init; }
    public string Boosters { get; init; } = "";
    public int StoredLength { get; init; }
    public bool StoredWins { get; init; }

    /// <summary>Fewest swipes that win; 0 when the level cannot be won.</summary>
    public int Shortest { get; init; }

    /// <summary>The depth up to which winning sequences were counted (shortest + 2).</summary>
    public int CountDepth { get; init; }

    /// <summary>Distinct swipe sequences that win within <see cref="CountDepth"/> swipes.</summary>
    public double WinningSequences { get; init; }

    /// <summary>States the play can reach: undecided positions of play plus the lost ends.</summary>
    public int ReachableStates { get; init; }

    /// <summary>Share of reachable states (lost ones included) from which the level can no longer be won.</summary>
    public double DeadEndShare { get; init; }

    /// <summary>Share of the first swipes after which the level can still be won.</summary>
    public string GoodFirstMoves { get; init; } = "";

    /// <summary>Subtract or divide boosters that can be reached but that no winning line takes.</summary>
    public int Traps { get; init; }

    /// <summary>Whether the stored solution still wins when subtract boosters act on every crossing.</summary>
    public bool StoredWinsWithRepeatSubtract { get; init; }
}
