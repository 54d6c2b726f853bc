using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Hosting;
using Engine.Splines;

namespace Tentacles.Tests;

public class DesignToolsTests
{
    private sealed class Rig
    {
        public readonly SplineFramesBuilder Builder;
        public readonly SplineContainer Target;

        public Rig(float clipLength, int frameRate, bool withAnimator = true)
        {
            var root = new GameObject("Rig");
            var bone1 = new GameObject("Bone1");
            bone1.Transform.SetParent(root.Transform, false);
            var bone2 = new GameObject("Bone2");
            bone2.Transform.SetParent(bone1.Transform, false);
            bone2.Transform.LocalPosition = new Vector3(0, 0, 1);
            var tip = new GameObject("Tip");
            tip.Transform.SetParent(bone2.Transform, false);
            tip.Transform.LocalPosition = new Vector3(0, 0, 1);
            var skin = root.AddComponent<SkinnedMeshRenderer>();
            skin.Bones = new[] { bone1.Transform, bone2.Transform };

            var clip = new AnimationClip("Curl");
            clip.SetCurve("Bone1/Bone2", AnimatedProperty.LocalPositionY, AnimationCurve.Linear(0f, 0f, clipLength, 2f));
            Target = new GameObject("Poses").AddComponent<SplineContainer>();
            Builder = root.AddComponent<SplineFramesBuilder>();
            Builder.skinnedMesh = skin;
            Builder.endPoint = tip.Transform;
            Builder.frameRate = frameRate;
            Builder.splineConnectors = new[] { new SplineFramesBuilder.SplineConnector { splineContainer = Target, animationClip = clip } };
            if (withAnimator)
            {
                Builder.animationAnimator = root.AddComponent<Animator>();
                Builder.animationAnimator.Clip = clip;
            }
        }
    }

    [Theory]
    [InlineData(1f, 30, 30)]
    [InlineData(0.25f, 10, 2)]   // 2.5 frames round to even
    public void A_clip_bakes_one_pose_per_frame_the_last_at_its_very_end(float length, int rate, int frames)
    {
        using var host = new HeadlessHost();
        var rig = new Rig(length, rate);
        rig.Builder.GenerateSplinesForAllFrames();
        Assert.Equal(frames, rig.Target.Count);
        var first = rig.Target[0];
        Assert.Equal(3, first.Count);
        Poses.Near(new Vector3(0, 0, 1), first[1].Position);
        Poses.Near(new Vector3(0, 2, 1), rig.Target[frames - 1][1].Position); // sampled at exactly the clip's length
        Poses.Near(new Vector3(0, 2, 2), rig.Target[frames - 1][2].Position);
        if (frames > 2) Poses.Near(new Vector3(0, 2f / (length * rate), 1), rig.Target[1][1].Position);
    }

    [Fact]
    public void Missing_parts_are_logged_and_a_missing_animator_stops_after_clearing_the_first_container()
    {
        using var host = new HeadlessHost();
        var sink = new CapturingLogSink();
        Log.AddLocalSink(sink);
        try
        {
            var rig = new Rig(1f, 30, withAnimator: false);
            rig.Target.AddSpline(new Spline());
            rig.Builder.GenerateSplinesForAllFrames();
            Assert.Equal(0, rig.Target.Count);
            Assert.Contains("Animator is null", sink.Messages(LogLevel.Error));

            rig.Builder.skinnedMesh = null;
            rig.Builder.GenerateSplinesForAllFrames();
            Assert.Contains("components is null", sink.Messages(LogLevel.Error));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    [Theory]
    [InlineData(0f, 0, 1, 0f)]
    [InlineData(0.25f, 0, 1, 0.5f)]
    [InlineData(0.5f, 1, 2, 0f)]
    [InlineData(1f, 2, 2, 0f)]
    public void The_test_player_picks_the_two_poses_around_its_time(float factor, int from, int to, float blend)
    {
        using var host = new HeadlessHost();
        var set = Poses.Set("Poses", Poses.Line(Vector3.UnitZ), Poses.Line(Vector3.UnitX), Poses.Line(Vector3.UnitY));
        var player = new GameObject("Player").AddComponent<TestSplineAnimation>();
        player.fromSpline = set.settings.splineWithStates;
        var (a, b, f) = player.GetInfo(factor);
        Assert.Same(player.fromSpline![from], a);
        Assert.Same(player.fromSpline[to], b);
        Assert.Equal(blend, f, 4);
    }

    [Fact]
    public void The_test_player_eases_the_target_spline_toward_the_blended_pose_and_loops()
    {
        using var host = new HeadlessHost();
        var set = Poses.Set("Poses", Poses.Line(Vector3.UnitZ), Poses.Line(Vector3.UnitX));
        var target = new GameObject("Shown").AddComponent<SplineContainer>();
        var player = new GameObject("Player").AddComponent<TestSplineAnimation>();
        player.fromSpline = set.settings.splineWithStates;
        player.toSpline = target;
        player.playDuration = 1f;
        player.changePositionSpeed = 1f;
        host.Step(1, 0.25f);
        // A quarter in, the pose's first link is (0.25, 0, 0.75); the knot covered a quarter of the way there from (0, 0, 1).
        Poses.Near(new Vector3(0.0625f, 0, 0.9375f), target.Spline![1].Position);
        Assert.Equal(TangentMode.AutoSmooth, target.Spline.GetTangentMode(1));
        host.Step(3, 0.25f);
        Assert.Equal(0f, player.currentTime);
    }

    [Fact]
    public void Previews_show_the_pose_set_and_the_direction_blend_and_reset_on_request()
    {
        using var host = new HeadlessHost();
        var set = Poses.Set("Poses", Poses.Line(Vector3.UnitZ), Poses.Line(Vector3.UnitX));
        set.isViewMode = true;
        set.time = 1f;
        host.Step();
        Poses.Near(Vector3.UnitX, set.PreviewPositions![1]);
        var lines = new List<(Vector3 From, Vector3 To, Color Color)>();
        set.OnDrawGizmosSelected((a, b, c) => lines.Add((a, b, c)));
        Assert.Equal(334, lines.Count);
        Assert.Equal(new Color(1, 0, 0, 1), lines[0].Color);
        Poses.Near(new Vector3(2, 0, 0), lines[^1].To, 1e-3f);
        set.ResetPreview();
        Assert.Null(set.PreviewPositions);

        var rigs = Poses.Rigs();
        rigs.testSplineToDebug = new GameObject("Debug").AddComponent<SplineContainer>();
        rigs.startPoint = new GameObject("A").Transform;
        rigs.endPoint = new GameObject("B").Transform;
        rigs.endPoint.Position = new Vector3(4, 0, 0);
        host.Step();
        Assert.Equal(90f, rigs.currentAngle, 3);
        Poses.Near(new Vector3(4, 0, 0), rigs.testSplineToDebug.Spline!.EvaluatePosition(1f), 1e-3f);
    }
}
