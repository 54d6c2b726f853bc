using System.Numerics;
using DovraCommon.Prefs;
using DovraCommon.Singletons;
using DOVRACommon.Logger;
using DOVRACommon.SoundManager;
using DOVRACommon.SoundManager.Configs;
using DOVRACommon.SoundManager.Controllers;
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Engine.Tweening;

namespace DovraCommon.SoundManager;

/// <summary>
/// Plays sounds by key. Every play makes one <see cref="AudioSourceWrapper"/> from the table's template, removed
/// again when its sound is done or stopped. Enforces the cap of simultaneous sounds, per-key limits and pauses,
/// the sound and music switches (kept in the preferences), muting and pausing by named reasons, the game-paused
/// mode and volume fades.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public const string GAME_PAUSED = "game_paused";

    /// <summary>The manager most recently created, or null; callers check it before playing.</summary>
    public static SoundManager? Instance { get => instance.Value; private set => instance.Value = value; }

    // The running game's manager: a new engine runtime starts without one.
    private static readonly RuntimeStatic<SoundManager?> instance = new();

    [SerializeField] private SoundManagerConfig? soundManagerConfig;
    private bool silenceNoSoundExceptions;
    private Dictionary<string, SoundConfig> soundConfigs = new(StringComparer.Ordinal);
    private AudioSourceWrapper? audioSourceWrapperPrefab;
    private int maxSoundsCount = 10;
    private Dictionary<string, int> soundsLimiter = new(StringComparer.Ordinal);
    private readonly List<AudioSourceWrapper> activeSounds = new();
    private readonly List<AudioSourceWrapper> soundsToRemove = new();
    private readonly HashSet<AudioSourceWrapper> queuedForRemoval = new();
    private readonly Dictionary<string, List<AudioSourceWrapper>> activeSoundsByKey = new(StringComparer.Ordinal);
    private SoundDelaysController soundDelaysController = new();
    private bool isSoundEnabled = true;
    private bool isMusicEnabled = true;
    private bool isBlocked;
    private bool isGamePaused;

    public SoundManagerConfig? SoundManagerConfig => soundManagerConfig;

    public IReadOnlyList<AudioSourceWrapper> ActiveSounds => activeSounds;

    /// <summary>The switch, and not blocked.</summary>
    public bool IsSoundEnabled
    {
        get => isSoundEnabled && !isBlocked;
        set
        {
            if (value == isSoundEnabled)
            {
                return;
            }

            isSoundEnabled = value;
            ApplySwitchTo(SoundType.Common);
            CommonPlayerPrefs.IsSoundEnabled = value;
        }
    }

    public bool IsMusicEnabled
    {
        get => isMusicEnabled && !isBlocked;
        set
        {
            if (value == isMusicEnabled)
            {
                return;
            }

            isMusicEnabled = value;
            ApplySwitchTo(SoundType.Music);
            CommonPlayerPrefs.IsMusicEnabled = value;
        }
    }

    public bool IsMutedGlobally
    {
        set
        {
            foreach (var wrapper in activeSounds)
            {
                if (!wrapper.IsAlive())
                {
                    continue;
                }

                if (value || !wrapper.IsKindEnabled() || wrapper.HasMuteReasons)
                {
                    wrapper.Mute();
                }
                else if (wrapper.Source.IsAlive())
                {
                    wrapper.Source.Mute = false;
                }
            }
        }
    }

    public bool IsGamePaused => isGamePaused;

    public void ToggleSoundAvailability(bool isEnabled) => IsSoundEnabled = isEnabled;

    protected override void Awake()
    {
        Instance = this;
        soundDelaysController = new SoundDelaysController();
        IsSoundEnabled = CommonPlayerPrefs.IsSoundEnabled;
        IsMusicEnabled = CommonPlayerPrefs.IsMusicEnabled;
        if (!soundManagerConfig.IsAlive())
        {
            // A manager made in code: the listed or registered table, else the game's own table.
            soundManagerConfig = SingletonDefaultObjects.GetDossier<SoundManagerConfig>()
                                 ?? Resources.TryLoad<SoundManagerConfig>(nameof(DOVRACommon.SoundManager.Configs.SoundManagerConfig))
                                 ?? GameSoundTable.Register();
        }

        ApplyConfig();
    }

    /// <summary>Takes the table, template and limits from a configuration (when the manager was made without one).</summary>
    public void SetConfig(SoundManagerConfig config)
    {
        soundManagerConfig = config;
        ApplyConfig();
    }

    private void ApplyConfig()
    {
        if (!soundManagerConfig.IsAlive())
        {
            return;
        }

        silenceNoSoundExceptions = soundManagerConfig.SilenceNoSoundExceptions;
        soundConfigs = soundManagerConfig.SoundConfigs;
        audioSourceWrapperPrefab = soundManagerConfig.AudioSourceWrapperPrefab;
        maxSoundsCount = soundManagerConfig.MaxSoundsCount;
        soundsLimiter = soundManagerConfig.SoundsLimiter;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    // ---- playing ----

    public AudioSourceWrapper? Play(SoundKey soundKey, Action<AudioSourceWrapper>? finishPlayCallback = null) =>
        Play(soundKey, Transform.Position, finishPlayCallback);

    public AudioSourceWrapper? Play(SoundKey soundKey, float additionalDelay, Action<AudioSourceWrapper>? finishPlayCallback = null) =>
        Play(soundKey, Transform.Position, finishPlayCallback, additionalDelay);

    public AudioSourceWrapper? Play(SoundKey soundKey, Vector3 position, Action<AudioSourceWrapper>? finishPlayCallback = null, float additionalDelay = 0f) =>
        PlayCore(soundKey, position, finishPlayCallback, additionalDelay, null);

    public AudioSourceWrapper? AddSoundAndPlay(SoundKey soundKey, AudioClip clip, Action<AudioSourceWrapper>? finishPlayCallback = null)
    {
        if (soundKey.IsNullEmpty())
        {
            return null;
        }

        if (!ContainsSound(soundKey.key!))
        {
            AddSound(soundKey.key!, clip);
        }

        return Play(soundKey, Transform.Position, finishPlayCallback);
    }

    /// <summary>
    /// Plays and fades in from 0 to <paramref name="targetVolume"/> (or the drawn volume) once the sound starts.
    /// <paramref name="finishPlayCallback"/> runs once, when the sound is removed.
    /// </summary>
    public AudioSourceWrapper? PlaySoundWithFade(SoundKey soundKey, float duration, float? targetVolume = null,
        Action<AudioSourceWrapper>? finishPlayCallback = null, float additionalDelay = 0f)
    {
        return PlayCore(soundKey, Transform.Position, finishPlayCallback, additionalDelay, wrapper =>
        {
            var target = targetVolume ?? wrapper.Volume;
            wrapper.Volume = 0f;
            Tweens.To(() => wrapper.Volume, v => wrapper.Volume = v, target, duration)
                .SetUpdate(true)
                .SetLink(wrapper.GameObject);
        });
    }

    private AudioSourceWrapper? PlayCore(SoundKey? soundKey, Vector3 position, Action<AudioSourceWrapper>? finishPlayCallback,
        float additionalDelay, Action<AudioSourceWrapper>? startCallback)
    {
        if (soundKey is null || SoundKey.IsKeyEmpty(soundKey.key))
        {
            return null;
        }

        var key = soundKey.key!;

        // Limits act first, even when the play is refused below.
        CheckActiveSounds(key);

        if (!soundConfigs.TryGetValue(key, out var config))
        {
            if (!silenceNoSoundExceptions && key != SoundKey.NONE_KEY)
            {
                CustomDebug.LogError("Sound with key " + key + " not found");
            }

            return null;
        }

        if (config.AudioClips.Count == 0 && !silenceNoSoundExceptions)
        {
            CustomDebug.LogError("SoundConfig with key \"" + key + "\" has no sound");
            return null;
        }

        var startsPaused = false;
        if (isGamePaused && !config.CanPlayOnGamePaused)
        {
            if (!config.Loop)
            {
                return null;
            }

            startsPaused = true;
        }

        if (config.UsesDelayBetweenSounds && !soundDelaysController.CanPlaySound(key))
        {
            return null;
        }

        if (!audioSourceWrapperPrefab.IsAlive())
        {
            Log.Error("The sound table has no playing-sound template; sound \"" + key + "\" cannot play.", this);
            return null;
        }

        var wrapper = Instantiate(audioSourceWrapperPrefab, Transform);
        wrapper.Transform.Position = position;
        wrapper.Initialize(this, config, finishPlayCallback);

        if (wrapper.Clip is null)
        {
            CustomDebug.LogError("SoundConfig with key \"" + key + "\" has null sound in sounds list");
            Destroy(wrapper.GameObject);
            return null;
        }

        if (!wrapper.IsKindEnabled())
        {
            wrapper.Mute();
        }

        wrapper.Play(additionalDelay + config.StartPlayDelay + soundKey.soundDelay, startCallback);

        activeSounds.Add(wrapper);
        if (!activeSoundsByKey.TryGetValue(key, out var ofKey))
        {
            ofKey = new List<AudioSourceWrapper>();
            activeSoundsByKey[key] = ofKey;
        }

        ofKey.Add(wrapper);
        if (config.UsesDelayBetweenSounds)
        {
            soundDelaysController.AddSoundToCheck(key, wrapper);
        }

        if (startsPaused)
        {
            wrapper.Pause(GAME_PAUSED);
        }

        return wrapper;
    }

    private void CheckActiveSounds(string key)
    {
        // Sounds already queued for removal are as good as gone: they neither count nor get evicted again.
        if (activeSounds.Count - queuedForRemoval.Count + 1 > maxSoundsCount)
        {
            for (var i = activeSounds.Count - 1; i >= 0; i--)
            {
                var candidate = activeSounds[i];
                if (candidate.IsAlive() && !candidate.ShouldIgnoreLimit && !queuedForRemoval.Contains(candidate))
                {
                    Stop(candidate);
                    break;
                }
            }
        }

        if (!activeSoundsByKey.TryGetValue(key, out var ofKey))
        {
            return;
        }

        for (var i = ofKey.Count - 1; i >= 0; i--)
        {
            if (!ofKey[i].IsAlive() || !ofKey[i].IsValid)
            {
                ofKey.RemoveAt(i);
            }
        }

        if (soundsLimiter.TryGetValue(key, out var limit) && ofKey.Count >= limit && ofKey.Count > 0)
        {
            var newest = ofKey[^1];
            ofKey.RemoveAt(ofKey.Count - 1);
            Stop(newest);
        }
    }

    // ---- frame ----

    protected override void Update()
    {
        var deltaTime = Time.DeltaTime;
        var sawDestroyed = false;
        for (var i = 0; i < activeSounds.Count; i++)
        {
            var wrapper = activeSounds[i];
            if (!wrapper.IsAlive())
            {
                sawDestroyed = true;
                continue;
            }

            wrapper.CustomUpdate(deltaTime);
            if (wrapper.IsDone)
            {
                Queue(wrapper);
            }
        }

        for (var i = 0; i < soundsToRemove.Count; i++)
        {
            var wrapper = soundsToRemove[i];
            if (!wrapper.IsAlive() || !activeSounds.Remove(wrapper))
            {
                continue;
            }

            wrapper.FinishPlayCallback?.Invoke(wrapper);
            Destroy(wrapper.GameObject);
        }

        if (sawDestroyed)
        {
            for (var i = activeSounds.Count - 1; i >= 0; i--)
            {
                if (!activeSounds[i].IsAlive())
                {
                    activeSounds.RemoveAt(i);
                }
            }
        }

        soundsToRemove.Clear();
        queuedForRemoval.Clear();
        soundDelaysController.Tick(deltaTime);
    }

    private void Queue(AudioSourceWrapper wrapper)
    {
        if (queuedForRemoval.Add(wrapper))
        {
            soundsToRemove.Add(wrapper);
        }
    }

    // ---- table ----

    public void AddSound(string key, AudioClip clip, bool replaceIfExists = false, int limiter = -1)
    {
        var config = ConfigAsset.Create<SoundConfig>();
        config.Initialize(new[] { clip });

        // No designer fills in a sound made here: at the asset defaults (volume and pitch ranges of 0) it would
        // be silent and, never advancing, would hold a slot of the cap for good.
        config.volumeRange = Vector2.One;
        config.pitchRange = Vector2.One;
        AddSound(key, config, replaceIfExists, limiter);
    }

    public void AddSound(string key, SoundConfig? config, bool replaceIfExists = false, int limiter = -1)
    {
        if (config is null)
        {
            return;
        }

        if (!soundConfigs.ContainsKey(key) || replaceIfExists)
        {
            soundConfigs[key] = config;
        }

        if (limiter > 0)
        {
            soundsLimiter[key] = limiter;
        }
    }

    public bool ContainsSound(string key) => soundConfigs.ContainsKey(key);

    public bool IsValidKey(SoundKey? soundKey) => !soundKey.IsNullEmpty() && ContainsSound(soundKey!.key!);

    // ---- stopping and fades ----

    /// <summary>Queues a playing sound for removal at the next frame update; false when it is not playing here.</summary>
    public bool Stop(AudioSourceWrapper? wrapper)
    {
        if (!wrapper.IsAlive() || !activeSounds.Contains(wrapper))
        {
            return false;
        }

        Queue(wrapper);
        return true;
    }

    public void StopAll()
    {
        for (var i = 0; i < activeSounds.Count; i++)
        {
            Stop(activeSounds[i]);
        }
    }

    public void StopSoundWithFade(AudioSourceWrapper wrapper, float duration, Action? callbackSoundFinishFadeOut = null)
    {
        Tweens.To(() => wrapper.Volume, v => wrapper.Volume = v, 0f, duration)
            .SetUpdate(true)
            .SetLink(wrapper.GameObject)
            .OnComplete(() =>
            {
                Stop(wrapper);
                callbackSoundFinishFadeOut?.Invoke();
            });
    }

    public void FadeSound(AudioSourceWrapper wrapper, float duration, float destinationVolume)
    {
        Tweens.To(() => wrapper.Volume, v => wrapper.Volume = v, destinationVolume, duration)
            .SetUpdate(true)
            .SetLink(wrapper.GameObject);
    }

    // ---- reasons ----

    public void Pause(AudioSourceWrapper? wrapper, string? reason = null)
    {
        if (wrapper.IsAlive())
        {
            wrapper.Pause(reason);
        }
    }

    public void Unpause(AudioSourceWrapper? wrapper, string? reason = null)
    {
        if (wrapper.IsAlive())
        {
            wrapper.Unpause(reason);
        }
    }

    public void Mute(AudioSourceWrapper? wrapper, string? reason = null)
    {
        if (wrapper.IsAlive())
        {
            wrapper.Mute(reason);
        }
    }

    public void Unmute(AudioSourceWrapper? wrapper, string? reason = null)
    {
        if (wrapper.IsAlive())
        {
            wrapper.Unmute(reason);
        }
    }

    public void SetMuted(AudioSourceWrapper? wrapper, bool isMuted, string? reason = null)
    {
        if (isMuted)
        {
            Mute(wrapper, reason);
        }
        else
        {
            Unmute(wrapper, reason);
        }
    }

    public void PauseAll(string? reason = null)
    {
        for (var i = 0; i < activeSounds.Count; i++)
        {
            Pause(activeSounds[i], reason);
        }
    }

    public void UnpauseAll(string? reason = null)
    {
        for (var i = 0; i < activeSounds.Count; i++)
        {
            Unpause(activeSounds[i], reason);
        }
    }

    public void MuteAll(string? reason = null)
    {
        for (var i = 0; i < activeSounds.Count; i++)
        {
            Mute(activeSounds[i], reason);
        }
    }

    public void UnmuteAll(string? reason = null)
    {
        for (var i = 0; i < activeSounds.Count; i++)
        {
            Unmute(activeSounds[i], reason);
        }
    }

    public void SetMutedAll(bool isMuted, string? reason = null)
    {
        for (var i = 0; i < activeSounds.Count; i++)
        {
            SetMuted(activeSounds[i], isMuted, reason);
        }
    }

    /// <summary>Pauses the playing sounds of a kind that may not play while the game is paused.</summary>
    public void PauseAllInGameSounds(SoundType soundType, string? reason = null)
    {
        for (var i = 0; i < activeSounds.Count; i++)
        {
            var wrapper = activeSounds[i];
            if (wrapper.IsAlive() && wrapper.TypeOfSound == soundType && !wrapper.CanPlayOnGamePaused)
            {
                wrapper.Pause(reason);
            }
        }
    }

    public void UnpauseAllInGameSounds(SoundType soundType, string? reason = null)
    {
        for (var i = 0; i < activeSounds.Count; i++)
        {
            var wrapper = activeSounds[i];
            if (wrapper.IsAlive() && wrapper.TypeOfSound == soundType && !wrapper.CanPlayOnGamePaused)
            {
                wrapper.Unpause(reason);
            }
        }
    }

    public void SetBlocked(bool value, string? reason)
    {
        isBlocked = value;
        if (value)
        {
            MuteAll(reason);
        }
        else
        {
            UnmuteAll(reason);
        }
    }

    /// <summary>Pausing affects later plays only; unpausing releases every sound held by the game pause.</summary>
    public void SetIsGamePaused(bool value)
    {
        if (value == isGamePaused)
        {
            return;
        }

        isGamePaused = value;
        if (!value)
        {
            UnpauseAll(GAME_PAUSED);
        }
    }

    private void ApplySwitchTo(SoundType type)
    {
        var isMuted = type == SoundType.Music ? !IsMusicEnabled : !IsSoundEnabled;
        for (var i = 0; i < activeSounds.Count; i++)
        {
            var wrapper = activeSounds[i];
            if (wrapper.IsAlive() && wrapper.TypeOfSound == type)
            {
                SetMuted(wrapper, isMuted);
            }
        }
    }
}
