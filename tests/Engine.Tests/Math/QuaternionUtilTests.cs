/*
 * Checks rotation helpers mostly by what they do to vectors, not by quaternion components. Two
 * assertion helpers hold the tolerances, one for vectors and one for rotations, while degenerate
 * input is compared exactly with the identity. Together the cases fix the conventions other code
 * depends on: angles in degrees, +Z as forward, +Y as up, and Euler angles applied in the order z,
 * x, y.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Maths;

public class QuaternionUtilTests
{
    private static void AssertVector(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares the angle between the rotations, because q and -q have opposite components yet turn
    /// vectors alike. The limit is 0.05 degrees.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(QuaternionUtil.Angle(expected, actual) < 0.05f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The quarter turns each use one axis, so a flipped sign on any of them lands the vector on
    /// the opposite side.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> EulerCases => new()
    {
        // euler degrees, input vector, rotated vector
        { new Vector3(0, 90, 0), Vector3.UnitZ, Vector3.UnitX },   // yaw turns forward towards +X
        { new Vector3(0, 0, 90), Vector3.UnitX, Vector3.UnitY },   // roll
        { new Vector3(90, 0, 0), Vector3.UnitZ, -Vector3.UnitY },  // pitch down
        { new Vector3(0, 180, 0), Vector3.UnitX, -Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(EulerCases))]
    public void Euler_rotates_axes(Vector3 euler, Vector3 input, Vector3 expected) =>
        AssertVector(expected, Vector3.Transform(input, QuaternionUtil.Euler(euler)));

    [Fact]
    public void Euler_applies_z_then_x_then_y()
    {
        var v = new Vector3(0.3f, -0.7f, 1.1f);
        var combined = Vector3.Transform(v, QuaternionUtil.Euler(30f, 45f, 60f));
        // The innermost call acts first: 60 about Z, then 30 about X, then 45 about Y, while Euler
        // takes its arguments as x, y, z. The vector has three different non-zero components, so a
        // wrong order shows.
        var stepwise = Vector3.Transform(
            Vector3.Transform(
                Vector3.Transform(v, QuaternionUtil.AngleAxis(60f, Vector3.UnitZ)),
                QuaternionUtil.AngleAxis(30f, Vector3.UnitX)),
            QuaternionUtil.AngleAxis(45f, Vector3.UnitY));
        AssertVector(stepwise, combined);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-45f, 270f, 100f)]
    [InlineData(89f, 10f, 5f)]
    [InlineData(90f, 30f, 0f)]      // gimbal: roll folds into yaw
    [InlineData(-90f, 0f, 45f)]
    [InlineData(170f, 200f, -20f)]
    public void ToEuler_round_trips_the_rotation(float x, float y, float z)
    {
        var q = QuaternionUtil.Euler(x, y, z);
        var euler = QuaternionUtil.ToEuler(q);
        // Angles are reported from 0 up to but not including 360, so a pitch of -45 cannot come
        // back as given. That is why the rotation is compared below, not the three numbers.
        foreach (var angle in new[] { euler.X, euler.Y, euler.Z })
            Assert.InRange(angle, 0f, 359.9999f);
        AssertSameRotation(q, QuaternionUtil.Euler(euler));
    }

    [Fact]
    public void ToEuler_gives_the_plain_angles_back_when_in_range() =>
        AssertVector(new Vector3(10f, 20f, 30f), QuaternionUtil.ToEuler(QuaternionUtil.Euler(10f, 20f, 30f)), 1e-3f);

    [Fact]
    public void LookRotation_points_forward_and_keeps_up()
    {
        var forward = Vector3.Normalize(new Vector3(1f, 0.5f, -2f));
        var q = QuaternionUtil.LookRotation(forward, Vector3.UnitY);
        AssertVector(forward, Vector3.Transform(Vector3.UnitZ, q));
        // The forward vector is tilted, so the turned up axis cannot equal +Y. It is only required
        // to lean upwards and stay perpendicular to forward.
        var up = Vector3.Transform(Vector3.UnitY, q);
        Assert.True(up.Y > 0f);
        Assert.Equal(0f, Vector3.Dot(up, forward), 4);
        AssertSameRotation(QuaternionUtil.Euler(0f, 90f, 0f), QuaternionUtil.LookRotation(Vector3.UnitX));
    }

    /// <summary>
    /// None of these define a unique orientation: a zero vector has no direction, forward parallel
    /// or opposite to up leaves the roll open, and NaN would spread through the result.
    /// </summary>
    public static TheoryData<Vector3, Vector3> DegenerateLooks => new()
    {
        { Vector3.Zero, Vector3.UnitY },
        { Vector3.UnitZ, Vector3.Zero },
        { Vector3.UnitY, Vector3.UnitY },
        { new Vector3(0, -3, 0), Vector3.UnitY },
        { new Vector3(float.NaN, 0, 1), Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(DegenerateLooks))]
    public void LookRotation_falls_back_to_identity(Vector3 forward, Vector3 up) =>
        Assert.Equal(Quaternion.Identity, QuaternionUtil.LookRotation(forward, up));

    [Fact]
    public void Slerp_and_RotateTowards_move_along_the_arc()
    {
        var a = Quaternion.Identity;
        var b = QuaternionUtil.Euler(0f, 90f, 0f);
        AssertSameRotation(QuaternionUtil.Euler(0f, 45f, 0f), QuaternionUtil.Slerp(a, b, 0.5f));
        AssertSameRotation(b, QuaternionUtil.Slerp(a, b, 3f)); // clamped
        // b and -b are the same rotation: the shorter arc is taken either way
        AssertSameRotation(QuaternionUtil.Euler(0f, 45f, 0f), QuaternionUtil.Slerp(a, Quaternion.Negate(b), 0.5f));
        // The last argument is the largest turn in degrees, so 30 of the 90 are covered; a limit
        // of 500 stops at the target.
        AssertSameRotation(QuaternionUtil.Euler(0f, 30f, 0f), QuaternionUtil.RotateTowards(a, b, 30f));
        AssertSameRotation(b, QuaternionUtil.RotateTowards(a, b, 500f));
        Assert.Equal(90f, QuaternionUtil.Angle(a, b), 2);
    }

    [Fact]
    public void AngleAxis_and_FromToRotation_handle_degenerate_input()
    {
        Assert.Equal(Quaternion.Identity, QuaternionUtil.AngleAxis(45f, Vector3.Zero));
        Assert.Equal(Quaternion.Identity, QuaternionUtil.FromToRotation(Vector3.Zero, Vector3.UnitX));
        AssertVector(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, QuaternionUtil.FromToRotation(Vector3.UnitX, Vector3.UnitY * 4f)));
        // Opposite vectors have a zero cross product and so give no axis. Any perpendicular axis
        // will do, hence only the landing point is checked.
        AssertVector(-Vector3.UnitX, Vector3.Transform(Vector3.UnitX, QuaternionUtil.FromToRotation(Vector3.UnitX, -Vector3.UnitX)));
    }
}
