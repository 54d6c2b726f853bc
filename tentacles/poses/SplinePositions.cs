using System.Numerics;
using Engine.Splines;

namespace Tentacles;

/// <summary>The knot positions of one pose, copied once so that per-frame blending reads a plain array.</summary>
public sealed class SplinePositions
{
    public readonly Vector3[] positions;

    public SplinePositions(Spline pose)
    {
        positions = new Vector3[pose.Count];
        for (int i = 0; i < positions.Length; i++) positions[i] = pose[i].Position;
    }

    public Vector3 this[int index] => positions[index];
}
