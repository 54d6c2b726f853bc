namespace Engine.Audio;

/// <summary>
/// The ear of the scene (a component, usually on the camera) and the global audio controls:
/// <see cref="Pause"/> holds every source except those that ignore it; <see cref="Volume"/>
/// scales everything.
/// </summary>
public sealed class AudioListener : Behaviour
{
    private sealed class State
    {
        public bool Pause;
        public float Volume = 1f;
    }

    // Each runtime starts unpaused at full volume.
    private static readonly RuntimeStatic<State> state = new(() => new State());

    /// <summary>While true, sources hold still (time does not advance) unless they ignore the listener's pause.</summary>
    public static bool Pause { get => state.Value.Pause; set => state.Value.Pause = value; }

    /// <summary>Master volume 0..1.</summary>
    public static float Volume
    {
        get => state.Value.Volume;
        set => state.Value.Volume = MathUtil.Clamp01(value);
    }
}
