using System.Numerics;

namespace View.LevelSetting.Lines;

/// <summary>What one line becomes: its place and turn, its colliders and its objects.</summary>
public class LineResult<T>
{
    public Vector3 position;

    /// <summary>Euler degrees, each in 0 to 360.</summary>
    public Vector3 rotation;

    public List<ColliderInfo> colliders = new();

    public List<LineObject<T>> objects = new();
}
