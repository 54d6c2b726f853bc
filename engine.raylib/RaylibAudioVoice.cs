using Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>One source's voice: an alias of the clip's decoded sound.</summary>
internal sealed class RaylibAudioVoice : IAudioVoice
{
    private readonly RaylibAudioDevice device;
    private Sound alias;
    private bool released;

    public RaylibAudioVoice(Sound alias, RaylibAudioDevice device)
    {
        this.alias = alias;
        this.device = device;
    }

    public void Play()
    {
        if (!released)
            PlaySound(alias);
    }

    public void Pause()
    {
        if (!released)
            PauseSound(alias);
    }

    public void Resume()
    {
        if (!released)
            ResumeSound(alias);
    }

    public void Stop()
    {
        if (!released)
            StopSound(alias);
    }

    public void SetMix(float volume, float pitch, float pan)
    {
        if (released)
            return;
        SetSoundVolume(alias, volume);
        // Raylib cannot play at pitch 0; the engine's clock holds such a source anyway.
        SetSoundPitch(alias, MathF.Max(0.01f, pitch));
        // Raylib's pan runs from 1 (left) to 0 (right) with 0.5 in the middle.
        SetSoundPan(alias, 0.5f - pan * 0.5f);
    }

    public void Dispose()
    {
        if (released)
            return;
        released = true;
        StopSound(alias);
        UnloadSoundAlias(alias);
        alias = default;
        device.Forget(this);
    }
}
