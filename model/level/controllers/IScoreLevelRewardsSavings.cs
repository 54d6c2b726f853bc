/*
 * Gives its users one reward amount, readable and writable as a float.
 */
namespace Core.LevelControllers;

public interface IScoreLevelRewardsSavings
{
    float RewardAmount { get; set; }
}
