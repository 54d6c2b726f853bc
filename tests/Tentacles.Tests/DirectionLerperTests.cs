using System.Numerics;
using Engine.Hosting;

namespace Tentacles.Tests;

public class DirectionLerperTests
{
    public static TheoryData<Vector3, float, Vector3> Directions => new()
    {
        // direction to the target, its angle, the blended direction of the shape's links
        { Vector3.UnitZ, 0f, Vector3.UnitZ },
        { Vector3.UnitX, 90f, Vector3.UnitX },
        { -Vector3.UnitX, -90f, -Vector3.UnitX },
        { -Vector3.UnitZ, 180f, -Vector3.UnitZ },
        { new Vector3(1, 0, 1), 45f, new Vector3(0.5f, 0f, 0.5f) },
        { new Vector3(-1, 0, -1), -135f, new Vector3(-0.5f, 0f, -0.5f) },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void The_two_rigs_around_the_direction_blend_by_angle(Vector3 direction, float angle, Vector3 link)
    {
        using var host = new HeadlessHost();
        var lerper = Poses.Rigs().CreateLerper(false);
        var shape = lerper.GetPositions(Vector3.Zero, direction * 4f, out _, out _, out _, -1f);
        Assert.Equal(angle, lerper.LastAngle, 3);
        Poses.Near(link, shape[1]);
        Poses.Near(link * 2f, shape[2]);
    }

    [Fact]
    public void Minus_180_degrees_is_the_backward_rig_alone()
    {
        using var host = new HeadlessHost();
        var lerper = Poses.Rigs().CreateLerper(false);
        var (first, second, factor) = lerper.GetInterpolatedSplines(-180f);
        Assert.Equal(1f, factor);
        Poses.Near(-Vector3.UnitZ, second!.defaultPositionSpline[1].Position);
        Assert.NotSame(first, second);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(float.NaN, float.NaN)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void A_target_on_the_start_or_not_finite_gives_the_forward_rig(float x, float z)
    {
        using var host = new HeadlessHost();
        var lerper = Poses.Rigs().CreateLerper(false);
        var shape = lerper.GetPositions(Vector3.Zero, new Vector3(x, 0f, z), out var weights, out float size, out _, -1f);
        Assert.Equal(0f, lerper.LastAngle);
        Poses.Near(Vector3.UnitZ, shape[1]);
        Assert.Equal(2f, size);
        Assert.Equal(Vector3.One, weights);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 0.5f, 0f)]
    [InlineData(0.5f, 1f, 0f)]
    [InlineData(0.75f, 0f, 0.5f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.5002f, 0f, 0.0004f)]
    public void The_offset_factor_leans_to_the_minimum_below_a_half_and_the_maximum_above(float factor, float min, float max)
    {
        using var host = new HeadlessHost();
        var rigs = Poses.Rigs();
        rigs.settings.forwardSplineInfo.minMaxOffset = new(new Vector3(0.2f, 0, 0), new Vector3(0, 0.4f, 0));
        var lerper = rigs.CreateLerper(false);
        lerper.SetAdditionalOffsetFactor(factor);
        Assert.Equal(min, lerper.MinOffsetFactor, 4);
        Assert.Equal(max, lerper.MaxOffsetFactor, 4);
        lerper.GetPositions(Vector3.Zero, Vector3.UnitZ, out _, out _, out var offset, -1f);
        Poses.Near(new Vector3(0.2f * min, max > 0 && min == 0 ? 0.4f * max : 0f, 0), offset);
    }

    [Fact]
    public void The_stretched_chain_runs_from_start_to_end_and_the_last_link_takes_the_rest()
    {
        var shape = new[] { Vector3.Zero, new Vector3(0, 1, 1), new Vector3(0, 1, 2), new Vector3(0, 0, 3) };
        var result = new Vector3[4];
        Utilities.ScalePositionsBy((Vector3[])shape.Clone(), result, Vector3.Zero, new Vector3(1, 0, 5), Vector3.One, 1f, Vector3.Zero);
        Assert.Equal(Vector3.Zero, result[0]);
        Poses.Near(new Vector3(0, 1, 1), result[1]);
        Poses.Near(new Vector3(0, 1, 2), result[2]);
        Assert.Equal(new Vector3(1, 0, 5), result[3]);

        // The shape's root is moved onto the start before the links are measured.
        var moved = (Vector3[])shape.Clone();
        Utilities.ScalePositionsBy(moved, result, new Vector3(1, 0, 0), new Vector3(1, 0, 5), Vector3.One, 1f, Vector3.Zero);
        Assert.Equal(new Vector3(1, 0, 0), moved[0]);
        Assert.Equal(new Vector3(1, 0, 5), moved[3]);
        Poses.Near(new Vector3(0, 1, 1), result[1]);

        // Scale 2 with weights on z only doubles each link's z; an offset adds up link by link.
        Utilities.ScalePositionsBy((Vector3[])shape.Clone(), result, Vector3.Zero, new Vector3(0, 0, 9), new Vector3(0, 0, 1), 2f, new Vector3(0.1f, 0, 0));
        Poses.Near(new Vector3(0.2f, 1, 2), result[1]);
        Poses.Near(new Vector3(0.4f, 1, 4), result[2]);

        var pair = new Vector3[2];
        Utilities.ScalePositionsBy(new[] { Vector3.Zero, Vector3.UnitX }, pair, Vector3.UnitY, Vector3.UnitZ, Vector3.One, 3f, Vector3.One);
        Assert.Equal(new[] { Vector3.UnitY, Vector3.UnitZ }, pair);
    }

    [Fact]
    public void Get_result_stretches_the_shape_to_reach_the_target_and_a_shape_without_reach_is_kept_as_authored()
    {
        using var host = new HeadlessHost();
        var lerper = Poses.Rigs().CreateLerper(false);
        var result = lerper.GetResult(Vector3.Zero, new Vector3(0, 0, 4), -1f);
        Poses.Near(new Vector3(0, 0, 2), result[1]);
        Poses.Near(new Vector3(0, 0, 4), result[2]);

        var flat = new Vector3[3];
        Utilities.CorrectPositionsByOffset(new[] { Vector3.Zero, Vector3.UnitY, Vector3.Zero }, flat, Vector3.Zero, new Vector3(0, 0, 3), Vector3.One, 0f, Vector3.Zero);
        Poses.Near(Vector3.UnitY, flat[1]);
    }

    [Fact]
    public void An_inverted_lerper_mirrors_the_animated_shapes_but_not_the_first_poses()
    {
        using var host = new HeadlessHost();
        var rigs = Poses.Rigs();
        rigs.settings.forwardSplineInfo.splineAnimationSettingsBehaviour = Poses.Set("Bent", new[] { Vector3.Zero, new Vector3(1, 0, 1), new Vector3(0, 0, 2) });
        var lerper = rigs.CreateLerper(true);
        var animated = lerper.GetPositions(Vector3.Zero, Vector3.UnitZ, out _, out _, out _, 0f);
        Poses.Near(new Vector3(-1, 0, 1), animated[1]);
        var authored = lerper.GetPositions(Vector3.Zero, Vector3.UnitZ, out _, out _, out _, -1f);
        Poses.Near(new Vector3(1, 0, 1), authored[1]);
        // Right and left swap: a target to the right takes the authored left rig, mirrored.
        var right = lerper.GetPositions(Vector3.Zero, Vector3.UnitX, out _, out _, out _, 0f);
        Poses.Near(Vector3.UnitX, right[1]);
    }
}
