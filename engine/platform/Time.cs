/*
 * Forwards each read, and each write of a settable value, to the clock of the current runtime, so
 * callers need no reference to it. The class stores no time of its own.
 */
namespace Engine;

/// <summary>Frame time of the current runtime (see <see cref="EngineClock"/>).</summary>
public static class Time
{
    /// <summary>
    /// Looked up again on every access rather than cached, so after the current runtime changes the
    /// next read or write goes to the new one's clock.
    /// </summary>
    private static EngineClock Clock => EngineRuntime.Current.Clock;

    /// <inheritdoc cref="EngineClock.DeltaTime"/>
    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <inheritdoc cref="EngineClock.TimeScale"/>
    public static float TimeScale { get => Clock.TimeScale; set => Clock.TimeScale = value; }

    /// <summary>
    /// Setting this changes the current runtime's clock only at that moment; a runtime made current
    /// later uses its own clock's value.
    /// </summary>
    public static float FixedDeltaTime { get => Clock.FixedDeltaTime; set => Clock.FixedDeltaTime = value; }

    /// <inheritdoc cref="EngineClock.MaximumDeltaTime"/>
    public static float MaximumDeltaTime { get => Clock.MaximumDeltaTime; set => Clock.MaximumDeltaTime = value; }

    /// <inheritdoc cref="EngineClock.FrameCount"/>
    public static int FrameCount => Clock.FrameCount;

    /// <inheritdoc cref="EngineClock.ScaledTime"/>
    public static float ScaledTime => Clock.ScaledTime;

    public static float UnscaledTime => Clock.UnscaledTime;

    /// <inheritdoc cref="EngineClock.TimeSinceStartup"/>
    public static float TimeSinceStartup => Clock.TimeSinceStartup;

    /// <inheritdoc cref="EngineClock.RealtimeSinceStartup"/>
    public static float RealtimeSinceStartup => Clock.RealtimeSinceStartup;

    public static float FixedTime => Clock.FixedTime;

    public static bool InFixedTimeStep => Clock.InFixedTimeStep;

    /// <summary>
    /// Double keeps long sessions precise: from 131072 seconds a float moves in steps of 1/64
    /// second, about a frame at 60 Hz.
    /// </summary>
    internal static double ScaledTimeAsDouble => Clock.ScaledTimeAsDouble;

    internal static double UnscaledTimeAsDouble => Clock.UnscaledTimeAsDouble;

    /// <inheritdoc cref="EngineClock.SetRealtimeSinceStartup"/>
    public static void SetRealtimeSinceStartup(double seconds) => Clock.SetRealtimeSinceStartup(seconds);
}
