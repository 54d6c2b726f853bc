using DovraCommon.Singletons;
using DovraCommon.SoundManager;
using Engine;

namespace DOVRACommon.SoundManager.Configs;

/// <summary>
/// The sound table: each key's settings, the playing-sound template, the cap of simultaneous sounds and the
/// per-key limits. Keys are unique; <see cref="CheckDuplicatedKeys"/> marks rows that are not.
/// </summary>
public sealed class SoundManagerConfig : DossierSingleton<SoundManagerConfig>
{
    public const string DUPLICATED_KEY_ALERT = "!SoundKey is duplicated";

    public bool silenceNoSoundExceptions;
    public List<SoundConfigInfo> soundsConfigs = new();
    public AudioSourceWrapper? audioSourceWrapperPrefab;
    public int maxSoundsCount = 10;
    public Dictionary<string, int> soundsLimiter = new();

    private Dictionary<string, SoundConfig>? soundConfigsByKey;

    /// <summary>The key-to-settings map, built once from the table in row order; the manager extends this same map.</summary>
    public Dictionary<string, SoundConfig> SoundConfigs
    {
        get
        {
            if (soundConfigsByKey is null)
            {
                soundConfigsByKey = new Dictionary<string, SoundConfig>(StringComparer.Ordinal);
                foreach (var row in soundsConfigs)
                {
                    if (row?.soundConfig is not null && !string.IsNullOrEmpty(row.soundKey))
                    {
                        soundConfigsByKey[row.soundKey] = row.soundConfig;
                    }
                }
            }

            return soundConfigsByKey;
        }
    }

    public static SoundConfig? TryGetSoundConfig(string? soundKey)
    {
        if (soundKey is null || Instance is not { } config)
        {
            return null;
        }

        return config.SoundConfigs.TryGetValue(soundKey, out var found) ? found : null;
    }

    public Dictionary<string, string> SoundPathsByKey => new();

    public bool SilenceNoSoundExceptions => silenceNoSoundExceptions;

    public AudioSourceWrapper? AudioSourceWrapperPrefab => audioSourceWrapperPrefab;

    public int MaxSoundsCount => maxSoundsCount;

    public Dictionary<string, int> SoundsLimiter => soundsLimiter;

    /// <summary>The designers' check of the table: a row whose key another row shares is marked.</summary>
    public void CheckDuplicatedKeys()
    {
        for (var i = 0; i < soundsConfigs.Count; i++)
        {
            var duplicated = false;
            for (var j = 0; j < soundsConfigs.Count && !duplicated; j++)
            {
                duplicated = i != j && soundsConfigs[i].soundKey == soundsConfigs[j].soundKey;
            }

            soundsConfigs[i].alert = duplicated ? DUPLICATED_KEY_ALERT : string.Empty;
        }
    }
}
