using System.Numerics;
using Engine;
using Engine.Splines;

namespace Tentacles.Tests;

/// <summary>Pose sets built in code, one spline per pose, as a designer would author them.</summary>
internal static class Poses
{
    public static SplineAnimationSettingsBehaviour Set(string name, params Vector3[][] poses) =>
        SplineAnimationSettingsBehaviour.Create(name, poses);

    /// <summary>A straight chain of <paramref name="knots"/> points from the origin along <paramref name="direction"/>, one unit apart.</summary>
    public static Vector3[] Line(Vector3 direction, int knots = 3)
    {
        var points = new Vector3[knots];
        for (int i = 0; i < knots; i++) points[i] = direction * i;
        return points;
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    public static void Near(IReadOnlyList<Vector3> expected, IReadOnlyList<Vector3> actual, int count, float tolerance = 1e-4f)
    {
        for (int i = 0; i < count; i++) Near(expected[i], actual[i], tolerance);
    }

    /// <summary>Four direction rigs of one pose each, along +z, +x, -z and -x.</summary>
    public static SplineByDirectionSettingsBehaviour Rigs(int knots = 3)
    {
        var go = new GameObject("Rigs");
        var rigs = go.AddComponent<SplineByDirectionSettingsBehaviour>();
        rigs.settings.forwardSplineInfo.splineAnimationSettingsBehaviour = Set("Forward", Line(Vector3.UnitZ, knots));
        rigs.settings.rightSplineInfo.splineAnimationSettingsBehaviour = Set("Right", Line(Vector3.UnitX, knots));
        rigs.settings.backwardSplineInfo.splineAnimationSettingsBehaviour = Set("Backward", Line(-Vector3.UnitZ, knots));
        rigs.settings.leftSplineInfo.splineAnimationSettingsBehaviour = Set("Left", Line(-Vector3.UnitX, knots));
        return rigs;
    }
}
