/*
 * Plays groups of scale animations through a BaseAnimationSequence and checks order, delays,
 * restarts and looping. Group and Sequence assemble the data, and Scale makes animations of a
 * known length. A group starts once the one before it has completed, so the tests add up durations
 * and delays to know where a pass should be. The pass callback is counted to show that it comes
 * once, and only for the pass it was given to.
 */
using System.Numerics;
using DovraCommon.UI.Animations;
using Engine;

namespace Ui.Tests.Toolkit.Animations;

public sealed class SequenceTests : IDisposable
{
    private readonly ToolkitFixture fx = new();

    public void Dispose() => fx.Dispose();

    private ScaleAnimation Scale(float seconds)
    {
        var rect = ToolkitFixture.Rect(fx.Canvas.Transform, "s", new Vector2(10, 10));
        var scale = rect.GameObject.AddComponent<ScaleAnimation>();
        scale.showUiAnimationInfo.duration = seconds;
        scale.hideUiAnimationInfo.duration = seconds;
        return scale;
    }

    private BaseAnimationSequence Sequence(params AnimationsGroup[] groups)
    {
        var sequence = new GameObject("Sequence").AddComponent<BaseAnimationSequence>();
        sequence.animationSequence.AddRange(groups);
        return sequence;
    }

    /// <summary>
    /// Each pair names an animation and what to call on it, so one animation may appear in several
    /// groups.
    /// </summary>
    private static AnimationsGroup Group(float delay, params (BaseAnimation a, InvokeMethodType t)[] entries) =>
        new(delay, entries.Select(e => new AnimationInfo(e.a, e.t)).ToList());

    [Fact]
    public void Immediate_pass_sets_everything_and_reports_once_even_when_looping()
    {
        var a = Scale(0.5f);
        var b = Scale(0.5f);
        // The second group lists a again with None, which must leave it shown at scale 1.
        var sequence = Sequence(Group(0f, (a, InvokeMethodType.Show)), Group(0f, (b, InvokeMethodType.Show), (a, InvokeMethodType.None)));
        sequence.isLoop = true;
        int calls = 0;
        sequence.PlaySequence(() => calls++, true);

        Assert.Equal(1, calls);
        Assert.Equal(1f, a.Transform.LocalScale.X);
        Assert.Equal(1f, b.Transform.LocalScale.X);
        // The pass ended inside PlaySequence. Stepping on shows that isLoop does not make an
        // immediate pass report again.
        fx.Host.Step(5);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Group_delay_is_real_time_whatever_the_time_scale()
    {
        var a = Scale(0.1f);
        var b = Scale(0.1f);
        // With the time scale at 0, a scaled animation would stand still and the first group would
        // never complete, so both ignore the scale.
        a.showUiAnimationInfo.isNeedIgnoreTimeScale = true;
        b.showUiAnimationInfo.isNeedIgnoreTimeScale = true;
        var sequence = Sequence(Group(0f, (a, InvokeMethodType.Show)), Group(1f, (b, InvokeMethodType.Show)));
        Engine.Time.TimeScale = 0f;
        sequence.PlaySequence();
        // The first group takes 0.1 s and the second then waits 1 s, so b begins at about 1.1 s:
        // not yet at 1.0, but by 1.2.
        fx.Host.StepSeconds(1.0f);
        Assert.False(b.IsShow);
        fx.Host.StepSeconds(0.2f);
        Assert.True(b.IsShow);
    }

    [Fact]
    public void Restart_during_a_pass_ignores_the_old_pass_completions()
    {
        var slow = Scale(1f);
        var next = Scale(0.1f);
        var sequence = Sequence(Group(0f, (slow, InvokeMethodType.Show)), Group(0f, (next, InvokeMethodType.Show)));
        int firstPass = 0, secondPass = 0;
        sequence.PlaySequence(() => firstPass++);
        fx.Host.StepSeconds(0.3f);

        // The slow show is 0.3 s into its 1 s here. Restarting completes it, and that late answer
        // must not be taken for progress in the new pass.
        sequence.PlaySequence(() => secondPass++);
        Assert.Equal(0, sequence.CurrentGroupIndex); // the old pass's completion (slow was completed) did not advance it
        // The second pass needs 1 s and then 0.1 s, so 1.5 s covers it.
        fx.Host.StepSeconds(1.5f);
        Assert.Equal(0, firstPass);
        Assert.Equal(1, secondPass);
    }

    private sealed class CountingScale : ScaleAnimation
    {
        public int shows;

        /// <summary>
        /// Counted before the base call, so a Show that answers at once without animating is
        /// counted too.
        /// </summary>
        public override void Show(bool isImmediately = false, Action? callback = null, float additionalDelay = 0f, bool isForce = false)
        {
            shows++;
            base.Show(isImmediately, callback, additionalDelay, isForce);
        }
    }

    [Fact]
    public void Loop_that_completes_within_its_call_starts_the_next_pass_on_the_next_frame()
    {
        var off = new GameObject("off", typeof(RectTransform)).AddComponent<CountingScale>();
        // An unused show calls back within the call, so the whole pass finishes inside
        // PlaySequence. If the loop went straight on, it would call itself without end; waiting
        // for a frame breaks that chain.
        off.useShow = false;
        var sequence = Sequence(Group(0f, (off, InvokeMethodType.Show)));
        sequence.isLoop = true;
        int callbacks = 0;
        sequence.PlaySequence(() => callbacks++);
        Assert.Equal(1, off.shows);
        Assert.Equal(1, callbacks);

        fx.Host.Step(3);
        // One show from the call and one for each of three frames makes 4; the range allows one
        // either way.
        Assert.InRange(off.shows, 3, 5);
        Assert.Equal(1, callbacks); // later passes have no callback
    }
}
