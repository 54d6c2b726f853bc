using Engine;

namespace View.Level.Generator.LevelPaths;

/// <summary>One record of a saved paths file; the members are written in this order.</summary>
[Serializable]
public class SerializableNode
{
    public string id = string.Empty;
    public string? parentId;
    public string? childId;
    public List<Vector2Int> pathToNode = new();
    public Vector2Int position;
}
