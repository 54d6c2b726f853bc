using System.Numerics;

namespace Engine.Splines;

/// <summary>
/// One knot of a <see cref="Spline"/>: its position, the two tangents (offsets from the position, in the
/// spline's space) and a rotation whose up axis gives the spline's up vector at the knot.
/// </summary>
[Serializable]
public struct BezierKnot
{
    public Vector3 Position;
    public Vector3 TangentIn;
    public Vector3 TangentOut;
    public Quaternion Rotation;

    public BezierKnot(Vector3 position)
        : this(position, Vector3.Zero, Vector3.Zero, Quaternion.Identity)
    {
    }

    public BezierKnot(Vector3 position, Vector3 tangentIn, Vector3 tangentOut, Quaternion rotation)
    {
        Position = position;
        TangentIn = tangentIn;
        TangentOut = tangentOut;
        Rotation = rotation;
    }
}
