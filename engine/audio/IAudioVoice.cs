namespace Engine.Audio;

/// <summary>One playing copy of a clip on the audio device. The engine keeps the clock; a voice only sounds.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Starts (or restarts) the clip from its beginning.</summary>
    void Play();

    void Pause();

    void Resume();

    void Stop();

    /// <summary>Volume 0..1 (already multiplied by groups, listener and mute), pitch as a speed factor, pan -1 (left) .. 1 (right).</summary>
    void SetMix(float volume, float pitch, float pan);
}
