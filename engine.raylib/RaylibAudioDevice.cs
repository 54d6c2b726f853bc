using Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop's sound output. Each clip file is decoded once into a sound; every playing
/// source gets an alias of it (its own voice over the shared samples). Raylib calls stay on the
/// main thread, like the rest of the engine.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    private readonly Dictionary<string, Sound> decoded = new(StringComparer.Ordinal);
    private readonly HashSet<string> failed = new(StringComparer.Ordinal);
    private readonly List<RaylibAudioVoice> voices = [];
    private bool disposed;

    private RaylibAudioDevice()
    {
    }

    /// <summary>
    /// Opens the default output and installs it in <see cref="AudioSystem"/>. Without a usable
    /// output (CI, a headless machine) it logs once and returns false: everything stays silent,
    /// with true timing.
    /// </summary>
    public static bool TryInstall()
    {
        if (AudioSystem.Device is RaylibAudioDevice)
            return true;
        RaylibLog.Install();
        try
        {
            // One line says there is no output, in place of the library's own account of every device it tried.
            using (RaylibLog.Mute()) InitAudioDevice();
            if (!IsAudioDeviceReady())
            {
                Log.Warning("No audio output is available; sounds play silently.");
                return false;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"The audio library could not be loaded ({e.Message}); sounds play silently.");
            return false;
        }
        AudioSystem.Install(new RaylibAudioDevice());
        return true;
    }

    public IAudioVoice? CreateVoice(AudioClip clip)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var path = clip.SourcePath;
        if (path == null || failed.Contains(path))
            return null;
        if (!decoded.TryGetValue(path, out var sound))
        {
            sound = LoadSound(path);
            if (!IsSoundValid(sound))
            {
                failed.Add(path);
                Log.Error($"Sound \"{clip.Name}\" ({path}) could not be decoded; it plays silently.");
                return null;
            }
            decoded[path] = sound;
        }
        var voice = new RaylibAudioVoice(LoadSoundAlias(sound), this);
        voices.Add(voice);
        return voice;
    }

    internal void Forget(RaylibAudioVoice voice) => voices.Remove(voice);

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        foreach (var voice in voices.ToArray())
            voice.Dispose();
        voices.Clear();
        foreach (var sound in decoded.Values)
            UnloadSound(sound);
        decoded.Clear();
        CloseAudioDevice();
    }
}
