using Engine;

namespace Engine.Tests.Maths;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(7f, 1f)]
    public void Linear_curve_is_straight_and_clamped(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 1f, 1f).Evaluate(time), 5);

    [Fact]
    public void Hermite_segment_uses_both_tangents()
    {
        // value 0 -> 1 over 2 s, leaving with slope 1, arriving with slope 0:
        // at s = 0.5: h00*0 + h10*dt*1 + h01*1 + h11*dt*0 = 0.125*2 + 0.5
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(2f, 1f, 0f, 0f));
        Assert.Equal(0.75f, curve.Evaluate(1f), 5);

        var flat = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, flat.Evaluate(0.5f), 5);
        Assert.True(flat.Evaluate(0.1f) < 0.1f); // eases in
    }

    [Fact]
    public void Edge_cases_of_keys()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
        Assert.Equal(4f, new AnimationCurve(new Keyframe(1f, 4f)).Evaluate(-10f));
        Assert.Equal(2f, AnimationCurve.Constant(0f, 1f, 2f).Evaluate(0.4f));

        // a step: infinite tangent holds the earlier value until the next key
        var step = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(1f, step.Evaluate(0.99f));
        Assert.Equal(5f, step.Evaluate(1f));

        // keys given out of order are sorted
        var unsorted = new AnimationCurve(new Keyframe(1f, 10f), new Keyframe(0f, 0f), new Keyframe(0.5f, 5f));
        Assert.Equal([0f, 0.5f, 1f], unsorted.Keys.Select(k => k.Time));
        Assert.Equal(10f, unsorted.Evaluate(2f));
    }

    [Fact]
    public void Editing_keys_keeps_time_order()
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        Assert.Equal(1, curve.AddKey(0.5f, 3f));
        Assert.Equal(-1, curve.AddKey(0.5f, 9f)); // one key per time
        Assert.Equal(3f, curve.Evaluate(0.5f));
        Assert.Equal(2, curve.MoveKey(0, new Keyframe(2f, 7f)));
        Assert.Equal([0.5f, 1f, 2f], curve.Keys.Select(k => k.Time));
        curve.RemoveKey(0);
        Assert.Equal(2, curve.Length);
        Assert.Throws<ArgumentOutOfRangeException>(() => curve.RemoveKey(5));
        var copy = curve.Keys;
        copy[0].Value = 100f; // the getter hands out a copy
        Assert.Equal(1f, curve.Evaluate(0f));
    }
}
