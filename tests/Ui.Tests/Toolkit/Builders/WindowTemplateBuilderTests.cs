/*
 * Follows a window made in code through its whole life: build the template, register it, load it
 * as a prefab, show it, click its close button and wait until it is gone. Input must be off while
 * the window opens and on again once it is shown and after it has closed.
 */
using System.Numerics;
using DovraCommon.UI.Builders;
using DovraCommon.UI.Windows;
using Engine;
using Engine.UI;

namespace Ui.Tests.Toolkit.Builders;

public sealed class WindowTemplateBuilderTests : IDisposable
{
    /// <summary>
    /// An empty window is enough: it only gives Build and Show a type to work with.
    /// </summary>
    public sealed class BuiltWindow : BaseWindow
    {
    }

    private readonly ToolkitFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Built_window_pops_in_takes_its_close_click_and_goes_away()
    {
        var parts = WindowTemplateBuilder.Build<BuiltWindow>("BuiltWindow", "Settings");
        var ok = ButtonBuilder.Wide(parts.Content, "Ok", ButtonColor.Blue, "OK", new Vector2(0, -300));
        Assert.Equal("OK", ok.ButtonText!.Content);
        Assert.NotNull(ok.lockedSprite);
        Assert.Equal(DovraCommon.UI.Buttons.CustomButton.DEFAULT_SOUND_KEY, ok.soundKey.key);
        // Registering must come before Resources.Load below, which finds the template by its name.
        WindowTemplateBuilder.Register(parts);
        var config = new GameObject("Windows").AddComponent<WindowManagerConfig>();
        config.windowPrefabs.Add(Resources.Load<GameObject>("BuiltWindow")!.GetComponent<BuiltWindow>()!);

        var window = new WindowManager(config).Show<BuiltWindow>()!;
        Assert.Equal(3, window.ShowAnimations.Count);
        Assert.False(fx.IsInputOn);
        fx.Host.StepSeconds(0.5f);
        Assert.True(window.IsShowed);
        Assert.True(fx.IsInputOn);
        Assert.Equal("Settings", window.GetComponentsInChildren<Text>().First(t => t.Name == "Title").Content);

        // Taken from the shown window, not from parts, which belong to the template.
        var close = window.GetComponentsInChildren<DovraCommon.UI.Buttons.CustomButton>().First(b => b.Name == "Close");
        close.OnClick += _ => window.Hide();
        // Layout is brought up to date first, or the click point could be worked out from an old
        // rectangle.
        Canvas.ForceUpdateCanvases();
        fx.Host.Click(UiTraversal.ScreenRect(close.RectTransform!).Center);
        Assert.True(fx.Host.RunUntil(() => !window.IsAlive(), 120));
        Assert.True(fx.IsInputOn);
    }
}
