using Engine;

namespace View.Level.Generator.LevelPaths;

/// <summary>
/// One turning point of a path: where a slide ended and what it crossed on the way. A path is the chain of nodes
/// from its root (the start position) along <see cref="Next"/>.
/// </summary>
public class Node
{
    public Node(HashSet<Vector2Int>? reachedPositions = null)
    {
        ReachedPositions = reachedPositions ?? new HashSet<Vector2Int>();
    }

    public Node(Vector2Int position, Node? next, Node? parent)
        : this(position, next, parent, new HashSet<Vector2Int>())
    {
    }

    public Node(Vector2Int position, Node? next, Node? parent, HashSet<Vector2Int> reachedPositions)
    {
        Position = position;
        Next = next;
        Parent = parent;
        ReachedPositions = reachedPositions ?? new HashSet<Vector2Int>();
    }

    /// <summary>Where the slide ended (the start position for the root).</summary>
    public Vector2Int Position { get; set; }

    public Node? Next { get; set; }

    public Node? Parent { get; set; }

    /// <summary>The positions crossed by the slide that ended here, without the end itself; empty for the root.</summary>
    public HashSet<Vector2Int> ReachedPositions { get; set; }

    /// <summary>A node with the same position and a copy of the reached set, linked to the given nodes or to this one's own.</summary>
    public Node Copy(Node? next = null, Node? parent = null)
        => new(Position, next ?? Next, parent ?? Parent, new HashSet<Vector2Int>(ReachedPositions));

    public override string ToString() => $"({Position.X}, {Position.Y})";
}
