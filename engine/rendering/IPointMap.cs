using System.Numerics;

namespace Engine.Rendering;

/// <summary>Maps a local 2D point to screen pixels; a struct implementation keeps geometry code allocation-free.</summary>
public interface IPointMap
{
    Vector2 Map(Vector2 local);
}
