/*
 * Checks that showing a WinWindow gives it its own flyAnimationConfig object, while the flight
 * spread set on the registered prefab survives the copy.
 */
using Ui.Tests.Screens.Support;
using View.Windows;

namespace Ui.Tests.Screens.Win;

public sealed class WinTemplateTests : IDisposable
{
    private readonly ScreensFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void The_shown_window_keeps_the_templates_flight_spread()
    {
        var template = fx.Windows.GetWindowPrefab<WinWindow>()!.flyAnimationConfig;
        var shown = fx.Windows.Show<WinWindow>()!.flyAnimationConfig;

        Assert.NotSame(template, shown);
        Assert.Equal(template.startFlyPositionOffsets.minValue, shown.startFlyPositionOffsets.minValue);
        Assert.Equal(template.minMaxBezierOffset.maxValue, shown.minMaxBezierOffset.maxValue);
        // Two zero spreads would also be equal, so this makes sure the copied spread holds a real
        // value.
        Assert.NotEqual(System.Numerics.Vector3.Zero, shown.startFlyPositionOffsets.maxValue);
    }
}
