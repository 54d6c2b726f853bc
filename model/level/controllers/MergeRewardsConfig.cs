using DovraCommon.Types;

namespace Core.LevelControllers
{
    [Serializable]
    public class MergeRewardsConfig
    {
        public MinMaxInt distanceBetweenGenerations;
        public float rewardAmount = 5f;
    }
}
