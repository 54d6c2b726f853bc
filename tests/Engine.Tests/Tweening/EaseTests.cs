using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EaseTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (Ease ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 6);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 6);
        // Parameters do not break the end points either.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f, 3f, 0.2f), 6);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f, 3f, 0.2f), 6);
    }

    // Stored timing records name eases by number; these pin the numbering and the shape of each family.
    [Theory]
    [InlineData(1, 0.5f, 0.5f)] // linear
    [InlineData(2, 0.5f, 0.29289323f)] // in sine
    [InlineData(3, 0.5f, 0.70710677f)] // out sine
    [InlineData(5, 0.5f, 0.25f)] // in quad
    [InlineData(6, 0.5f, 0.75f)] // out quad
    [InlineData(8, 0.5f, 0.125f)] // in cubic
    [InlineData(10, 0.25f, 0.0625f)] // in-out cubic
    [InlineData(11, 0.5f, 0.0625f)] // in quart
    [InlineData(15, 0.5f, 0.96875f)] // out quint
    [InlineData(17, 0.5f, 0.03125f)] // in expo
    [InlineData(21, 0.5f, 0.8660254f)] // out circ
    [InlineData(30, 0.5f, 0.765625f)] // out bounce
    [InlineData(29, 0.5f, 0.234375f)] // in bounce
    [InlineData(32, 1f / 3f, 1f)] // flash, two flashes by default: at the end after a third...
    [InlineData(32, 2f / 3f, 0f)] // ...back at the start after two thirds
    [InlineData(36, 0.99f, 0f)] // internal zero waits for the end
    public void EaseNumbersMapToTheirCurves(int number, float t, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate((Ease)number, t), 5);
    }

    [Fact]
    public void Back_and_elastic_overshoot_between_the_ends()
    {
        float outBackPeak = 0f;
        float inBackLow = 0f;
        float outElasticPeak = 0f;
        for (int i = 1; i < 100; i++)
        {
            float t = i / 100f;
            outBackPeak = MathF.Max(outBackPeak, EaseFunctions.Evaluate(Ease.OutBack, t));
            inBackLow = MathF.Min(inBackLow, EaseFunctions.Evaluate(Ease.InBack, t));
            outElasticPeak = MathF.Max(outElasticPeak, EaseFunctions.Evaluate(Ease.OutElastic, t));
        }
        Assert.True(outBackPeak > 1.05f);
        Assert.True(inBackLow < -0.05f);
        Assert.True(outElasticPeak > 1.05f);
    }

    [Fact]
    public void Tweens_use_the_default_ease_unless_they_set_one()
    {
        var manager = new TweenManager { DefaultEase = Ease.InQuad };
        float plain = 0f;
        float unset = 0f;
        float linear = 0f;
        manager.To(() => plain, v => plain = v, 1f, 1f);
        manager.To(() => unset, v => unset = v, 1f, 1f).SetEase(Ease.Linear).SetEase(Ease.Unset);
        manager.To(() => linear, v => linear = v, 1f, 1f).SetEase((Ease)99); // unknown: default
        manager.Update(0.5f, 0.5f);
        Assert.Equal(0.25f, plain, 5);
        Assert.Equal(0.25f, unset, 5);
        Assert.Equal(0.25f, linear, 5);
    }

    [Fact]
    public void A_custom_ease_shapes_the_value_and_its_end()
    {
        var manager = new TweenManager();
        float value = 0f;
        // A pulse: up and back down, so the tween ends where it began.
        manager.To(() => value, v => value = v, 10f, 1f).SetEase(t => MathF.Sin(t * MathF.PI));
        manager.Update(0.5f, 0.5f);
        Assert.Equal(10f, value, 4);
        manager.Update(0.5f, 0.5f);
        Assert.Equal(0f, value, 4);
    }
}
