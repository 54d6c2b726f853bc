using DovraCommon.UI.Animations;
using DovraCommon.UI.Counted;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace View.UI.Grid;

/// <summary>
/// Pops up the number to reach, in its cell, with the reward for reaching it. The label is as wide as its
/// text and the announcer grows with it, so "New Goal:" never crowds the cell.
/// </summary>
public class GoalAnnouncer : Behaviour
{
    public const string GOAL_TEXT = "Goal:";
    public const string NEW_GOAL_TEXT = "New Goal:";

    public RectTransform? rectTransform;
    public Text? goalInfoText;
    public BaseAnimation? showHideAnimation;
    public float additionalSizeFromGoal;
    public GridNumberCell? goalCell;
    public CountedElement? rewardAmount;

    public void Initialize(float reward, Sprite? rewardSprite, int goal, GridCellBackgroundConfig config, bool isNewGoal)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (goalInfoText.IsAlive()) goalInfoText.Content = isNewGoal ? NEW_GOAL_TEXT : GOAL_TEXT;
        if (goalCell.IsAlive()) goalCell.SetupNumber(goal, config);
        if (rewardAmount.IsAlive()) rewardAmount.UpdateInfo(rewardSprite, reward);
        UpdateSize();
    }

    public void UpdateSize()
    {
        if (!goalInfoText.IsAlive()) return;
        float width = goalInfoText.PreferredWidth;
        goalInfoText.RectTransform.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, width);
        var rect = rectTransform.IsAlive() ? rectTransform : Transform as RectTransform;
        rect?.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, width + additionalSizeFromGoal);
    }

    /// <summary>Shows, then hides, then calls back.</summary>
    public void ShowHide(Action? callback)
    {
        if (showHideAnimation.IsAlive()) showHideAnimation.Play(false, callback);
        else callback?.Invoke();
    }
}
