/*
 * Holds the values from which a HandTentacleController is built and which it goes on reading while
 * it runs. The radius, side, segmentsPerUnit and isCapped are handed over by value in its
 * constructor, so a later change needs a new controller, while the speeds are read at each step.
 */
using Engine;

namespace Tentacles;

public sealed partial class HandTentacleController
{
    /// <summary>One tentacle kind: its tube, its speeds, its rigs and animations. Designers set every value.</summary>
    [Serializable]
    public sealed class Settings
    {
        public AnimationCurve scaleCurve = AnimationCurve.Constant(0f, 1f, 1f);
        public AnimationCurve curveWithCatchingState = AnimationCurve.Constant(0f, 1f, 1f);
        public float radius = 0.2f;
        public int side = 8;
        public int segmentsPerUnit = 20;
        public bool isCapped = true;
        public float changePositionsSpeed = 5f;
        public float idleChangePositionsSpeed = 2f;
        public float lastPointChangePositionSpeed = 8f;
        public SplineByDirectionSettingsBehaviour? splineByDirectionSettingsBehaviour;
        public bool shouldInverseSplines;
        public List<IdleAnimationInfo> idleAnimationsSettings = new();
        public bool shouldAnimateIdleInCatchingState;
        /// <summary>
        /// Seconds per cycle; the catching clock is divided by it, so it must be above 0 when
        /// shouldAnimateIdleInCatchingState is set.
        /// </summary>
        public float catchingStateIdleAnimationDuration = 1f;
        public SuctionAnimationSettings loopSuctionAnimationSettings = new();
        public HandFinalCatchSettings handFinalCatchSettings = new();
    }
}
