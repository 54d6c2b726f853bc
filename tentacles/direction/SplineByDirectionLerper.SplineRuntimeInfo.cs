/*
 * Turns one authored SplineInfo into the fixed values that SplineByDirectionLerper blends on each
 * call. The same pose set supplies the first pose, read when animationTime is negative, and the
 * controller, used from 0 upward.
 */
using System.Numerics;
using DovraCommon.CustomTypes.MinMaxType;
using Engine.Splines;

namespace Tentacles;

public sealed partial class SplineByDirectionLerper
{
    /// <summary>One direction rig ready to play: its first pose as authored, its interpolator (mirrored when asked), its tuning and its size.</summary>
    public sealed class SplineRuntimeInfo
    {
        public readonly Spline defaultPositionSpline;
        public readonly SplineAnimationController splineAnimationController;
        public readonly Vector3 scaleCoefficientWeights;
        public readonly MinMaxVector3 minMaxOffset;
        public readonly float size;

        public SplineRuntimeInfo(SplineInfo info, float xScale)
        {
            var rig = info.splineAnimationSettingsBehaviour
                ?? throw new ArgumentException("A direction rig has no pose set.", nameof(info));
            scaleCoefficientWeights = info.scaleCoefficientWeights;
            minMaxOffset = info.minMaxOffset;
            defaultPositionSpline = rig.FirstSpline;
            splineAnimationController = rig.CreateController(xScale, 0f);
            int last = defaultPositionSpline.Count - 1;
            // One knot gives last = 0 and an empty pose gives -1, so both get size 0; when the
            // blended size is 0 too, Utilities.Ratio answers with scale 1.
            size = last > 0 ? Utilities.DistanceXZ(defaultPositionSpline[0].Position, defaultPositionSpline[last].Position) : 0f;
        }
    }
}
