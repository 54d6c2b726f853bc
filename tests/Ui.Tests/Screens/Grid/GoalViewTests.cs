/*
 * Checks the goal view and the goal announcer as they come out of their prefab templates. xUnit
 * makes a new instance per test, so the constructor builds the grid assets and a fresh toolkit
 * fixture before each one, and Dispose releases the fixture. Tests spawn a component under the
 * fixture's canvas, call it, and advance time only by stepping the fixture's host. No animation
 * can progress between two steps, which makes the checks on scale and callbacks repeatable.
 */
using Engine;
using Engine.Rendering;
using Ui.Tests.Toolkit;
using View.UI.Grid;

namespace Ui.Tests.Screens.Grid;

public sealed class GoalViewTests : IDisposable
{
    private readonly ToolkitFixture fixture = new();
    private readonly GridCellBackgroundConfig config;
    private readonly Sprite gem = Sprite.CreatePlaceholder("gem");

    public GoalViewTests() => config = GridViewAssets.Build();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Loads the template by its resource path, so GridViewAssets.Build must have run first; the
    /// constructor sees to that. A missing template or component shows up as a null failure in the
    /// test that asked for it.
    /// </summary>
    private T Spawn<T>(string template) where T : Component =>
        EngineObject.Instantiate(Resources.Load<GameObject>(template)!, fixture.Canvas.Transform, false).GetComponent<T>()!;

    [Fact]
    public void Goal_view_shows_the_goal_in_its_cell_and_the_reward_with_a_plus()
    {
        var view = Spawn<GoalView>(GridViewAssets.GOAL_VIEW_TEMPLATE);

        view.SetGoal(32, config, 25f, gem);

        Assert.Equal("32", view.goalCell!.numberText!.Content);
        Assert.Same(config.GetSpriteByNumber(32, out _, out _), view.goalCell.image!.Sprite);
        Assert.Equal("+25", view.rewardAmount!.CountText!.Content);
        Assert.Same(gem, view.rewardAmount.IconSprite);

        // Setting a second goal on the same view must replace the first reward, and 1500 is
        // shortened to 1.5K behind the plus sign.
        view.SetGoal(64, config, 1500f, gem);
        Assert.Equal("+1.5K", view.rewardAmount.CountText.Content);
    }

    [Fact]
    public void Goal_view_shows_and_hides_through_its_animations()
    {
        var view = Spawn<GoalView>(GridViewAssets.GOAL_VIEW_TEMPLATE);
        // One frame passes before the first check, which expects the view to start hidden at scale
        // 0 without any call to Hide.
        fixture.Host.Step();
        Assert.Equal(0f, view.Transform.LocalScale.X, 3);

        view.Show();
        fixture.Host.StepSeconds(0.5f);
        Assert.Equal(1f, view.Transform.LocalScale.X, 3);

        view.Hide();
        fixture.Host.StepSeconds(0.5f);
        Assert.Equal(0f, view.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(true, GoalAnnouncer.NEW_GOAL_TEXT)]
    [InlineData(false, GoalAnnouncer.GOAL_TEXT)]
    public void Announcer_names_the_goal_and_widens_with_its_label(bool isNewGoal, string label)
    {
        var announcer = Spawn<GoalAnnouncer>(GridViewAssets.GOAL_ANNOUNCER_TEMPLATE);

        announcer.Initialize(40f, gem, 128, config, isNewGoal);

        var info = announcer.goalInfoText!;
        Assert.Equal(label, info.Content);
        Assert.Equal("128", announcer.goalCell!.numberText!.Content);
        Assert.Equal("40", announcer.rewardAmount!.CountText!.Content);
        Assert.Equal(info.PreferredWidth, info.RectTransform.Size.X, 2);
        // The announcer's width is the label's preferred width plus a fixed extra, so a longer
        // label widens the whole panel while the height stays at 170.
        Assert.Equal(info.PreferredWidth + announcer.additionalSizeFromGoal, announcer.rectTransform!.Size.X, 2);
        Assert.Equal(170f, announcer.rectTransform.Size.Y);
    }

    [Fact]
    public void New_goal_label_makes_a_wider_announcer()
    {
        var plain = Spawn<GoalAnnouncer>(GridViewAssets.GOAL_ANNOUNCER_TEMPLATE);
        var fresh = Spawn<GoalAnnouncer>(GridViewAssets.GOAL_ANNOUNCER_TEMPLATE);

        plain.Initialize(1f, gem, 2, config, false);
        fresh.Initialize(1f, gem, 2, config, true);

        Assert.True(fresh.rectTransform!.Size.X > plain.rectTransform!.Size.X);
    }

    [Fact]
    public void Announcer_calls_back_only_after_showing_and_hiding_and_at_once_without_an_animation()
    {
        var announcer = Spawn<GoalAnnouncer>(GridViewAssets.GOAL_ANNOUNCER_TEMPLATE);
        var pop = announcer.showHideAnimation!;
        bool done = false;

        announcer.ShowHide(() => done = true);
        // The extra 0.1 seconds carries the clock past the end of showing but not through hiding.
        // Stepping by HideTime afterwards therefore ends 0.1 seconds after the whole sequence
        // should be over.
        fixture.Host.StepSeconds(pop.ShowTime + 0.1f);
        Assert.False(done);
        Assert.Equal(1f, announcer.Transform.LocalScale.X, 3);

        fixture.Host.StepSeconds(pop.HideTime);
        Assert.True(done);
        Assert.Equal(0f, announcer.Transform.LocalScale.X, 3);

        announcer.showHideAnimation = null;
        bool immediate = false;
        // With no animation to wait for, the callback must run inside the call itself, so no host
        // step comes before the assertion.
        announcer.ShowHide(() => immediate = true);
        Assert.True(immediate);
    }
}
