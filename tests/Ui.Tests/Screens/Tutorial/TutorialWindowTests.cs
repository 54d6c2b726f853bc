/*
 * Checks the tutorial window and the configs that decide which levels have a tutorial. Configs
 * builds a config asset for the given levels, TryGetTutorialConfig picks the entry for a level and
 * sequence, and TutorialWindowController shows it with the level number and the total. The later
 * tests follow the swipe hint, which turns towards the next move while its hand stays upright and
 * swings back and forth.
 */
using Core.Managers.Level;
using Ui.Tests.Screens.Support;
using View.Windows;

namespace Ui.Tests.Screens.Tutorial;

public sealed class TutorialWindowTests : IDisposable
{
    private readonly ScreensFixture fx = new();

    public void Dispose() => fx.Dispose();

    private static TutorialsConfigs Configs(params int[] levels)
    {
        var configs = Engine.ConfigAsset.Create<TutorialsConfigs>();
        foreach (var level in levels)
        {
            // Only level 1 asks for the swipe animation, so tests use level 2 to see a window
            // without the hint.
            configs.tutorialsByLevels[level] = new TutorialConfig { text = "Swipe " + level, shouldShowSwipeAnimation = level == 1 };
        }

        return configs;
    }

    [Fact]
    public void Second_of_three_tutorial_levels_reads_two_of_three_steps()
    {
        var configs = Configs(1, 2, 3);
        Assert.True(configs.TryGetTutorialConfig(2, LevelSequenceType.Tutorial, out var config));

        // Level 2 and the highest level, 3, become the "2/3 STEP" text.
        var controller = new TutorialWindowController(fx.Windows, config!, 2, configs.GetMaxLevel());

        var window = controller.TutorialWindow!;
        Assert.Equal("2/3 STEP", window.stepInfoText!.Content);
        Assert.Equal("Swipe 2", window.tutorialDescription!.Content);
        Assert.Equal(0, window.swipeAnimationTransform!.ChildCount);
    }

    [Fact]
    public void Swipe_hint_is_created_once_where_configured()
    {
        var configs = Configs(1);
        configs.TryGetTutorialConfig(1, LevelSequenceType.Tutorial, out var config);
        var window = new TutorialWindowController(fx.Windows, config!, 1, 1).TutorialWindow!;
        Assert.Equal(1, window.swipeAnimationTransform!.ChildCount);
    }

    /// <summary>
    /// Angles run counterclockwise from the right: (1, 0) is 0, (0, 1) is 90 and (0, -1) is -90
    /// degrees.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0f)]
    [InlineData(0, -1, -90f)]
    [InlineData(-1, 0, 180f)]
    [InlineData(0, 1, 90f)]
    public void Swipe_hint_turns_to_the_next_move_with_its_hand_upright(int x, int y, float angle)
    {
        var configs = Configs(1);
        configs.TryGetTutorialConfig(1, LevelSequenceType.Tutorial, out var config);
        var controller = new TutorialWindowController(fx.Windows, config!, 1, 1);
        var hint = controller.TutorialWindow!.SwipeHint!;
        fx.Settle();

        controller.ShowNextMove(new Engine.Vector2Int(x, y));
        fx.Host.Step();

        // The remainder by 360 makes equal directions compare as equal: an angle of 270 against
        // -90 differs by 360, which reduces to 0.
        Assert.Equal(0f, Math.Abs(Math.IEEERemainder(hint.Transform.EulerAngles.Z - angle, 360f)), 2);
        // The hand's world angle stays at 0, so it has to turn against the hint's own rotation.
        Assert.Equal(0f, Math.Abs(Math.IEEERemainder(hint.hand!.EulerAngles.Z, 360f)), 2);
        // A null move means there is nothing to point at, and the hint is hidden.
        controller.ShowNextMove(null);
        Assert.False(hint.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(LevelSequenceType.Easy)]
    [InlineData(LevelSequenceType.Hard)]
    [InlineData(LevelSequenceType.General)]
    public void Only_the_tutorial_sequence_has_tutorial_levels(LevelSequenceType sequence)
    {
        // Level 1 has an entry here, so the refusal comes from the sequence alone.
        Assert.False(Configs(1, 2).TryGetTutorialConfig(1, sequence, out var config));
        Assert.Null(config);
    }

    [Fact]
    public void No_tutorial_levels_give_a_maximum_of_zero()
    {
        Assert.Equal(0, Configs().GetMaxLevel());
        var missing = Configs();
        // A missing dictionary must behave like an empty one: the maximum is 0 and no lookup
        // succeeds.
        missing.tutorialsByLevels = null!;
        Assert.Equal(0, missing.GetMaxLevel());
        Assert.False(missing.TryGetTutorialConfig(1, LevelSequenceType.Tutorial, out _));
    }

    [Fact]
    public void The_swipe_hand_comes_back_to_its_start_every_cycle()
    {
        var configs = Configs(1);
        configs.TryGetTutorialConfig(1, LevelSequenceType.Tutorial, out var config);
        var window = new TutorialWindowController(fx.Windows, config!, 1, 1).TutorialWindow!;
        var hand = (Engine.RectTransform)window.swipeAnimationTransform!.GetChild(0).Find("Hand")!;
        // One frame runs before the start is read, so the animation has placed the hand.
        fx.Host.Step();
        var start = hand.AnchoredPosition;
        float furthest = 0f;
        for (int i = 0; i < 600; i++)
        {
            fx.Host.Step();
            // Keeps the largest sideways distance from the start. The lower bound of 300 proves
            // that the hand moves at all, and the upper bound of 345 would be passed if offsets
            // added up from cycle to cycle.
            furthest = Math.Max(furthest, Math.Abs(hand.AnchoredPosition.X - start.X));
        }

        Assert.InRange(furthest, 300f, 345f); // ten seconds of swipes never drift off the trail
    }
}
