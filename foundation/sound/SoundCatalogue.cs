using System.Numerics;
using DOVRACommon.Logger;
using DOVRACommon.SoundManager;
using DOVRACommon.SoundManager.Configs;
using Engine;
using Engine.Audio;

namespace DovraCommon.SoundManager;

/// <summary>
/// What the sound manager can play: the key-to-settings map (the table's own map, which sounds added at run time
/// extend), the per-key limits, the playing-sound template and the cap of simultaneous sounds, all taken from the
/// sound table. Resolving a key reports what is wrong with it unless the table silences those reports.
/// </summary>
internal sealed class SoundCatalogue
{
    private const int DEFAULT_MAX_SOUNDS_COUNT = 10;

    private Dictionary<string, SoundConfig> soundConfigs = new(StringComparer.Ordinal);
    private Dictionary<string, int> soundsLimiter = new(StringComparer.Ordinal);

    public bool SilenceNoSoundExceptions { get; private set; }

    public AudioSourceWrapper? WrapperTemplate { get; private set; }

    public int MaxSoundsCount { get; private set; } = DEFAULT_MAX_SOUNDS_COUNT;

    public void TakeFrom(SoundManagerConfig table)
    {
        SilenceNoSoundExceptions = table.SilenceNoSoundExceptions;
        soundConfigs = table.SoundConfigs;
        WrapperTemplate = table.AudioSourceWrapperPrefab;
        MaxSoundsCount = table.MaxSoundsCount;
        soundsLimiter = table.SoundsLimiter;
    }

    public bool Contains(string key) => soundConfigs.ContainsKey(key);

    /// <summary>The key's limit of sounds playing at once, when it has one.</summary>
    public int? LimitOf(string key) => soundsLimiter.TryGetValue(key, out var limit) ? limit : null;

    /// <summary>
    /// The settings of a key that can play. A missing key is reported (not "none"), and so is one without clips;
    /// under silence a missing key is refused quietly and one without clips goes on, to be refused when it has no
    /// clip to play.
    /// </summary>
    public bool TryResolve(string key, out SoundConfig config)
    {
        if (!soundConfigs.TryGetValue(key, out config!))
        {
            if (!SilenceNoSoundExceptions && key != SoundKey.NONE_KEY)
            {
                CustomDebug.LogError("Sound with key " + key + " not found");
            }

            return false;
        }

        if (config.AudioClips.Count == 0 && !SilenceNoSoundExceptions)
        {
            CustomDebug.LogError("SoundConfig with key \"" + key + "\" has no sound");
            return false;
        }

        return true;
    }

    /// <summary>A key is added when missing and replaced only when asked; a limit above 0 becomes the key's.</summary>
    public void Add(string key, SoundConfig config, bool replaceIfExists, int limiter)
    {
        if (!soundConfigs.ContainsKey(key) || replaceIfExists)
        {
            soundConfigs[key] = config;
        }

        if (limiter > 0)
        {
            soundsLimiter[key] = limiter;
        }
    }

    /// <summary>The settings of a sound made at run time from one clip.</summary>
    public static SoundConfig ConfigOf(AudioClip clip)
    {
        var config = ConfigAsset.Create<SoundConfig>();
        config.Initialize(new[] { clip });

        // No designer fills in a sound made here: at the asset defaults (volume and pitch ranges of 0) it would
        // be silent and, never advancing, would hold a slot of the cap for good.
        config.volumeRange = Vector2.One;
        config.pitchRange = Vector2.One;
        return config;
    }
}
