using DovraCommon.HelpersInInspectors;
using Engine;
using Engine.Animation;
using Engine.Splines;

namespace Tentacles;

/// <summary>
/// Bakes bone animations of a rigged tentacle into pose sets: one spline per frame, a knot per bone (root
/// first) and one at the tip, in the builder's local space. A designer tool; the game never runs it.
/// </summary>
public sealed partial class SplineFramesBuilder : Behaviour
{
    public SplineConnector[]? splineConnectors;
    public Animator? animationAnimator;
    public SkinnedMeshRenderer? skinnedMesh;
    public Transform? endPoint;
    public int frameRate = 30;
    public TangentMode tangentMode = TangentMode.AutoSmooth;

    /// <summary>Frames a clip of <paramref name="length"/> seconds gives at <paramref name="rate"/> frames per second (halves round to even).</summary>
    public static int FrameCount(float length, int rate) => (int)Math.Round((double)length * rate, MidpointRounding.ToEven);

    public void GenerateSplinesForAllFrames()
    {
        if (!skinnedMesh.IsAlive() || splineConnectors is null)
        {
            Log.Error("components is null", this);
            return;
        }
        for (int c = 0; c < splineConnectors.Length; c++)
        {
            var connector = splineConnectors[c];
            if (!connector.splineContainer.IsAlive() || connector.animationClip is null)
            {
                Log.Error($"Spline connector {c} of \"{Name}\" has no spline container or no clip; it is skipped.", this);
                continue;
            }
            var container = connector.splineContainer!;
            for (int i = container.Count - 1; i >= 0; i--) container.RemoveSplineAt(i);
            var clip = connector.animationClip;
            int frames = FrameCount(clip.Length, frameRate);
            if (!animationAnimator.IsAlive())
            {
                Log.Error("Animator is null", this);
                return;
            }
            var rig = animationAnimator!.GameObject;
            float normalizedTime = animationAnimator.GetCurrentAnimatorStateInfo(0).NormalizedTime;
            for (int j = 0; j < frames; j++)
            {
                float time = j == frames - 1 ? clip.Length : j / (float)frameRate;
                clip.SampleAnimation(rig, time);
                container.AddSpline(CreateSplineFromBones());
            }
            Prefabs.SetDirty(container);
            clip.SampleAnimation(rig, normalizedTime * clip.Length);
        }
    }

    /// <summary>The rig's current pose: a knot per bone in bone order, then one at the tip.</summary>
    public Spline CreateSplineFromBones()
    {
        var bones = skinnedMesh?.Bones ?? Array.Empty<Transform>();
        var spline = new Spline(bones.Length + 1);
        foreach (var bone in bones)
            if (bone.IsAlive()) spline.Add(new BezierKnot(Transform.InverseTransformPoint(bone.Position)), tangentMode);
        if (endPoint.IsAlive()) spline.Add(new BezierKnot(Transform.InverseTransformPoint(endPoint!.Position)), tangentMode);
        return spline;
    }
}
