/*
 * Checks how a combo count picks its reset time: of the overrides whose fromCombo has been
 * reached, the highest decides, and 1 is returned when none applies.
 */
using Engine;
using QuarnConfigs;

namespace Model.Tests.Score;

public class ScoreConfigTests
{
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 1f)]
    [InlineData(3, 2f)]
    [InlineData(5, 2f)]
    [InlineData(6, 0.5f)]
    [InlineData(40, 0.5f)]
    public void Reset_time_comes_from_the_highest_override_reached(int combo, float expected)
    {
        var config = ConfigAsset.Create<ScoreConfig>();
        // Combo 5 has reached 3 but not 6, so it gets 2; combo 2 has reached neither and gets 1.
        config.overridenComboResetTimes = new[]
        {
            new ScoreConfig.OverridenComboResetTime { fromCombo = 3, resetTime = 2f },
            new ScoreConfig.OverridenComboResetTime { fromCombo = 6, resetTime = 0.5f },
        };

        Assert.Equal(expected, config.GetComboResetTime(combo));
    }

    [Fact]
    public void Without_overrides_the_default_holds()
    {
        var config = ConfigAsset.Create<ScoreConfig>();
        config.overridenComboResetTimes = null!;

        Assert.Equal(1f, config.GetComboResetTime(9));
    }
}
