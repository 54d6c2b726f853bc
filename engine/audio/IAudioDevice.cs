namespace Engine.Audio;

/// <summary>
/// The sound output of a host (the desktop backend implements it). Without one, everything
/// plays silently with the same timing.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>A voice for the clip, or null when the device cannot play it (no file, unreadable data).</summary>
    IAudioVoice? CreateVoice(AudioClip clip);
}
