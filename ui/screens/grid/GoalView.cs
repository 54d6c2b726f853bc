/*
 * Fills a goal cell and a reward counter, and plays one animation list to show or hide the view.
 * Awake sets the reward's format, so SetGoal passes only the plain amount.
 */
using DovraCommon.UI.Animations;
using DovraCommon.UI.Counted;
using Engine;
using Engine.Rendering;

namespace View.UI.Grid;

/// <summary>A standing view of the number to reach and the reward, written with a plus sign.</summary>
public class GoalView : Behaviour
{
    /// <summary>
    /// The placeholder takes the reward, so 50 reads as +50.
    /// </summary>
    public const string REWARD_FORMAT = "+{0}";

    public BaseAnimationList showHideAnimation = new();
    public GridNumberCell? goalCell;
    public CountedElement? rewardAmount;

    protected override void Awake()
    {
        if (rewardAmount.IsAlive()) rewardAmount.SetFormat(REWARD_FORMAT);
    }

    public void Show() => showHideAnimation.Show(false);

    public void Hide() => showHideAnimation.Hide(false);

    public void SetGoal(int goal, GridCellBackgroundConfig config, float reward, Sprite? rewardSprite)
    {
        // A null config throws before either part is changed.
        ArgumentNullException.ThrowIfNull(config);
        if (goalCell.IsAlive()) goalCell.SetupNumber(goal, config);
        if (rewardAmount.IsAlive()) rewardAmount.UpdateInfo(rewardSprite, reward);
    }
}
