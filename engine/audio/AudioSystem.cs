namespace Engine.Audio;

/// <summary>Holds the audio device of the running game, if its host has one (each game run installs its own).</summary>
public static class AudioSystem
{
    private static readonly RuntimeStatic<Output> output = new(() => new());

    /// <summary>The installed device; null means silent playback with true timing.</summary>
    public static IAudioDevice? Device => output.Value.Device;

    public static bool HasDevice => Device != null;

    /// <summary>Installs the host's device; sources start using it for their next play.</summary>
    public static void Install(IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        var own = output.Value;
        if (own.Device != null && !ReferenceEquals(own.Device, device))
            Shutdown();
        own.Device = device;
    }

    /// <summary>Closes the device; playing sources go on silently.</summary>
    public static void Shutdown()
    {
        var own = output.Value;
        var device = own.Device;
        own.Device = null;
        own.Generation++;
        device?.Dispose();
    }

    // Lets sources notice that their voice belongs to a device that is gone.
    internal static int DeviceGeneration => output.Value.Generation;

    private sealed class Output
    {
        public IAudioDevice? Device;
        public int Generation;
    }
}
