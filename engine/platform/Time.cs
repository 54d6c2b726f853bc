namespace Engine;

/// <summary>
/// Frame time. The host advances it once per frame; tests do so on a manual clock. During fixed steps
/// <see cref="DeltaTime"/> is the fixed step.
/// </summary>
public static class Time
{
    private static float timeScale = 1f;
    private static float fixedDeltaTime = 0.02f;
    private static float maximumDeltaTime = 1f / 3f;
    private static float deltaTime;
    private static float unscaledDeltaTime;
    private static double scaledTime;
    private static double unscaledTime;
    private static double realtime;
    private static double fixedTime;
    private static bool inFixedStep;

    /// <summary>Scaled seconds of this frame (the fixed step inside FixedUpdate).</summary>
    public static float DeltaTime => inFixedStep ? fixedDeltaTime : deltaTime;

    public static float UnscaledDeltaTime => unscaledDeltaTime;

    /// <summary>Multiplies game time; 0 pauses it. Unscaled time goes on.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "TimeScale must be 0 or more.");
            timeScale = value;
        }
    }

    public static float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "FixedDeltaTime must be more than 0.");
            fixedDeltaTime = value;
        }
    }

    /// <summary>The longest frame the game simulates; a longer real frame (a hitch, a breakpoint) is cut to it.</summary>
    public static float MaximumDeltaTime
    {
        get => maximumDeltaTime;
        set => maximumDeltaTime = value > 0f ? value : maximumDeltaTime;
    }

    /// <summary>Frames started since the engine started (1 during the first frame).</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Scaled seconds since start (the game clock; stops while the time scale is 0).</summary>
    public static float ScaledTime => (float)scaledTime;

    public static float UnscaledTime => (float)unscaledTime;

    /// <summary>Seconds since start at the beginning of this frame, not affected by the time scale.</summary>
    public static float TimeSinceStartup => (float)unscaledTime;

    /// <summary>Seconds since start right now; on the headless host the manual clock.</summary>
    public static float RealtimeSinceStartup => (float)realtime;

    public static float FixedTime => (float)fixedTime;

    public static bool InFixedTimeStep => inFixedStep;

    internal static double ScaledTimeAsDouble => scaledTime;
    internal static double UnscaledTimeAsDouble => unscaledTime;

    internal static void Reset()
    {
        timeScale = 1f;
        fixedDeltaTime = 0.02f;
        maximumDeltaTime = 1f / 3f;
        deltaTime = unscaledDeltaTime = 0f;
        scaledTime = unscaledTime = realtime = fixedTime = 0;
        inFixedStep = false;
        externalClock = false;
        FrameCount = 0;
    }

    internal static void BeginFrame(float realDelta)
    {
        if (!(realDelta >= 0f)) realDelta = 0f;
        float clamped = MathF.Min(realDelta, maximumDeltaTime);
        FrameCount++;
        unscaledDeltaTime = clamped;
        deltaTime = clamped * timeScale;
        unscaledTime += clamped;
        scaledTime += deltaTime;
        if (!externalClock) realtime += realDelta;
    }

    internal static void SetFixedStep(bool inside)
    {
        inFixedStep = inside;
        if (inside) fixedTime += fixedDeltaTime;
    }

    /// <summary>Hosts with a real clock report it here (the headless host's manual clock sets it itself).</summary>
    public static void SetRealtimeSinceStartup(double seconds)
    {
        if (seconds < 0) return;
        realtime = seconds;
        externalClock = true;
    }

    private static bool externalClock;
}
