/*
 * Serializable settings: an integer min-max range and a reward defaulting to 5.
 */
using DovraCommon.CustomTypes.MinMaxType;

namespace Core.LevelControllers;

[Serializable]
public class MergeRewardsConfig
{
    public MinMaxInt distanceBetweenGenerations = new();
    public float rewardAmount = 5f;
}
