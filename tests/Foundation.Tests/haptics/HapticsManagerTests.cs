/*
 * Checks the gate between haptic requests and the device: the minimum gap between presets, the
 * stored on/off switch and named loops. The gate and its device are static, so each test starts
 * from a reset instance with a recording device and puts the earlier device back at the end. Time
 * moves only when a test steps the host, and results are read from the device's list of played
 * presets.
 */
using DovraCommon.Managers;
using DovraCommon.Prefs;
using Engine;
using Engine.Hosting;

namespace Foundation.Tests.Haptics;

public sealed class HapticsManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly PrefsScope prefs = new();
    /// <summary>
    /// Read before the constructor replaces it, so Dispose can restore it.
    /// </summary>
    private readonly IHapticsDevice previousDevice = HapticsManager.Device;
    private readonly LogHapticsDevice device = new();

    public HapticsManagerTests()
    {
        HapticsManager.ResetInstance();
        HapticsManager.Device = device;
    }

    public void Dispose()
    {
        HapticsManager.Device = previousDevice;
        HapticsManager.ResetInstance();
        prefs.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// The boundary belongs to the allowed side: a gap of exactly 0.2 lets the second preset play.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.2f, 2)]
    [InlineData(0.25f, 2)]
    public void A_second_preset_plays_only_once_the_gap_has_passed(float gap, int played)
    {
        HapticsManager.Haptic(4);
        host.Step(1, gap);
        HapticsManager.Haptic(5);
        Assert.Equal(played, device.Played.Count);
    }

    [Fact]
    public void Dropped_presets_are_not_queued_and_the_gap_stops_with_the_time_scale()
    {
        HapticsManager.Haptic(1);
        host.Step(1, 0.1f);
        HapticsManager.Haptic(2);
        host.Step(1, 0.15f);
        // This comes 0.25 after preset 1 but only 0.15 after the dropped 2, so its playing shows
        // that a dropped request does not restart the gap.
        HapticsManager.Haptic(3);
        Assert.Equal(new[] { 1, 3 }, device.Played);

        Time.TimeScale = 0f;
        // A full second of steps passes, but with a time scale of 0 none of it counts towards the
        // gap.
        host.Step(5, 0.2f);
        HapticsManager.Haptic(6);
        Assert.Equal(new[] { 1, 3 }, device.Played);
    }

    [Fact]
    public void The_switch_silences_every_request_and_is_stored()
    {
        HapticsManager.IsHapticEnable = false;
        Assert.False(CommonPlayerPrefs.IsHapticEnabled);
        Assert.False(device.IsEnabled);
        HapticsManager.Haptic(0);
        HapticsManager.HapticLoop(0, 0.3f, "loop");
        host.Step(10, 0.1f);
        Assert.Empty(device.Played);

        HapticsManager.IsHapticEnable = true;
        host.Step();
        Assert.Empty(device.Played); // nothing dropped comes back
        HapticsManager.StopHapticLoop("loop");
    }

    [Fact]
    public void A_loop_repeats_in_game_time_until_stopped()
    {
        HapticsManager.HapticLoop(7, 0.3f, "pulse");
        Assert.Single(device.Played);
        host.Step(7, 0.1f);
        // One preset plays at once, and 0.7 seconds at an interval of 0.3 add two more, near 0.3
        // and 0.6.
        Assert.Equal(3, device.Played.Count);

        HapticsManager.StopHapticLoop("pulse");
        host.Step(10, 0.1f);
        Assert.Equal(3, device.Played.Count);
    }

    [Fact]
    public void A_new_gate_reads_the_stored_switch_and_the_desktop_device_logs_each_preset()
    {
        // Stored before the switch is first read in this test, so the value must come from the
        // preferences.
        CommonPlayerPrefs.IsHapticEnabled = false;
        Assert.False(HapticsManager.IsHapticEnable);
        Assert.True(device.IsInitialized);

        var sink = new CapturingLogSink();
        Log.AddLocalSink(sink);
        try
        {
            new LogHapticsDevice().Play(4);
        }
        finally
        {
            // Removed even if Play throws, so the sink does not go on collecting other tests' log
            // lines.
            Log.RemoveSink(sink);
        }

        Assert.True(sink.Contains(LogLevel.Info, "Haptic 4 (light impact)"));
    }
}
