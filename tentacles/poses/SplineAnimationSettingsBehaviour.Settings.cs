using Engine;
using Engine.Splines;

namespace Tentacles;

public sealed partial class SplineAnimationSettingsBehaviour
{
    /// <summary>The poses (one spline per pose, in time order, one knot count) and the optional additional set.</summary>
    [Serializable]
    public sealed class Settings
    {
        public SplineContainer? splineWithStates;
        public bool shouldLerpSpline;
        public SplineContainer? additionalSplinesWithStates;
        public float additionalLerpAngle;
        public AnimationCurve lerpCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

        public SplineContainer? SplineWithStates => splineWithStates;

        public SplineContainer? AdditionalSplinesWithStates => additionalSplinesWithStates;
    }
}
