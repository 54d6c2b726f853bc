using System.Numerics;

namespace Engine.Splines;

/// <summary>What sampling code needs of a spline, live or frozen.</summary>
public interface ISpline
{
    bool Closed { get; }

    /// <summary>Arc length of the whole spline.</summary>
    float GetLength();

    /// <summary>Position, tangent (not normalised) and up vector at t (0 at the start, 1 at the end).</summary>
    void Evaluate(float t, out Vector3 position, out Vector3 tangent, out Vector3 upVector);
}
