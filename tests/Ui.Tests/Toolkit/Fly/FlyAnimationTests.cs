/*
 * Checks FlyAnimationController, which takes items from a factory, moves them to scattered start
 * places and then to an end point, reporting each arrival and finally the end. Each test builds a
 * controller from Config, starts a flight with MakeItem as the factory, and steps the host's time.
 * MakeItem records each item in made, so the tests can count them and read their positions.
 */
using System.Numerics;
using DovraCommon.CustomTypes.MinMaxType;
using DovraCommon.UI.Animations.Elements;
using DovraCommon.UI.Fly;
using Engine;

namespace Ui.Tests.Toolkit.Fly;

public sealed class FlyAnimationTests : IDisposable
{
    private readonly ToolkitFixture fx = new();
    private readonly List<Transform> made = new();

    public void Dispose() => fx.Dispose();

    private static FlyAnimationConfig Config(int max = 5) => new()
    {
        maxFlyElementsCount = max,
        startFlyPositionOffsets = new MinMaxVector3(new Vector3(-10, -10, 0), new Vector3(10, 10, 0)),
        moveToStartFlyPositionAnimationInfo = new TweenAnimationInfo(0.1f, 0f),
        moveToEndPositionAnimationInfo = new TweenAnimationInfo(0.3f, 0f),
        delayBeforeSetStartPosition = 0.2f,
        delayBetweenItemsToSetStartPosition = 0.05f,
        startScale = 0.5f,
        beforeFlyToEndScale = 1f,
        endScale = 0.5f,
    };

    private Transform MakeItem()
    {
        // Appended in order of creation, so an index in made is also the item's place in the delay
        // sequence.
        var t = new GameObject("Coin").Transform;
        made.Add(t);
        return t;
    }

    /// <summary>
    /// The count is capped by the configuration: 8 asked with a maximum of 5 starts 5. The number
    /// reported still includes the arriving item, so 3 items report 3, 2, 1 and not 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(8, 5)]
    public void Sends_at_most_the_configured_count_and_reports_each_arrival_down_to_one(int amount, int expected)
    {
        var controller = new FlyAnimationController(Config());
        var reports = new List<int>();
        int ends = 0;
        int started = controller.StartFlyAnimation(amount, Vector3.Zero, new Vector3(300, 500, 0), MakeItem,
            (_, _, left) => reports.Add(left), () => ends++);

        Assert.Equal(expected, started);
        Assert.Equal(expected, made.Count);
        Assert.True(fx.Host.RunUntil(() => ends > 0, 300));
        Assert.Equal(Enumerable.Range(1, expected).Reverse(), reports);
        Assert.Equal(1, ends);
        Assert.All(made, t => Assert.Equal(new Vector3(300, 500, 0), t.Position));
    }

    /// <summary>
    /// Zero or a negative amount returns 0 and calls the end callback once inside the call, without
    /// asking the factory for an item.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void Nothing_to_fly_reports_the_end_at_once(int amount)
    {
        var controller = new FlyAnimationController(Config());
        int ends = 0, arrivals = 0;
        Assert.Equal(0, controller.StartFlyAnimation(amount, Vector3.Zero, Vector3.One, MakeItem, (_, _, _) => arrivals++, () => ends++));
        Assert.Equal(1, ends);
        Assert.Equal(0, arrivals);
        Assert.Empty(made);
    }

    /// <summary>
    /// The check comes before the factory is used, so a bad configuration leaves no items behind.
    /// </summary>
    [Fact]
    public void Negative_maximum_is_a_configuration_error()
    {
        var controller = new FlyAnimationController(Config(-1));
        Assert.Throws<ArgumentException>(() => controller.StartFlyAnimation(3, Vector3.Zero, Vector3.One, MakeItem, null, null));
        Assert.Empty(made);
    }

    /// <summary>
    /// The third item waits 0.2 * 2 + 0.05 * 2 = 0.5 s. It is still at the origin at 0.45 s and has
    /// moved by 0.55 s. Were the base delay counted once, it would start at 0.3 s and the first
    /// check would fail.
    /// </summary>
    [Fact]
    public void Base_delay_counts_twice_before_the_first_move()
    {
        var controller = new FlyAnimationController(Config());
        controller.StartFlyAnimation(3, Vector3.Zero, new Vector3(300, 500, 0), MakeItem, null, null);
        var third = made[2];

        fx.Host.StepSeconds(0.45f);
        Assert.Equal(Vector3.Zero, third.Position);
        Assert.Equal(0.5f, third.LocalScale.X, 3);
        fx.Host.StepSeconds(0.1f);
        Assert.NotEqual(Vector3.Zero, third.Position);
    }

    [Fact]
    public void Starting_again_drops_the_earlier_items()
    {
        var controller = new FlyAnimationController(Config());
        int firstEnds = 0, secondEnds = 0;
        controller.StartFlyAnimation(2, Vector3.Zero, Vector3.One, MakeItem, null, () => firstEnds++);
        // At 0.3 s the first flight is still in its opening delay of 0.4 s, so none of its items
        // can have arrived.
        fx.Host.StepSeconds(0.3f);
        controller.StartFlyAnimation(1, Vector3.Zero, Vector3.One, MakeItem, null, () => secondEnds++);
        fx.Host.StepSeconds(2f);
        // A flight that is replaced doesn't report its end, so callers can't rely on the callback
        // if they start again.
        Assert.Equal(0, firstEnds);
        Assert.Equal(1, secondEnds);
    }
}
