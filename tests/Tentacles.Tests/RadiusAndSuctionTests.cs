/*
 * Checks the radius curve along a tentacle and the suction bulge that travels over it.
 * TentacleScaleModifier returns a base curve plus an optional bulge. SuctionAnimation holds such a
 * modifier and moves or removes its bulge on each Update, so the tests advance the animation and
 * then read the effect from the modifier.
 */
using DovraCommon.CustomTypes.MinMaxType;
using Engine;

namespace Tentacles.Tests;

public class RadiusAndSuctionTests
{
    private static TentacleScaleModifier Flat() => new(AnimationCurve.Constant(0f, 1f, 1f));

    /// <summary>
    /// The scale is 1 + 0.8 * (1 - distance / halfWidth) inside the bulge and 1 outside it. At 0.55
    /// the distance is 0.05 of 0.1, which gives 1 + 0.8 * 0.5 = 1.4. A width of 0 must yield 1 even
    /// at the centre, where the division would be 0 / 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.1f, 0.4f, 1f)]    // at an edge
    [InlineData(0.5f, 0.1f, 0.6f, 1f)]
    [InlineData(0.5f, 0.1f, 0.5f, 1.8f)]  // at the centre: the full height
    [InlineData(0.5f, 0.1f, 0.55f, 1.4f)]
    [InlineData(1f, 0.2f, 0.79f, 1f)]     // a bulge at the tip reaches back to 0.8 only
    [InlineData(1f, 0.2f, 0.9f, 1.4f)]
    [InlineData(0.5f, 0f, 0.5f, 1f)]      // no width, no bulge
    public void A_bulge_adds_a_triangle_of_its_height_over_its_width(float centre, float halfWidth, float t, float expected)
    {
        var modifier = Flat();
        modifier.SetAdditionalModifier(new TentacleScaleSettings { modifierTime = centre, rangeTime = halfWidth, modifierRadius = 0.8f });
        Assert.Equal(expected, modifier.GetScale(t), 4);
        modifier.RemoveAdditionalModifier();
        Assert.Equal(1f, modifier.GetScale(t));
        modifier.ChangeCurve(AnimationCurve.Linear(0f, 1f, 1f, 2f));
        Assert.Equal(1f + t, modifier.GetScale(t), 4);
    }

    /// <summary>
    /// A pass lasts 1 second and a pause 0.5. The full bulge adds 1 to a flat radius of 1, so a
    /// scale of 2 marks its centre.
    /// </summary>
    private static (SuctionAnimation Suction, TentacleScaleModifier Modifier) Suction()
    {
        var modifier = Flat();
        var settings = new SuctionAnimationSettings { fromTo = new MinMaxValue(0f, 1f), range = 0.1f, additionalScale = 1f, duration = 1f, delayBetweenSuction = 0.5f };
        return (new SuctionAnimation(modifier, settings), modifier);
    }

    [Fact]
    public void A_pass_runs_the_bulge_from_tip_to_root_and_pauses_where_it_ended()
    {
        var (suction, modifier) = Suction();
        suction.Start();
        // A quarter of the pass moves the bulge from 1 down to 0.75.
        suction.Update(0.25f);
        Assert.Equal(2f, modifier.GetScale(0.75f), 4);
        suction.Update(0.75f); // the last update of the pass still places the bulge at the root
        Assert.False(suction.IsSuction);
        Assert.Equal(2f, modifier.GetScale(0f), 4);
        suction.Update(0.3f);
        Assert.Equal(2f, modifier.GetScale(0f), 4);
        // The pause adds up over updates: 0.3 + 0.2 reaches the 0.5 second delay and the next pass
        // begins.
        suction.Update(0.2f);
        Assert.True(suction.IsSuction);
    }

    [Fact]
    public void Stopping_mid_pass_lets_the_pass_finish_then_the_bulge_vanishes()
    {
        var (suction, modifier) = Suction();
        suction.Start();
        suction.Update(0.5f);
        // A stop during a pass is only a request. The bulge goes on to 0.25 and is removed when
        // the pass ends at the root.
        suction.Stop();
        Assert.True(suction.IsAnimationActive);
        suction.Update(0.25f);
        Assert.Equal(2f, modifier.GetScale(0.25f), 4);
        suction.Update(0.25f);
        Assert.False(suction.IsAnimationActive);
        Assert.Equal(1f, modifier.GetScale(0f));
    }

    [Fact]
    public void Stopping_in_a_pause_removes_the_bulge_at_once_and_starting_in_a_pause_waits_for_it()
    {
        var (suction, modifier) = Suction();
        suction.Start();
        suction.Update(1f);
        suction.Start(); // in the pause: does not restart the pass
        Assert.False(suction.IsSuction);
        suction.Update(0.5f);
        Assert.True(suction.IsSuction);
        suction.Update(1f);
        // The animation is in its second pause here, with no pass left to finish, so the stop
        // takes effect without another update.
        suction.Stop();
        Assert.False(suction.IsAnimationActive);
        Assert.Equal(1f, modifier.GetScale(0f));
        suction.Update(1f);
        Assert.Equal(1f, modifier.GetScale(0f));
    }

    [Fact]
    public void Prepare_for_start_and_prepare_to_stop_switch_at_once()
    {
        var (suction, modifier) = Suction();
        // A stop before any start already sets the request, and PrepareForStart does not clear it
        // although it makes the animation active.
        suction.Stop();
        Assert.True(suction.IsStopRequested);
        suction.PrepareForStart();
        Assert.True(suction.IsAnimationActive && suction.IsSuction && suction.IsStopRequested);
        suction.Update(0.5f);
        suction.PrepareToStop();
        Assert.False(suction.IsAnimationActive);
        // Half a pass had put the bulge at 0.5, so reading the scale there proves that it was
        // removed without finishing the pass.
        Assert.Equal(1f, modifier.GetScale(0.5f));
    }
}
