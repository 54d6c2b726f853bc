namespace Engine;

/// <summary>Waits this many seconds of unscaled time (the time scale does not affect it).</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
