/*
 * Pins down the scalar helpers by worked values: wrapping, angle differences, rounding,
 * interpolation, comparison and damping. The cases concentrate on boundaries, such as exact
 * multiples of a length, half turns, equal or reversed ranges and a zero time step, since callers
 * rely on the results there.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Maths;

public class MathUtilTests
{
    /// <summary>
    /// Unlike the % operator, the result is not negative for negative input: -0.5 with length 2
    /// gives 1.5, and exact multiples of the length give 0.
    /// </summary>
    [Theory]
    [InlineData(5.5f, 2f, 1.5f)]
    [InlineData(-0.5f, 2f, 1.5f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(-4f, 2f, 0f)]
    [InlineData(370f, 360f, 10f)]
    public void Repeat_wraps_into_zero_to_length(float value, float length, float expected) =>
        Assert.Equal(expected, MathUtil.Repeat(value, length), 4);

    /// <summary>
    /// The pattern repeats after twice the length: with length 2, an input of 3 is one past the
    /// peak and gives 2 - 1 = 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(1.5f, 2f, 1.5f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(5f, 2f, 1f)]
    public void PingPong_goes_up_and_back(float value, float length, float expected) =>
        Assert.Equal(expected, MathUtil.PingPong(value, length), 4);

    /// <summary>
    /// From 10 to 350 is 340, which wraps to 340 - 360 = -20. A half turn comes out as +180
    /// whichever sign the target has.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(720f, 45f, 45f)]
    public void DeltaAngle_is_shortest_signed_turn(float current, float target, float expected) =>
        Assert.Equal(expected, MathUtil.DeltaAngle(current, target), 3);

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(2.49f, 2)]
    public void RoundToInt_takes_halves_to_even(float value, int expected) =>
        Assert.Equal(expected, MathUtil.RoundToInt(value));

    [Fact]
    public void Interpolation_edges_are_safe()
    {
        Assert.Equal(0f, MathUtil.InverseLerp(3f, 3f, 3f)); // no division by zero
        Assert.Equal(1f, MathUtil.InverseLerp(0f, 10f, 20f));
        Assert.Equal(10f, MathUtil.Lerp(0f, 10f, 2f));
        Assert.Equal(20f, MathUtil.LerpUnclamped(0f, 10f, 2f));
        // The lower bound wins here, whereas Math.Clamp would throw for min above max.
        Assert.Equal(2f, MathUtil.Clamp(5f, 2f, 1f)); // a reversed range does not throw
        Assert.Equal(1f, MathUtil.Sign(0f));
        Assert.Equal(-1f, MathUtil.Sign(-0.1f));
        Assert.Equal(10f, MathUtil.MoveTowards(9.5f, 10f, 1f));
        Assert.Equal(8f, MathUtil.MoveTowards(9f, 0f, 1f));
        Assert.Equal(new Vector3(0f, 3f, 0f), MathUtil.MoveTowards(Vector3.Zero, new Vector3(0f, 10f, 0f), 3f));
        Assert.Equal(5f, MathUtil.Repeat(MathUtil.LerpAngle(350f, 20f, 0.5f), 360f), 3); // the short way, across 0
    }

    /// <summary>
    /// The tolerance scales with the operands: a gap of 0.5 passes at a million, while 0.00001
    /// fails at one.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 5e-45f, true)]
    [InlineData(0f, 1e-30f, false)]
    [InlineData(1e6f, 1e6f + 0.5f, true)]
    [InlineData(1e6f, 1e6f + 2f, false)]
    public void Approximately_is_relative_with_a_floor_near_zero(float a, float b, bool expected) =>
        Assert.Equal(expected, MathUtil.Approximately(a, b));

    [Fact]
    public void SmoothDamp_reaches_target_without_overshoot()
    {
        // SmoothDamp keeps its speed in the ref argument, so the same variable must be passed on
        // every step. The loop covers 120 / 60 = 2 seconds, over six times the smoothing time.
        float value = 0f, velocity = 0f;
        float max = 0f;
        for (int i = 0; i < 120; i++)
        {
            value = MathUtil.SmoothDamp(value, 10f, ref velocity, 0.3f, float.PositiveInfinity, 1f / 60f);
            max = MathF.Max(max, value);
        }
        Assert.True(max <= 10f);
        Assert.Equal(10f, value, 2);

        float limited = 0f, v2 = 0f;
        limited = MathUtil.SmoothDamp(limited, 100f, ref v2, 1f, 1f, 0.5f);
        Assert.True(limited <= 0.5f + 1e-4f, $"max speed 1 over 0.5 s moved {limited}");
        // v2 still carries what the limited call left in it, and the start value must come back
        // regardless.
        Assert.Equal(3f, MathUtil.SmoothDamp(3f, 10f, ref v2, 0.3f, 10f, 0f)); // no time, no move
    }
}
