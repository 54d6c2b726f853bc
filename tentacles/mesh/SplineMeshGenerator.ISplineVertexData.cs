using System.Numerics;

namespace Tentacles;

public static partial class SplineMeshGenerator
{
    /// <summary>A vertex the tube generator can write.</summary>
    public interface ISplineVertexData
    {
        Vector3 position { get; set; }

        Vector3 normal { get; set; }

        Vector2 texture { get; set; }
    }
}
