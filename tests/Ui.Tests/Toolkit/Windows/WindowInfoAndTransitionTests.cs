/*
 * Checks two things about windows: that a BaseWindowInfo's callbacks run along with the window's
 * own show and hide, and that a Transition blocks input for as long as it covers the screen. The
 * first test goes through WindowManager with a template registered in its config. The second
 * drives a fade on the fixture's frame loop and reads IsInputOn between steps.
 */
using System.Numerics;
using DovraCommon.UI.Animations;
using DovraCommon.UI.Windows;
using Engine;
using Engine.UI;

namespace Ui.Tests.Toolkit.Windows;

public sealed class WindowInfoAndTransitionTests : IDisposable
{
    public sealed class InfoWindow : BaseWindowWithInfo<BaseWindowInfo>
    {
    }

    private readonly ToolkitFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Info_callbacks_follow_the_windows_own_events()
    {
        var template = GameObject.CreateTemplate("Info", typeof(RectTransform), typeof(Canvas)).AddComponent<InfoWindow>();
        var config = new GameObject("Windows").AddComponent<WindowManagerConfig>();
        config.windowPrefabs.Add(template);
        var calls = new List<string>();
        var info = new BaseWindowInfo((_, flag) => calls.Add("info hided " + flag), _ => calls.Add("info showed"));

        var window = new WindowManager(config).ShowWithInfo<InfoWindow, BaseWindowInfo>(info)!;
        window.OnHided += (_, _) => calls.Add("hided");
        window.Hide(null, BaseWindow.CLOSE_BUTTON_REASON, true);

        Assert.Same(info, window.WindowInfo);
        // The window's own OnHided handlers run before the info's callback, although this one was
        // added later. The True is the last argument of Hide.
        Assert.Equal(new[] { "info showed", "hided", "info hided True" }, calls);
    }

    [Fact]
    public void Transition_keeps_input_off_from_its_show_until_its_hide_ends_or_it_is_destroyed()
    {
        Transition Make()
        {
            var rect = ToolkitFixture.Rect(fx.Canvas.Transform, "Curtain", new Vector2(540, 960), default, typeof(Image));
            rect.GameObject.SetActive(false);
            var fade = rect.GameObject.AddComponent<FadeAnimation>();
            fade.showUiAnimationInfo.duration = 0.3f;
            fade.hideUiAnimationInfo.duration = 0.3f;
            var transition = rect.GameObject.AddComponent<Transition>();
            transition.isNeedDisableTouches = true;
            transition.animations.Add(fade);
            rect.GameObject.SetActive(true);
            return transition;
        }

        var transition = Make();
        int shown = 0;
        // Play shows the curtain and then hides it by itself. At 0.4 s the 0.3 s show is over and
        // the callback has run, but the hide still blocks input; at 0.8 s both are done.
        transition.Play(() => shown++);
        Assert.False(fx.IsInputOn);
        fx.Host.StepSeconds(0.4f);
        Assert.Equal(1, shown);
        Assert.False(fx.IsInputOn);
        fx.Host.StepSeconds(0.4f);
        Assert.True(fx.IsInputOn);

        var destroyed = Make();
        // Only Show is called, so no hide will give the input back; destroying the object has to
        // do it.
        destroyed.Show();
        EngineObject.Destroy(destroyed.GameObject);
        fx.Host.Step();
        Assert.True(fx.IsInputOn);
    }
}
