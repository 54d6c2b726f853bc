/*
 * Gives its users one readable and writable fractional reward amount.
 */
namespace Core.LevelControllers;

public interface IMergeRewardsSavingController
{
    float RewardAmount { get; set; }
}
