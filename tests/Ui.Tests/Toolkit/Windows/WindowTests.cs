/*
 * Drives windows through showing and hiding with a real WindowManager and a host whose time moves
 * when a test steps it. A test builds templates with Template, hands them to Manager, calls Show
 * and then advances fx.Host past or short of the set durations. PlainWindow writes its callbacks
 * into a list, so the tests can compare their order as well as their number. Most timing asserts
 * come in pairs around a deadline, so changing a duration in a template means changing the steps
 * after it.
 */
using System.Numerics;
using DovraCommon.UI.Animations;
using DovraCommon.UI.Windows;
using Engine;
using Engine.UI;

namespace Ui.Tests.Toolkit.Windows;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// Records what the window base class calls. Tests add their own entries to the same events
    /// list from hide and event callbacks, which puts everything into one sequence.
    /// </summary>
    public class PlainWindow : BaseWindow
    {
        /// <summary>
        /// Kept apart from events because tests clear that list after the show, while this count
        /// covers the window's whole life.
        /// </summary>
        public int disposeCount;
        public readonly List<string> events = new();

        public override void Dispose()
        {
            disposeCount++;
            events.Add("dispose");
        }

        protected override void WindowShowed()
        {
            base.WindowShowed();
            events.Add("showed");
        }
    }

    /// <summary>
    /// Adds nothing of its own. It exists so the lookup test can tell a derived template from one
    /// of the exact type.
    /// </summary>
    public sealed class DerivedWindow : PlainWindow
    {
    }

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test starts with its own
    /// fixture and Dispose ends it.
    /// </summary>
    private readonly ToolkitFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>A window template with one scale animation on a panel (0 s: no animation at all).</summary>
    private static T Template<T>(float showSeconds, float hideSeconds = 0.3f, float delayForHide = 0f) where T : BaseWindow
    {
        var root = GameObject.CreateTemplate(typeof(T).Name, typeof(RectTransform), typeof(Canvas));
        var window = root.AddComponent<T>();
        window.delayForHide = delayForHide;
        var panel = GameObject.CreateTemplate("Panel", typeof(RectTransform), typeof(Image));
        panel.Transform.SetParent(root.Transform, false);
        ((RectTransform)panel.Transform).SizeDelta = new Vector2(400, 400);
        // The button fills the 400 by 400 panel, which gives the click test a target.
        panel.AddComponent<Button>();
        // With 0 seconds the animation list is not assigned here, so hideSeconds has no effect on
        // such a window; delayForHide still applies.
        if (showSeconds > 0f)
        {
            var scale = panel.AddComponent<ScaleAnimation>();
            scale.showUiAnimationInfo.duration = showSeconds;
            scale.hideUiAnimationInfo.duration = hideSeconds;
            scale.setInBegin = true;
            window.animations = new BaseAnimationList(scale);
        }

        return window;
    }

    /// <summary>
    /// Templates enter the config in argument order, and the lookup test depends on that order.
    /// </summary>
    private static WindowManager Manager(params BaseWindow[] templates)
    {
        var config = new GameObject("Windows").AddComponent<WindowManagerConfig>();
        config.windowPrefabs.AddRange(templates);
        return new WindowManager(config);
    }

    [Fact]
    public void Window_without_animations_is_shown_within_the_show_call()
    {
        var manager = Manager(Template<PlainWindow>(0f));
        var template = manager.GetWindowPrefab<PlainWindow>()!;

        // No frame is stepped after this call, so whatever is asserted below has to be finished
        // when Show returns.
        var window = manager.Show<PlainWindow>()!;

        Assert.NotSame(template, window);
        Assert.Equal(new[] { "showed" }, window.events); // raised inside Show
        Assert.True(window.IsShowed);
        Assert.Equal(BaseWindow.EMPTY_PLACEMENT, window.ShowWindowPlacement);
        Assert.True(fx.IsInputOn);
    }

    [Fact]
    public void Show_blocks_input_until_the_animation_ends_and_ignores_clicks()
    {
        var manager = Manager(Template<PlainWindow>(0.5f));
        var window = manager.Show<PlainWindow>()!;
        int clicks = 0;
        window.GetComponentInChildren<Button>()!.OnClick.AddListener(() => clicks++);
        int showed = 0;
        // Subscribing after Show is early enough here because the 0.5 s animation is still
        // running. For a window without animations the event would already have passed.
        window.OnShowed += _ => showed++;
        // Both clicks use this one point, so the ignored and the counted click differ in nothing
        // but the input state.
        var centre = new Vector2(270, 480);

        Assert.Single(window.ShowAnimations);
        Assert.False(window.IsShowed);
        // The window registers itself as the object that holds input off.
        Assert.Contains(window, DovraCommon.Touch.TouchManager.DisableObjects);
        Assert.False(fx.IsInputOn);
        fx.Host.Click(centre);
        Assert.Equal(0, clicks);

        // 0.6 s is past the 0.5 s show, so the event, the release of input and the final scale of
        // 1 are all due.
        fx.Host.StepSeconds(0.6f);
        Assert.Equal(1, showed);
        Assert.True(fx.IsInputOn);
        Assert.Equal(1f, window.GetComponentInChildren<Image>()!.Transform.LocalScale.X, 3);
        fx.Host.Click(centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Immediate_hide_finishes_within_the_call_and_the_object_is_gone_at_the_end_of_the_frame()
    {
        // The 1 s delay and the 0.5 s hide animation would both take time if they ran. The test
        // steps nothing between Hide and its first asserts, which proves that the immediate flag
        // skips both.
        var manager = Manager(Template<PlainWindow>(0.2f, 0.5f, delayForHide: 1f));
        var window = manager.Show<PlainWindow>()!;
        fx.Host.StepSeconds(0.3f);
        // Drops the "showed" entry, so the list compared below holds the hide sequence alone.
        window.events.Clear();
        window.OnHided += (_, flag) => window.events.Add("hided " + flag);
        window.OnHidedWithReason += (_, reason) => window.events.Add("reason " + reason);

        window.Hide(() => window.events.Add("complete"), BaseWindow.CLOSE_BUTTON_REASON, true);

        // The order is part of the contract: the caller's callback first, then OnHided, then the
        // event with the reason, and Dispose last.
        Assert.Equal(new[] { "complete", "hided True", "reason close_button", "dispose" }, window.events);
        Assert.True(fx.IsInputOn);
        Assert.Equal(1f, window.GetComponentInChildren<Image>()!.Transform.LocalScale.X, 3); // no hide animation ran
        // One frame is enough for the destruction that the hide requested to take effect.
        fx.Host.Step();
        Assert.False(window.IsAlive());
        Assert.Equal(2, window.disposeCount); // after the hide and again when destroyed
    }

    [Fact]
    public void Hide_delay_runs_in_scaled_time()
    {
        var manager = Manager(Template<PlainWindow>(0.1f, 0.3f, delayForHide: 0.5f));
        var window = manager.Show<PlainWindow>()!;
        // The 0.1 s show has to be over before time is slowed, or the scale read below could
        // belong to the show animation.
        fx.Host.StepSeconds(0.2f);
        var panel = window.GetComponentInChildren<Image>()!.Transform;
        Engine.Time.TimeScale = 0.5f;

        window.Hide();
        // At half speed the 0.5 s delay lasts 1 s of stepped time. After 0.95 s just 0.475 s have
        // counted, so the panel is still at full size while input is already blocked.
        fx.Host.StepSeconds(0.95f);
        Assert.Equal(1f, panel.LocalScale.X, 3);
        Assert.False(fx.IsInputOn);

        // Now 1.05 s have been stepped, 0.525 s scaled: the delay has passed and the panel has
        // begun to shrink.
        fx.Host.StepSeconds(0.1f);
        Assert.True(panel.LocalScale.X < 1f);
        Assert.True(fx.Host.RunUntil(() => !window.IsAlive(), 200));
        Assert.True(fx.IsInputOn);
    }

    [Fact]
    public void Hide_during_the_show_never_reports_the_show_but_releases_input()
    {
        var manager = Manager(Template<PlainWindow>(0.5f, 0.2f));
        var window = manager.Show<PlainWindow>()!;
        int showed = 0, later = 0;
        window.OnShowed += _ => showed++;
        // Stops at 0.2 s of the 0.5 s show, so Hide interrupts an animation that is still running.
        fx.Host.StepSeconds(0.2f);

        window.Hide();
        // Added after the hide began, so this covers a late callback as well as the earlier
        // subscriber: neither may run, though the show's hold on input must still end.
        window.AddShowedCallback(() => later++);
        Assert.True(fx.Host.RunUntil(() => !window.IsAlive(), 200));

        Assert.Equal(0, showed);
        Assert.Equal(0, later);
        Assert.True(fx.IsInputOn);
    }

    [Fact]
    public void Destroyed_or_rehidden_during_the_hide_delay_runs_nothing_twice()
    {
        var manager = Manager(Template<PlainWindow>(0f, 0.2f, delayForHide: 0.5f));
        var destroyed = manager.Show<PlainWindow>()!;
        destroyed.events.Clear();
        destroyed.Hide(() => destroyed.events.Add("complete"));
        // Destroys the object while its 0.5 s hide delay is pending. The 1 s step then passes the
        // point where the delay would have ended, and the completion callback still must not run.
        EngineObject.Destroy(destroyed.GameObject);
        fx.Host.StepSeconds(1f);
        Assert.Equal(new[] { "dispose" }, destroyed.events);
        Assert.True(fx.IsInputOn);

        var twice = manager.Show<PlainWindow>()!;
        twice.events.Clear();
        twice.Hide(() => twice.events.Add("first"));
        fx.Host.StepSeconds(0.3f);
        // The first hide is 0.3 s into its 0.5 s delay, so this call replaces it: "first" is
        // dropped and "second" runs once. The two dispose entries come from the hide and from the
        // destruction.
        twice.Hide(() => twice.events.Add("second"));
        fx.Host.StepSeconds(1.5f);
        Assert.Equal(new[] { "second", "dispose", "dispose" }, twice.events);
    }

    [Fact]
    public void Showed_callback_queued_before_the_show_ends_runs_then_and_afterwards_at_once()
    {
        var window = Manager(Template<PlainWindow>(0.3f)).Show<PlainWindow>()!;
        var calls = new List<string>();
        window.AddShowedCallback(() => calls.Add("queued"));
        window.OnShowed += _ => calls.Add("event");
        fx.Host.StepSeconds(0.4f);
        // The show ended by 0.4 s, so this callback runs inside the call. The queued one ran at
        // the end of the show, ahead of the event's subscribers.
        window.AddShowedCallback(() => calls.Add("at once"));
        Assert.Equal(new[] { "queued", "event", "at once" }, calls);
    }

    [Fact]
    public void Lookup_takes_the_first_template_of_the_type_or_derived()
    {
        var derived = Template<DerivedWindow>(0f);
        var plain = Template<PlainWindow>(0f);
        var manager = Manager(derived, plain);

        // A DerivedWindow is also a PlainWindow and stands first in the list, so it is returned
        // although an exact match follows.
        Assert.Same(derived, manager.GetWindowPrefab<PlainWindow>());
        Assert.IsType<DerivedWindow>(manager.Show<PlainWindow>());
        // The match does not work the other way: a base template cannot serve a request for the
        // derived type, and Show returns null.
        Assert.Null(Manager(plain).Show<DerivedWindow>());
    }
}
