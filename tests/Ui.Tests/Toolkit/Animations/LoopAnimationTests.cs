/*
 * Steps looping animations on a test host and checks their start delay, end events, stopping,
 * turning and locking. Loop builds one animation on its own image with a one-second cycle, and the
 * tests then advance time and read the state or the driven property. The times stepped are chosen
 * to fall just before or just after a delay or a cycle's end.
 */
using System.Numerics;
using DovraCommon.CustomTypes.MinMaxType;
using DovraCommon.UI.Animations.Loop;
using Engine;
using Engine.UI;

namespace Ui.Tests.Toolkit.Animations;

public sealed class LoopAnimationTests : IDisposable
{
    private readonly ToolkitFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// The object stays inactive until the fields are set, so the component starts with the tuned
    /// values and not its defaults. Tune runs after the shared settings and can override them.
    /// </summary>
    private T Loop<T>(Action<T>? tune = null) where T : BaseLoopAnimation
    {
        var rect = ToolkitFixture.Rect(fx.Canvas.Transform, typeof(T).Name, new Vector2(100, 100), default, typeof(Image));
        rect.GameObject.SetActive(false);
        var loop = rect.GameObject.AddComponent<T>();
        loop.animationInfo.duration = 1f;
        loop.animationInfo.ease = 1;
        tune?.Invoke(loop);
        rect.GameObject.SetActive(true);
        return loop;
    }

    [Fact]
    public void Start_delay_is_real_time_whatever_the_time_scale()
    {
        Engine.Time.TimeScale = 0.25f;
        var loop = Loop<LoopScaleButtonAnimation>(l => l.startDelay = 0.5f);
        // At a quarter of normal speed, even the full 0.55 s stepped here is only about 0.14 s of
        // game time. A scaled delay of 0.5 s would still be running at the second check.
        fx.Host.StepSeconds(0.45f);
        Assert.True(loop.IsAnimationStopped);
        fx.Host.StepSeconds(0.1f);
        Assert.False(loop.IsAnimationStopped);
    }

    [Fact]
    public void Single_cycle_loop_ends_once_and_can_be_started_again()
    {
        var loop = Loop<LoopFadeAnimation>(l => l.shouldLoopAnimation = false);
        int ended = 0, started = 0;
        loop.OnEnded += () => ended++;
        loop.OnStarted += () => started++;
        // 1.2 s outlasts the one-second cycle, so the loop must have ended and stopped by itself.
        fx.Host.StepSeconds(1.2f);
        Assert.Equal(1, ended);
        Assert.True(loop.IsAnimationStopped);
        loop.StartAnimation();
        fx.Host.StepSeconds(1.2f);
        Assert.Equal(2, ended);
        Assert.Equal(2, started); // its own start before the first frame, then ours
    }

    [Fact]
    public void Stop_with_completion_leaves_the_end_value_without_ending()
    {
        var loop = Loop<LoopFadeAnimation>(l => l.beginFade = 0.8f);
        int ended = 0;
        loop.OnEnded += () => ended++;
        fx.Host.StepSeconds(0.3f);
        // Completion jumps from 0.3 s into the cycle to beginFade, 0.8, but a stop from outside
        // does not count as an end, so OnEnded stays silent.
        loop.StopAnimation(true);
        Assert.Equal(0.8f, loop.GetComponent<Image>()!.Color.A, 3);
        Assert.Equal(0, ended);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Spin_turns_a_further_step_every_cycle(bool cached)
    {
        var loop = Loop<LoopRotationUIAnimation>(l =>
        {
            l.speed = 2f;
            l.shouldUseCachedTween = cached;
        });
        // Three full cycles of 2 degrees give 6, and the extra 0.02 s adds a sliver of the fourth.
        // A tween that began again from the same angle would stay near 2, which is the risk when
        // it is cached and reused.
        fx.Host.StepSeconds(3.02f);
        Assert.InRange(loop.Transform.EulerAngles.Z, 5.9f, 6.2f);
    }

    [Fact]
    public void Flare_locked_while_running_parks_at_the_max_corner_and_sweeps_again_on_unlock()
    {
        var flare = Loop<FlareUiAnimation>(f =>
        {
            f.flareRectTransform = (RectTransform)f.Transform;
            f.minMaxPositionX = new MinMaxValue(-100f, 100f);
            f.minMaxPositionY = new MinMaxValue(0f, 0f);
        });
        var locks = new List<bool>();
        flare.OnLockStateChanged += locks.Add;
        fx.Host.StepSeconds(0.3f);
        // The lock comes in mid-sweep and moves the flare to X = 100 at once, with no frame
        // between.
        flare.Lock();
        Assert.Equal(100f, flare.FlareRectTransform!.AnchoredPosition.X, 2);
        // A start request while locked must leave the flare parked, even after half a second.
        flare.StartAnimation();
        fx.Host.StepSeconds(0.5f);
        Assert.Equal(100f, flare.FlareRectTransform.AnchoredPosition.X, 2);

        flare.Unlock();
        // Unlock puts the flare back at the minimum corner within the call and starts the sweep
        // without another StartAnimation.
        Assert.Equal(-100f, flare.FlareRectTransform.AnchoredPosition.X, 2);
        Assert.False(flare.IsAnimationStopped);
        Assert.Equal(new[] { true, false }, locks);
    }
}
