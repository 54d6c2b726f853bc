namespace Engine.Audio;

/// <summary>
/// The ear of the scene (a component, usually on the camera) and the global audio controls:
/// <see cref="Pause"/> holds every source except those that ignore it; <see cref="Volume"/>
/// scales everything.
/// </summary>
public sealed class AudioListener : Behaviour
{
    private static float volume = 1f;

    /// <summary>While true, sources hold still (time does not advance) unless they ignore the listener's pause.</summary>
    public static bool Pause { get; set; }

    /// <summary>Master volume 0..1.</summary>
    public static float Volume
    {
        get => volume;
        set => volume = MathUtil.Clamp01(value);
    }

    /// <summary>Back to unpaused, full volume (engine resets and tests).</summary>
    public static void ResetGlobalState()
    {
        Pause = false;
        volume = 1f;
    }
}
