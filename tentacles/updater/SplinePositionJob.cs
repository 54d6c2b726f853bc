using System.Numerics;
using Engine.Jobs;
using Engine.Splines;

namespace Tentacles;

/// <summary>Samples one tentacle's frozen spline at a t value per index; each index writes only its own slot.</summary>
public struct SplinePositionJob : IJobParallelFor
{
    public float[] tValues;
    public SplineSnapshot spline;
    public Vector3[] positions;
    public Vector3[] tangents;
    public Vector3[] upVectors;

    public void Execute(int index)
    {
        spline.Evaluate(tValues[index], out var position, out var tangent, out var up);
        positions[index] = position;
        tangents[index] = tangent;
        upVectors[index] = up;
    }
}
