/*
 * Builds a three-level rig, samples a clip on it at two times and checks world positions, then
 * plays the same clip through an Animator and reads its normalised time. Curve paths start below
 * the sampled root, so "Rig" appears in none of them.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Hosting;

namespace Engine.Tests.Animation;

public class AnimationClipTests
{
    [Fact]
    public void Sampling_a_clip_poses_each_bone_by_its_path_and_the_animator_reports_normalised_time()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Rig");
        var bone1 = new GameObject("Bone1");
        bone1.Transform.SetParent(root.Transform, false);
        var bone2 = new GameObject("Bone2");
        bone2.Transform.SetParent(bone1.Transform, false);
        bone2.Transform.LocalPosition = new Vector3(0, 0, 1);

        var clip = new AnimationClip("Wave");
        clip.SetCurve("Bone1", AnimatedProperty.LocalEulerY, AnimationCurve.Linear(0f, 0f, 2f, 90f));
        clip.SetCurve("Bone1/Bone2", AnimatedProperty.LocalPositionZ, AnimationCurve.Linear(0f, 1f, 2f, 3f));
        // Nothing in the rig has this path, so sampling must pass over it, and its end at 1 s
        // leaves the clip length at 2.
        clip.SetCurve("Missing", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 1f));
        Assert.Equal(2f, clip.Length);

        clip.SampleAnimation(root, 2f);
        // Bone2 sits 3 along bone1's forward, which the yaw of 90 degrees turned to +x.
        Assert.True(Vector3.Distance(new Vector3(3, 0, 0), bone2.Transform.Position) < 1e-4f, $"{bone2.Transform.Position}");
        // Halfway, the yaw is 45 degrees and the local z is 2, which gives 2 * sin 45 on x and 2 *
        // cos 45 on z.
        clip.SampleAnimation(root, 1f);
        Assert.True(Vector3.Distance(new Vector3(2 * MathF.Sqrt(0.5f), 0, 2 * MathF.Sqrt(0.5f)), bone2.Transform.Position) < 1e-4f);

        var animator = root.AddComponent<Animator>();
        animator.Clip = clip;
        // 30 frames of 0.1 s make 3 s, and 3 / 2 = 1.5: the normalised time keeps counting past 1.
        host.Step(30, 0.1f);
        Assert.Equal(1.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }
}
