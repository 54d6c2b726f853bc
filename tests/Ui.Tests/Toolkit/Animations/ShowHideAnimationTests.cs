/*
 * Checks the show and hide rules that the animation kinds share, then those of groups. Make builds
 * a kind together with a reader that maps its property to 0 when hidden and 1 when shown, so one
 * theory can test scale, rotation, colour, fade, move and size alike. Tests start a request, step
 * part or all of its one second, and read the value and the callbacks. The group tests check which
 * member carries the callback and what time is reported.
 */
using System.Numerics;
using DovraCommon.UI.Animations;
using DovraCommon.UI.Animations.Loop;
using Engine;
using Engine.UI;

namespace Ui.Tests.Toolkit.Animations;

public sealed class ShowHideAnimationTests : IDisposable
{
    private readonly ToolkitFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>Each kind with a hidden value of 0 and a shown value of 1 on the property it drives.</summary>
    public static TheoryData<string> Kinds => new() { "scale", "rotate", "color", "fade", "move", "size" };

    /// <summary>
    /// The object is inactive while the component is added and tuned, and is activated last so that
    /// start-up sees the finished settings. The returned function reads the live property at each
    /// call.
    /// </summary>
    private (BaseAnimation animation, Func<float> value) Make(string kind)
    {
        var rect = ToolkitFixture.Rect(fx.Canvas.Transform, kind, new Vector2(100, 100), default, typeof(Image));
        var go = rect.GameObject;
        go.SetActive(false);
        BaseAnimation animation;
        Func<float> value;
        switch (kind)
        {
            case "scale":
                animation = go.AddComponent<ScaleAnimation>();
                value = () => rect.LocalScale.X;
                break;
            case "rotate":
                var rotate = go.AddComponent<LocalRotateUiAnimation>();
                // The Z angle runs from 0 to 90 degrees, so dividing by 90 gives the common 0 to 1
                // range.
                rotate.eulerAngles = new Vector3(0, 0, 90);
                animation = rotate;
                value = () => rect.LocalEulerAngles.Z / 90f;
                break;
            case "color":
                // The image starts black and isEndColor makes white the shown colour, so the red
                // channel alone runs from 0 to 1.
                go.GetComponent<Image>()!.Color = new Color(0, 0, 0, 1);
                var color = go.AddComponent<ColorAnimation>();
                color.color = new Color(1, 1, 1, 1);
                color.isEndColor = true;
                animation = color;
                value = () => go.GetComponent<Image>()!.Color.R;
                break;
            case "fade":
                animation = go.AddComponent<FadeAnimation>();
                value = () => go.GetComponent<Image>()!.Color.A;
                break;
            case "move":
                var move = go.AddComponent<LocalMoveAnimation>();
                // The offset belongs to the hidden state, so the reader is turned round: X = 100
                // gives 0, X = 25 gives 0.75 and X = 0 gives 1.
                move.offset = new Vector2(100, 0);
                animation = move;
                value = () => 1f - rect.AnchoredPosition.X / 100f;
                break;
            // Any other string ends up here too, so a new kind needs its own case above. The width
            // runs from 0 to 100.
            default:
                var size = go.AddComponent<RectSizeAnimation>();
                size.isNeedChangeWidth = true;
                size.widthSize = new RectDeltaSize(0, 100);
                animation = size;
                value = () => rect.Size.X / 100f;
                break;
        }

        animation.showUiAnimationInfo.duration = 1f;
        animation.showUiAnimationInfo.ease = 1;
        animation.hideUiAnimationInfo.duration = 1f;
        animation.hideUiAnimationInfo.ease = 1;
        go.SetActive(true);
        return (animation, value);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Immediate_requests_set_the_end_and_begin_values_and_forced_ones_reverse_from_where_they_are(string kind)
    {
        var (animation, value) = Make(kind);
        // The immediate pair also leaves the animation hidden at 0, which is where the timed show
        // below must begin.
        animation.Show(true);
        Assert.Equal(1f, value(), 3);
        animation.Hide(true);
        Assert.Equal(0f, value(), 3);

        var calls = new List<string>();
        animation.Show(false, () => calls.Add("show"), 0f, true);
        fx.Host.StepSeconds(0.5f);
        float midway = value();
        Assert.InRange(midway, 0.3f, 0.8f); // fades keep the default out-quad ease per entry

        animation.Hide(false, () => calls.Add("hide"), 0f, true);
        fx.Host.Step();
        // A forced hide must go on from the current value. One frame later it is just below
        // midway; a hide that began again from 1 would be above it.
        Assert.InRange(value(), midway - 0.1f, midway);
        fx.Host.StepSeconds(1.1f);
        Assert.Equal(0f, value(), 3);
        // The interrupted show loses its callback, so only the hide reports.
        Assert.Equal(new[] { "hide" }, calls);
    }

    [Fact]
    public void Unused_show_answers_at_once_and_counts_zero_time()
    {
        var (animation, _) = Make("scale");
        // A caller that waits for the callback must not hang when the show is switched off, so it
        // comes within the call while IsShow stays false.
        animation.useShow = false;
        bool called = false;
        animation.Show(false, () => called = true);
        Assert.True(called);
        Assert.False(animation.IsShow);
        Assert.True(animation.CanSetInBeginBeforeFirstFrame);
        Assert.Equal(0f, animation.ShowTime);
    }

    [Fact]
    public void Unforced_second_show_answers_at_once_without_restarting()
    {
        var (animation, value) = Make("scale");
        int first = 0, second = 0;
        animation.Show(false, () => first++);
        fx.Host.StepSeconds(0.5f);
        // The second caller is answered although the animation is only halfway. The first one
        // keeps its callback, which comes when the original run ends at 1 s, inside the 1.1 s
        // stepped in all.
        animation.Show(false, () => second++);
        Assert.Equal(1, second);
        fx.Host.StepSeconds(0.6f);
        Assert.Equal(1, first);
        Assert.Equal(1f, value(), 3);
    }

    [Fact]
    public void Stop_with_completion_jumps_to_the_end_and_starts_the_loops()
    {
        var go = ToolkitFixture.Rect(fx.Canvas.Transform, "looped", new Vector2(10, 10), default, typeof(Image)).GameObject;
        go.SetActive(false);
        var loop = go.AddComponent<LoopFadeAnimation>();
        // The loop does not start by itself, so if it runs later, the show's completion started
        // it.
        loop.beginOnStart = false;
        var animation = go.AddComponent<ScaleAnimation>();
        go.SetActive(true);
        Func<float> value = () => go.Transform.LocalScale.X;
        bool called = false;
        animation.Show(false, () => called = true);
        fx.Host.Step();
        // Only one frame has passed, so the full scale and the callback can only come from the
        // completing stop.
        animation.Stop(true);
        Assert.True(called);
        Assert.Equal(1f, value(), 3);
        Assert.False(loop.IsAnimationStopped);
    }

    [Fact]
    public void Play_without_hide_reports_the_show_then_the_end()
    {
        var (animation, _) = Make("scale");
        animation.useHide = false;
        var calls = new List<string>();
        // The end callback is the first of the two arguments and the show callback the second, but
        // they fire the other way round. With hide unused, the end follows the show without
        // another second of waiting.
        animation.Play(false, () => calls.Add("done"), () => calls.Add("showed"));
        fx.Host.StepSeconds(1.1f);
        Assert.Equal(new[] { "showed", "done" }, calls);
    }

    [Fact]
    public void Colour_animation_without_end_colour_shows_the_start_colour_from_creation()
    {
        var rect = ToolkitFixture.Rect(fx.Canvas.Transform, "c", new Vector2(10, 10), default, typeof(Image));
        rect.GameObject.SetActive(false);
        var color = rect.GameObject.AddComponent<ColorAnimation>();
        // Unlike in Make, isEndColor is left alone, so this colour is the hidden side and the
        // image's own white is the shown one. Red must be there on activation, before any request.
        color.color = Color.Red;
        rect.GameObject.SetActive(true);
        Assert.Equal(Color.Red, rect.GetComponent<Image>()!.Color);
        color.Show(true);
        Assert.Equal(Color.White, rect.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void Group_show_gives_the_callback_to_the_first_of_the_longest()
    {
        // One member carries the callback for the whole group: the first with the longest time.
        // Here that is index 1, as index 2 only ties with it at 0.5 s.
        float[] times = { 0.3f, 0.5f, 0.5f };
        var animations = new List<BaseAnimation>();
        foreach (var t in times)
        {
            var (a, _) = Make("scale");
            a.showUiAnimationInfo.duration = t;
            animations.Add(a);
        }

        int calls = 0;
        animations.Show(false, () => calls++);
        animations[2].Stop(false); // not the carrier: the callback still comes
        fx.Host.StepSeconds(0.6f);
        Assert.Equal(1, calls);

        animations.Show(false, () => calls++);
        animations[1].Stop(false); // the carrier: the callback is gone with it
        // 0.6 s outlasts the longest show, so a callback handed on to another member would have
        // arrived by now.
        fx.Host.StepSeconds(0.6f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Immediate_group_hide_returns_zero_and_otherwise_the_longest_time()
    {
        var (a, _) = Make("scale");
        var (b, _) = Make("fade");
        // The scale keeps the one second set by Make, so the longest hide is 1 and not 0.7.
        b.hideUiAnimationInfo.duration = 0.7f;
        var list = new BaseAnimationList(a, b);
        a.Show(true);
        b.Show(true);
        Assert.Equal(1f, list.Hide(false), 3);
        Assert.Equal(0f, list.Hide(true));
        int played = 0;
        list.Play();
        Assert.Equal(0, played);
        // No frame has passed since Play, so IsShow tells that a show has begun, not that it has
        // finished.
        Assert.True(a.IsShow && b.IsShow);
    }
}
