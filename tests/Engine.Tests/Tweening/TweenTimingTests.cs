/*
 * Checks how elapsed time becomes a value: delays, zero durations, scaled and unscaled time, a
 * tween's own time scale, easing curves, and blending of floats, vectors, quaternions and colours.
 * Tests call Update(scaled, unscaled) on a manager and compare the value the setter received with
 * one worked out by hand. Time steps are mostly binary fractions, which keeps the sums exact. The
 * start value is read through the getter when the run begins, not when the tween is created.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTimingTests
{
    private readonly TweenManager manager = new() { DefaultEase = Ease.Linear };

    [Fact]
    public void Each_update_advances_time_then_applies_the_value()
    {
        float value = 2f;
        var tween = manager.To(() => value, v => value = v, 10f, 2f);
        Assert.Equal(2f, value); // nothing applied before the first update
        // A quarter of the 2 s run: 2 + 0.25 x 8 = 4.
        manager.Update(0.5f, 0.5f);
        Assert.Equal(4f, value, 5);
        manager.Update(1.5f, 1.5f);
        Assert.Equal(10f, value, 5);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends_and_leftover_time_carries_over()
    {
        float value = 0f;
        manager.To(() => value, v => value = v, 10f, 1f).SetDelay(0.5f);
        manager.Update(0.25f, 0.25f);
        value = 6f; // changed while the tween waits: it must run from here
        // The 0.25 s left after the delay counts towards the run: 6 + 0.25 x (10 - 6) = 7. Had the
        // start been read at creation, the result would be 2.5.
        manager.Update(0.5f, 0.5f); // 0.25 s past the delay
        Assert.Equal(7f, value, 5);
    }

    [Fact]
    public void A_zero_length_tween_completes_on_its_first_update()
    {
        float value = 1f;
        int completions = 0;
        var tween = manager.To(() => value, v => value = v, 5f, 0f).OnComplete(() => completions++);
        Assert.Equal(1f, value);
        // Even a step of 0 finishes it, so a zero duration needs no time to pass, but it does need
        // an Update.
        manager.Update(0f, 0f);
        Assert.Equal(5f, value);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_game_time_scale_of_zero_freezes_only_scaled_tweens()
    {
        float scaled = 0f;
        float unscaled = 0f;
        manager.To(() => scaled, v => scaled = v, 1f, 1f);
        manager.To(() => unscaled, v => unscaled = v, 1f, 1f).SetUpdate(true);
        manager.Update(0f, 0.25f); // the host passes scaled time 0 while the game is paused
        Assert.Equal(0f, scaled);
        Assert.Equal(0.25f, unscaled, 5);
    }

    [Fact]
    public void The_tweens_own_time_scale_can_change_while_it_runs()
    {
        float value = 0f;
        var tween = manager.To(() => value, v => value = v, 10f, 1f);
        manager.Update(0.25f, 0.25f);
        tween.TimeScale = 2f;
        // The new scale applies only to time from now on: 2.5 so far, plus 0.25 s at double speed,
        // gives 7.5.
        manager.Update(0.25f, 0.25f);
        Assert.Equal(7.5f, value, 5);
        tween.TimeScale = 0f;
        manager.Update(0.25f, 0.25f);
        Assert.Equal(7.5f, value, 5);
    }

    [Fact]
    public void Float_runs_between_given_values_without_a_getter()
    {
        var seen = new List<float>();
        // The list's Add is the setter, so the list also proves that one value is applied per
        // update and nothing at creation.
        manager.Float(10f, 20f, 1f, seen.Add);
        manager.Update(0.5f, 0.5f);
        manager.Update(0.5f, 0.5f);
        Assert.Equal(new[] { 15f, 20f }, seen);
    }

    [Fact]
    public void Vector_and_quaternion_values_blend()
    {
        Vector2 v2 = Vector2.Zero;
        Vector3 v3 = new(1f, 1f, 1f);
        Quaternion q = Quaternion.Identity;
        Quaternion quarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        manager.To(() => v2, v => v2 = v, new Vector2(4f, -2f), 1f);
        manager.To(() => v3, v => v3 = v, new Vector3(3f, 1f, -1f), 1f);
        manager.To(() => q, v => q = v, quarterTurn, 1f);
        manager.Update(0.5f, 0.5f);
        Assert.Equal(new Vector2(2f, -1f), v2);
        Assert.Equal(new Vector3(2f, 1f, 0f), v3);
        var eighthTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        // A quaternion and its negative describe the same rotation, so the absolute dot product is
        // compared; 1 means equal orientation.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(q, eighthTurn)), 5);
    }

    [Fact]
    public void Colours_blend_per_channel_and_curves_ease_like_timing_records_expect()
    {
        Color color = new(0f, 0f, 0f, 0f);
        var tween = manager.To(() => color, v => color = v, new Color(1f, 0.5f, 0.25f, 1f), 1f)
            .SetEase(AnimationCurve.Linear(0f, 0f, 1f, 2f)); // overshoots to twice the change
        // The curve returns 0.5 at a quarter of the time, so the channels stand at half of their
        // targets.
        manager.Update(0.25f, 0.25f);
        Assert.Equal(new Color(0.5f, 0.25f, 0.125f, 0.5f), color);
        manager.Update(0.75f, 0.75f);
        // The curve's final 2 is kept: neither the ease nor the colour channels are clamped, and
        // completion does not snap to the requested end value.
        Assert.Equal(new Color(2f, 1f, 0.5f, 2f), color);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Delayed_call_runs_once_its_time_has_passed_in_its_time_base()
    {
        int scaledCalls = 0;
        int unscaledCalls = 0;
        manager.DelayedCall(1f, () => scaledCalls++);
        manager.DelayedCall(1f, () => unscaledCalls++, ignoreTimeScale: true);
        // Only real time passes in these two updates, so just the unscaled call reaches its 1 s.
        // The later two do the reverse for the scaled one.
        manager.Update(0f, 0.5f);
        manager.Update(0f, 0.5f);
        Assert.Equal(0, scaledCalls);
        Assert.Equal(1, unscaledCalls);
        manager.Update(0.6f, 0f);
        manager.Update(0.4f, 0f);
        Assert.Equal(1, scaledCalls);
        Assert.Equal(0, manager.ActiveCount);
    }

    [Fact]
    public void Changing_start_or_end_keeps_the_duration_and_elapsed_time()
    {
        float value = 0f;
        var tween = manager.To(() => value, v => value = v, 10f, 2f);
        manager.Update(1f, 1f); // halfway: 5
        tween.ChangeEndValue(20f);
        // Elapsed time stays at 1.5 of 2 s, so the value jumps onto the new line: 0.75 x 20 = 15.
        manager.Update(0.5f, 0.5f); // three quarters of 0 -> 20
        Assert.Equal(15f, value, 5);
        tween.ChangeStartValue(8f);
        // 1.75 of 2 s have passed: 8 + 0.875 x 12 = 18.5. The changed end value of 20 survives the
        // change of start.
        manager.Update(0.25f, 0.25f); // seven eighths of 8 -> 20
        Assert.Equal(18.5f, value, 5);
        manager.Update(0.25f, 0.25f);
        Assert.Equal(20f, value, 5);
    }
}
