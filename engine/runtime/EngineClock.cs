namespace Engine;

/// <summary>
/// One runtime's frame clock (behind <see cref="Time"/>). The host advances it once per frame; tests do so on a
/// manual clock. During fixed steps <see cref="DeltaTime"/> is the fixed step.
/// </summary>
public sealed class EngineClock
{
    private float timeScale = 1f;
    private float fixedDeltaTime = 0.02f;
    private float maximumDeltaTime = 1f / 3f;
    private float deltaTime;
    private float unscaledDeltaTime;
    private double scaledTime;
    private double unscaledTime;
    private double realtime;
    private double fixedTime;
    private bool inFixedStep;
    private bool externalClock;

    /// <summary>Scaled seconds of this frame (the fixed step inside FixedUpdate).</summary>
    public float DeltaTime => inFixedStep ? fixedDeltaTime : deltaTime;

    public float UnscaledDeltaTime => unscaledDeltaTime;

    /// <summary>Multiplies game time; 0 pauses it. Unscaled time goes on.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "TimeScale must be 0 or more.");
            timeScale = value;
        }
    }

    public float FixedDeltaTime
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
    public float MaximumDeltaTime
    {
        get => maximumDeltaTime;
        set => maximumDeltaTime = value > 0f ? value : maximumDeltaTime;
    }

    /// <summary>Frames started since the engine started (1 during the first frame).</summary>
    public int FrameCount { get; private set; }

    /// <summary>Scaled seconds since start (the game clock; stops while the time scale is 0).</summary>
    public float ScaledTime => (float)scaledTime;

    public float UnscaledTime => (float)unscaledTime;

    /// <summary>Seconds since start at the beginning of this frame, not affected by the time scale.</summary>
    public float TimeSinceStartup => (float)unscaledTime;

    /// <summary>Seconds since start right now; on the headless host the manual clock.</summary>
    public float RealtimeSinceStartup => (float)realtime;

    public float FixedTime => (float)fixedTime;

    public bool InFixedTimeStep => inFixedStep;

    internal double ScaledTimeAsDouble => scaledTime;
    internal double UnscaledTimeAsDouble => unscaledTime;

    internal void BeginFrame(float realDelta)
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

    internal void SetFixedStep(bool inside)
    {
        inFixedStep = inside;
        if (inside) fixedTime += fixedDeltaTime;
    }

    /// <summary>Hosts with a real clock report it here (the headless host's manual clock sets it itself).</summary>
    public void SetRealtimeSinceStartup(double seconds)
    {
        if (seconds < 0) return;
        realtime = seconds;
        externalClock = true;
    }

}
