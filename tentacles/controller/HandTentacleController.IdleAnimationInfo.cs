namespace Tentacles;

public sealed partial class HandTentacleController
{
    /// <summary>One idle animation a tentacle can play: the pose set, its cycle length, its turn by how many similar tentacles there are, and whether it is mirrored.</summary>
    [Serializable]
    public struct IdleAnimationInfo
    {
        public SplineAnimationSettingsBehaviour? splineAnimationSettingsBehaviour;
        public float duration;
        public List<float>? idleAnimationRotateAnglesBySimilarCount;
        public bool shouldInverseAnimation;
    }
}
