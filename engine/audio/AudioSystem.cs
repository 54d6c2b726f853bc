namespace Engine.Audio;

/// <summary>Holds the audio device, if the host has one.</summary>
public static class AudioSystem
{
    /// <summary>The installed device; null means silent playback with true timing.</summary>
    public static IAudioDevice? Device { get; private set; }

    public static bool HasDevice => Device != null;

    /// <summary>Installs the host's device; sources start using it for their next play.</summary>
    public static void Install(IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        if (Device != null && !ReferenceEquals(Device, device))
            Shutdown();
        Device = device;
    }

    /// <summary>Closes the device; playing sources go on silently.</summary>
    public static void Shutdown()
    {
        var device = Device;
        Device = null;
        DeviceGeneration++;
        device?.Dispose();
    }

    // Lets sources notice that their voice belongs to a device that is gone.
    internal static int DeviceGeneration { get; private set; }
}
