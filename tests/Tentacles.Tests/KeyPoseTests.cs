/*
 * Checks how key poses turn into knot positions, from plain playback up to the idle loop and the
 * final catch. Poses.Set wraps arrays of points as a pose set. A controller made from the set
 * samples it at a time into a caller's buffer, SplineIdleAnimation drives such a controller with
 * its own clock, and HandFinalCatchAnimation fits the poses between a root and a target. Each test
 * opens a HeadlessHost before it builds its pose set and disposes it at the end of the test.
 */
using System.Numerics;
using DovraCommon.Extensions;
using Engine;
using Engine.Hosting;

namespace Tentacles.Tests;

public class KeyPoseTests
{
    /// <summary>
    /// The three poses differ only in x, and knot 1 has x = 0, 1 and 3. The uneven gaps of 1 and 2
    /// make a wrong segment or a wrong weight show up in x alone.
    /// </summary>
    private static readonly Vector3[] Pose0 = { Vector3.Zero, new(0, 1, 0), new(0, 2, 0) };
    private static readonly Vector3[] Pose1 = { Vector3.Zero, new(1, 1, 0), new(2, 2, 0) };
    private static readonly Vector3[] Pose2 = { Vector3.Zero, new(3, 1, 0), new(4, 2, 0) };

    /// <summary>
    /// Three poses span two segments of 0.5 each. Time 0.75 is halfway through the second, so x = 1
    /// + (3 - 1) * 0.5 = 2. Times below 0 or above 1 are held at the first or last pose and do not
    /// wrap.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 2f)]
    [InlineData(-0.3f, 0f)]
    [InlineData(1.7f, 3f)]
    [InlineData(0.25f, 0.5f)]
    public void Three_poses_play_evenly_over_time(float time, float expectedX)
    {
        using var host = new HeadlessHost();
        var controller = Poses.Set("Wave", Pose0, Pose1, Pose2).CreateController(1f, 0f);
        var points = new Vector3[3];
        controller.UpdatePositionsByAnimation(points, 0, 3, time, 0f);
        Poses.Near(new Vector3(expectedX, 1, 0), points[1]);
    }

    [Fact]
    public void One_pose_is_always_that_pose_and_only_the_asked_knots_are_written()
    {
        using var host = new HeadlessHost();
        var controller = Poses.Set("Still", Pose1).CreateController(1f, 0f);
        // The 9s mark untouched entries. The range 1 to 2 excludes its end, so only knot 1 may
        // change.
        var points = new[] { new Vector3(9), new Vector3(9), new Vector3(9) };
        controller.UpdatePositionsByAnimation(points, 1, 2, 0.8f, 0f);
        Assert.Equal(new Vector3(9), points[0]);
        Poses.Near(Pose1[1], points[1]);
        Assert.Equal(new Vector3(9), points[2]);
    }

    [Fact]
    public void The_additional_poses_blend_in_by_their_curve_only_for_a_positive_factor()
    {
        using var host = new HeadlessHost();
        var set = Poses.Set("Main", Pose0, Pose0);
        set.settings.shouldLerpSpline = true;
        // Both sets hold the same pose twice, so time has no influence and x shows nothing but the
        // blend weight.
        set.settings.additionalSplinesWithStates = Poses.Set("Extra", Pose2, Pose2).settings.splineWithStates;
        set.settings.lerpCurve = AnimationCurve.Linear(0f, 0.5f, 1f, 1f); // non-zero at 0
        var controller = set.CreateController(1f, 0f);
        var points = new Vector3[3];
        // The curve gives 0.5 at factor 0, so a blend applied here would put x at 1.5. Getting
        // Pose0 back shows that the factor is tested before the curve is read.
        controller.UpdatePositionsByAnimation(points, 0, 3, 0.5f, 0f);
        Poses.Near(Pose0[1], points[1]);
        controller.UpdatePositionsByAnimation(points, 0, 3, 0.5f, 1f);
        Poses.Near(Pose2[1], points[1]);
        // The weight is about 0.50005, which puts x at 1.50015. That is further from 1.5 than the
        // default tolerance of 1e-4, hence the wider one.
        controller.UpdatePositionsByAnimation(points, 0, 3, 0.5f, 0.0001f);
        Poses.Near(new Vector3(1.5f, 1, 0), points[1], 1e-3f);
    }

    [Fact]
    public void A_mirrored_set_mirrors_x_first_and_turns_the_other_way()
    {
        using var host = new HeadlessHost();
        var set = Poses.Set("Reach", new[] { Vector3.Zero, new Vector3(1, 0, 2) });
        var turned = SplineAnimationSettingsBehaviour.GetSplines(set.settings.splineWithStates!.Splines, -1f, 30f)[0];
        // The x of (1, 0, 2) is negated before the turn, and the 30 degrees are applied as -30.
        // Turning by +30 after the mirroring would land elsewhere.
        var expected = new Vector3(-1, 0, 2).RotatePointByYAxis(-30f * MathF.PI / 180f);
        Poses.Near(expected, turned[1].Position);
        var plain = SplineAnimationSettingsBehaviour.GetSplines(set.settings.splineWithStates.Splines, 1f, 0f)[0];
        Poses.Near(new Vector3(1, 0, 2), plain[1].Position);
        // Even with no mirroring and no turn the result is a separate spline object from the set's
        // own first one.
        Assert.NotSame(set.FirstSpline, plain);
    }

    [Fact]
    public void An_idle_loop_starts_at_its_offset_keeps_its_root_at_the_origin_and_wraps()
    {
        using var host = new HeadlessHost();
        var controller = Poses.Set("Idle", Pose0, Pose2).CreateController(1f, 0f);
        // The offset is a fraction of the duration: 0.5 of 2 seconds starts the clock at 1.
        var idle = new SplineIdleAnimation(controller, 2f, 0.5f);
        Assert.Equal(1f, idle.IdleTime);
        idle.Update(0.5f, 0f);
        Assert.Equal(Vector3.Zero, idle.Positions[0]);
        // The clock is at 1.5 of 2, a factor of 0.75, so x = 3 * 0.75 = 2.25.
        Poses.Near(new Vector3(2.25f, 1, 0), idle.Positions[1]);
        // The clock reaches the full 2 seconds. The positions still show the last pose, and the
        // clock is already back at 0 for the next update.
        idle.Update(0.5f, 0f);
        Poses.Near(Pose2[1], idle.Positions[1]);
        Assert.Equal(0f, idle.IdleTime);
    }

    [Fact]
    public void A_final_catch_straight_ahead_plays_its_poses_unturned_and_ends_at_the_poses_tip()
    {
        using var host = new HeadlessHost();
        var pose = new[] { Vector3.Zero, new Vector3(0, 1, 1), new Vector3(0, 0, 2) };
        var curl = new[] { Vector3.Zero, new Vector3(0, 1, 0.5f), new Vector3(0, 0.5f, 1) };
        var animation = new HandFinalCatchAnimation(new HandFinalCatchSettings
        {
            splineAnimationSettingsBehaviour = Poses.Set("Catch", pose, curl),
            animationDuration = 2f,
            scaleCoefficientWeights = new Vector3(1, 0, 1),
        });
        // The pose reaches 2 along z and the target is 4 away, so the stretch is 2. The weight of
        // 0 for y leaves the height of knot 1 at 1.
        animation.StartAnimation(Vector3.Zero, new Vector3(0, 0, 4));
        Poses.Near(new Vector3(0, 1, 2), animation.Positions[1]); // stretched to twice its reach, not turned
        Assert.Equal(new Vector3(0, 0, 4), animation.Positions[2]);
        float factor = animation.Update(1f, out bool finished);
        Assert.Equal(0.5f, factor);
        Assert.False(finished);
        animation.Update(1f, out finished);
        Assert.True(finished);
        // The end pose is reached at its authored size, so the stretch toward the target no longer
        // applies at factor 1.
        Poses.Near(curl[2], animation.Positions[2]);
    }

    [Fact]
    public void A_restarted_final_catch_plays_as_a_fresh_one_toward_its_new_target()
    {
        using var host = new HeadlessHost();
        var pose = new[] { Vector3.Zero, new Vector3(0.5f, 1, 1), new Vector3(0, 0, 2) };
        var curl = new[] { Vector3.Zero, new Vector3(0, 1, 0.5f), new Vector3(0.3f, 0.5f, 1) };
        var settings = new HandFinalCatchSettings { splineAnimationSettingsBehaviour = Poses.Set("Catch", pose, curl), shouldInverse = true };
        var restarted = new HandFinalCatchAnimation(settings);
        restarted.StartAnimation(Vector3.Zero, new Vector3(0, 0, 3));
        restarted.UpdateByFactor(0.4f);
        // The second start comes mid-play and with another direction and distance, so any turn or
        // stretch left over from the first would show against the fresh instance.
        restarted.StartAnimation(Vector3.Zero, new Vector3(2, 0, 1));
        restarted.UpdateByFactor(0.6f);
        var fresh = new HandFinalCatchAnimation(settings);
        fresh.StartAnimation(Vector3.Zero, new Vector3(2, 0, 1));
        fresh.UpdateByFactor(0.6f);
        Poses.Near(fresh.Positions, restarted.Positions, 3);
        // Guards against a hollow match: the middle knot must have moved away from the raw pose.
        Assert.NotEqual(restarted.Positions[1], pose[1]);
    }

    [Fact]
    public void A_final_catch_pose_with_no_reach_is_kept_unstretched_instead_of_dividing_by_zero()
    {
        using var host = new HeadlessHost();
        // All knots lie on the y axis, so the pose has no horizontal length to divide the target
        // distance by.
        var upright = new[] { Vector3.Zero, new Vector3(0, 1, 0), new Vector3(0, 2, 0) };
        var animation = new HandFinalCatchAnimation(new HandFinalCatchSettings { splineAnimationSettingsBehaviour = Poses.Set("Up", upright) });
        animation.StartAnimation(Vector3.Zero, new Vector3(0, 0, 3));
        animation.UpdateByFactor(0.5f);
        // One NaN or infinite component makes the sum non-finite, so a single test covers all
        // three.
        Assert.All(animation.Positions, p => Assert.True(float.IsFinite(p.X + p.Y + p.Z), $"{p}"));
        Poses.Near(new Vector3(0, 1, 0), animation.Positions[1]);
    }
}
