/*
 * Checks how an animation record turns its delay, duration, ease and time mode into settings on a
 * tween, and how a canvas scaler picks tablet layout from the screen shape. Tween tests drive the
 * host in steps of chosen length and read the animated value, so the expected numbers follow
 * directly from the time spent. The headless host is made anew per test and carries the clock and
 * the screen.
 */
using System.Numerics;
using DovraCommon.CustomTypes.MinMaxType;
using DovraCommon.UI.Animations.Elements;
using DovraCommon.UI.Utils;
using Engine;
using Engine.Hosting;
using Engine.Tweening;
using Engine.UI;

namespace Foundation.Tests.UI;

public sealed class TweenTimingAndTabletTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_default_record_runs_linearly_in_scaled_time_after_its_delay()
    {
        var info = new TweenAnimationInfo();
        float value = 0f;
        var tween = info.Setup(Tweens.To(() => value, v => value = v, 1f, info.Duration), additionalDelay: 0.2f);
        Assert.Equal(0.2f, tween.Delay, 5);
        Assert.False(tween.IsUnscaledTime);

        host.Step(1, 0.3f); // delay over, 0.1 s into the 0.2 s run
        Assert.Equal(0.5f, value, 3);

        // Scaled time stands still at a time scale of 0, so the further step must leave the value
        // alone.
        Time.TimeScale = 0f;
        host.Step(1, 0.05f);
        Assert.Equal(0.5f, value, 3);
    }

    [Fact]
    public void Delays_add_up_and_overrides_win_over_random_draws()
    {
        var fixedDelay = new TweenAnimationInfo(0.5f, 0.3f);
        // The record's own 0.3 s and the extra 0.2 s add up to 0.5 s; its first argument is the
        // duration.
        Assert.Equal(0.5f, fixedDelay.Setup(Tweens.DelayedCall(1f, () => { }), 0.2f).Delay, 5);

        GameRandom.InitState(7);
        var random = new TweenAnimationInfo { isRandomDelay = true, minMaxDelay = new MinMaxValue(0.1f, 0.3f) };
        // Reading Delay draws a new number on each read, so a caller that needs one delay twice
        // has to store it.
        var draws = Enumerable.Range(0, 20).Select(_ => random.Delay).ToArray();
        Assert.All(draws, d => Assert.InRange(d, 0.1f, 0.3f));
        Assert.True(draws.Distinct().Count() > 1);

        // An assigned value replaces the random draw, even though 0.5 lies outside the 0.1 to 0.3
        // range.
        random.Delay = 0.5f;
        random.Duration = 1.5f;
        Assert.Equal(0.5f, random.Delay);
        Assert.Equal(1.5f, random.Duration);
    }

    [Fact]
    public void Named_eases_and_unscaled_time_are_applied()
    {
        var info = new TweenAnimationInfo(1f, 0f) { ease = (int)Ease.InQuad, isNeedIgnoreTimeScale = true };
        float value = 0f;
        var id = new object();
        var tween = info.Setup(Tweens.To(() => value, v => value = v, 1f, 1f), id);
        Assert.True(tween.IsUnscaledTime);
        Assert.Same(id, tween.Id);

        Time.TimeScale = 0f;
        // Half of the one second run has passed in spite of the stopped time scale, and the
        // quadratic ease gives 0.5 * 0.5 = 0.25.
        host.Step(2, 0.25f);
        Assert.Equal(0.25f, value, 3);
    }

    /// <summary>
    /// The shape is judged by height over width: 1.5 is no tablet, while 1477 / 1000 = 1.477 is
    /// one.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, true)]   // 4:3
    [InlineData(1080, 1920, false)]  // 16:9
    [InlineData(1000, 1500, false)]  // 3:2
    [InlineData(1000, 1477, true)]   // just under the limit
    public void Tablet_test_by_screen_shape(int width, int height, bool isTablet)
    {
        Screen.SetSize(width, height);
        var scaler = new GameObject("Canvas", typeof(RectTransform)).AddComponent<CanvasScaler>();
        var before = scaler.ReferenceResolution;

        var tablet = new TabletCanvasScaler(scaler);
        tablet.Initialize();

        Assert.Equal(isTablet, tablet.IsTablet);
        Assert.Equal(isTablet, TabletCanvasScaler.IsTabletDevice());
        // Only a tablet gets the new reference resolution; on other screens the scaler keeps what
        // it had before.
        Assert.Equal(isTablet ? new Vector2(1440, 1660) : before, scaler.ReferenceResolution);
    }
}
