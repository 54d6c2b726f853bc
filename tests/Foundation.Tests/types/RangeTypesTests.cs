/*
 * Checks the value types for ranges, flags, optional overrides and coordinates, along with the
 * angle helpers. Random draws are tested by collecting distinct results from a seeded sequence and
 * comparing the set with the values expected. The remaining tests pin the arithmetic at and beyond
 * the ends of a range, where clamping matters.
 */
using System.Numerics;
using DovraCommon.CustomTypes.MinMaxType;
using DOVRACommon.CustomTypes;
using Engine;
using Engine.Hosting;

namespace Foundation.Tests.Types;

public sealed class RangeTypesTests : IDisposable
{
    // A game run of its own: the random sequence a test seeds is its own.
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Reseeding on entry makes the result independent of earlier draws. With 2000 draws over a
    /// handful of integers, the set should hold the whole range, so it shows missing values as well
    /// as forbidden ones.
    /// </summary>
    private static HashSet<T> Draws<T>(Func<T> draw, int count = 2000)
    {
        GameRandom.InitState(1234);
        var seen = new HashSet<T>();
        for (var i = 0; i < count; i++)
        {
            seen.Add(draw());
        }

        return seen;
    }

    [Fact]
    public void Integer_draws_exclude_or_include_the_maximum()
    {
        var range = new MinMaxInt(2, 5);
        Assert.Equal(new[] { 2, 3, 4 }, Draws(range.RandomValue).OrderBy(v => v));
        Assert.Equal(new[] { 2, 3, 4, 5 }, Draws(range.RandomValueInclusive).OrderBy(v => v));
    }

    /// <summary>
    /// Bounds are cut toward zero before drawing, and the upper one is excluded. So 1.9 to 4.7
    /// becomes 1 to 4 and gives 1, 2, 3, while -1.5 to 2 becomes -1 to 2 and gives -1, 0, 1.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 4.7f, new[] { 1f, 2f, 3f })]
    [InlineData(-1.5f, 2f, new[] { -1f, 0f, 1f })]
    public void Float_range_integer_draws_truncate_the_bounds(float min, float max, float[] expected)
    {
        var range = new MinMaxValue(min, max);
        Assert.Equal(expected, Draws(() => range.RandomValue(true)).OrderBy(v => v));
    }

    [Fact]
    public void Float_draws_stay_within_both_ends()
    {
        var range = new MinMaxValue(1f, 2f);
        Assert.All(Draws(() => range.RandomValue()), v => Assert.InRange(v, 1f, 2f));
        var vectors = new MinMaxVector3(new Vector3(0, 10, 20), new Vector3(1, 11, 21));
        Assert.All(Draws(vectors.RandomValue, 200), v =>
        {
            Assert.InRange(v.X, 0f, 1f);
            Assert.InRange(v.Y, 10f, 11f);
            Assert.InRange(v.Z, 20f, 21f);
        });
        // Y has equal bounds, so its draw has to return exactly 5 whatever X does.
        var flat = new MinMaxVector2(new Vector2(0, 5), new Vector2(1, 5));
        Assert.All(Draws(flat.RandomValue, 200), v => Assert.Equal(5f, v.Y));
    }

    /// <summary>
    /// The factor is the position within the range, cut to 0 and 1 at the ends: 2.5 of 10 gives
    /// 0.25 and 15 gives 1. Equal bounds give 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 7f, 0f)]
    [InlineData(0f, 10f, 15f, 1f)]
    [InlineData(0f, 10f, -3f, 0f)]
    [InlineData(0f, 10f, 2.5f, 0.25f)]
    public void Get_factor(float min, float max, float value, float expected) =>
        Assert.Equal(expected, new MinMaxValue(min, max).GetFactor(value));

    [Fact]
    public void Float_range_arithmetic()
    {
        var range = new MinMaxValue(0f, 10f);
        // The factor is limited to 0 through 1 first, so 1.5 lands on the maximum and not on 15.
        Assert.Equal(10f, range.ValueBetween(1.5f));
        Assert.Equal(0f, range.ValueBetween(-1f));
        Assert.Equal(2.5f, range.ValueBetween(0.25f));
        Assert.True(range.IsContain(10f));
        Assert.False(range.IsContain(10.01f));
        Assert.Equal(0f, range.Clamp(-0.5f));
        Assert.Equal(10f, range.Clamp(11f));
        // Add changes the range in place and moves both ends, so the width stays 10.
        range.Add(1f);
        Assert.Equal((1f, 11f, 10f), (range.minValue, range.maxValue, range.Delta()));
    }

    [Fact]
    public void Int_range_arithmetic_and_reversed_bounds_are_kept()
    {
        var range = new MinMaxInt(1, 4);
        range.Add(3);
        Assert.Equal((4, 7, 3), (range.minValue, range.maxValue, range.Delta()));
        Assert.Equal(4, range.Clamp(0));
        Assert.Equal(7, range.Clamp(9));
        Assert.True(range.IsContain(7));
        // Bounds given the wrong way round are stored as they are, not swapped.
        var reversed = new MinMaxInt(5, 1);
        Assert.Equal((5, 1), (reversed.minValue, reversed.maxValue));
        Assert.Equal((0, 0), (new MinMaxInt().minValue, new MinMaxInt().maxValue));
    }

    [Fact]
    public void Vector_ranges()
    {
        var v2 = new MinMaxVector2(Vector2.Zero, new Vector2(3, 4));
        // The distance is the length between the two corners: the root of 9 + 16 is 5.
        Assert.Equal(5f, v2.Distance());
        Assert.Equal(new Vector2(3, 4), v2.ValueBetween(2f));
        var v3 = new MinMaxVector3(Vector3.Zero, new Vector3(2, 4, 6));
        Assert.Equal(new Vector3(1, 2, 3), v3.ValueBetween(0.5f));
        // Clamping works on each axis alone: -1 rises to 0, 5 drops to 4, and 3 is already inside.
        Assert.Equal(new Vector3(0, 4, 3), v3.Clamp(new Vector3(-1, 5, 3)));
    }

    private enum Part
    {
        Head = 0,
        Body = 1,
        Tail = 2,
        Far = 33,
    }

    [Fact]
    public void EnumFlag_uses_member_values_as_bit_positions()
    {
        var flags = new EnumFlag<Part>(0);
        flags.AddFlag(Part.Head);
        flags.AddFlag(Part.Tail);
        // Head sets bit 0 and Tail sets bit 2, so the value is 1 + 4 = 5.
        Assert.Equal(5, flags.Value);
        Assert.False(flags.Has(Part.Body));
        Assert.True(flags.Has(new[] { Part.Head, Part.Tail }));
        Assert.False(flags.Has(new[] { Part.Head, Part.Body }));
        // Has asks for all the given members, so an empty list is met by any value.
        Assert.True(flags.Has(Array.Empty<Part>()));
        // IsEqualOr wants exactly the given set. Head alone is not enough for 5, and an empty list
        // matches only a value of 0.
        Assert.True(flags.IsEqualOr(new[] { Part.Head, Part.Tail }));
        Assert.False(flags.IsEqualOr(new[] { Part.Head }));
        Assert.False(flags.IsEqualOr(Array.Empty<Part>()));
        Assert.True(new EnumFlag<Part>(0).IsEqualOr(Array.Empty<Part>()));
        // A shift of an int uses the low five bits of its count, so 33 acts as 1 and the result is
        // 2.
        Assert.Equal(2, EnumFlag<Part>.GetFlagValue(Part.Far));
        flags.RemoveFlag(Part.Head);
        Assert.Equal(4, flags.Value);
    }

    [Fact]
    public void Small_value_types()
    {
        var overriding = new OverridingType<int>(false, 7);
        // The stored value comes out even when the result is false, so callers have to go by the
        // result.
        Assert.False(overriding.TryGetValue(out var stored));
        Assert.Equal(7, stored);
        Assert.False(new OverridingType<string>().TryGetValue(out var none));
        Assert.Null(none);

        var a = new Coordinate(1, 2);
        Assert.True(a.IsEquals(new Coordinate(a)));
        Assert.False(a.IsEquals(new Coordinate(2, 1)));
        Assert.False(a.IsEquals(null));

        // The step between the points is (1, 5, 0) and its height is ignored. Angles start at
        // positive Z and grow toward positive X, which makes this 90 degrees and negative X -90.
        Assert.Equal(90f, CustomMath.YAngleBetweenPoints(new Vector3(1, 0, 1), new Vector3(2, 5, 1)), 3);
        Assert.Equal(0f, CustomMath.YAngle(new Vector3(0, 0, 3)), 3);
        Assert.Equal(-90f, CustomMath.YAngle(new Vector3(-1, 0, 0)), 3);
    }
}
