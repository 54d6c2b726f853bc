/*
 * Starts, limits, mutes, pauses and stops sounds by key. The Play overloads, AddSoundAndPlay and
 * PlaySoundWithFade lead to PlayCore, which makes room, resolves the key in the catalogue, checks
 * game pause and per-key delay, then creates a wrapper and hands it to the voices. Update advances
 * the voices and the delays; stopped sounds leave there, not at the moment of the call. Awake must
 * run before playing, since it restores the switches and finds a table; without a table the
 * catalogue is empty and no key resolves.
 */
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
    /// <summary>
    /// PlayCore holds looping sounds under this reason and SetIsGamePaused releases it, so both
    /// must use the same text.
    /// </summary>
    public const string GAME_PAUSED = "game_paused";

    /// <summary>The manager most recently created, or null; callers check it before playing.</summary>
    public static SoundManager? Instance { get => instance.Value; private set => instance.Value = value; }

    // The running game's manager: a new engine runtime starts without one.
    private static readonly RuntimeStatic<SoundManager?> instance = new();

    [SerializeField] private SoundManagerConfig? soundManagerConfig;

    // What can play (taken from the table) and what plays now.
    private readonly SoundCatalogue catalogue = new();
    private readonly SoundVoices voices = new();
    /// <summary>
    /// Awake puts a fresh controller here, so pauses still running in an earlier one are dropped.
    /// </summary>
    private SoundDelaysController soundDelaysController = new();
    /// <summary>
    /// The raw switch, without the block. It starts true, so when Awake loads a stored true the
    /// setter returns early and writes nothing back.
    /// </summary>
    private bool isSoundEnabled = true;
    private bool isMusicEnabled = true;
    private bool isBlocked;
    private bool isGamePaused;

    public SoundManagerConfig? SoundManagerConfig => soundManagerConfig;

    public IReadOnlyList<AudioSourceWrapper> ActiveSounds => voices.All;

    /// <summary>The switch, and not blocked.</summary>
    public bool IsSoundEnabled
    {
        get => isSoundEnabled && !isBlocked;
        set
        {
            // Compares with the raw switch, not with the property, so a change made while blocked
            // is still stored.
            if (value == isSoundEnabled)
            {
                return;
            }

            // Must be set before ApplySwitchTo, which reads the new state back through the
            // property.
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
        // Acts on the sounds playing at this moment and stores nothing, so a sound started
        // afterwards is not affected by an earlier call.
        set
        {
            foreach (var wrapper in voices.All)
            {
                if (!wrapper.IsAlive())
                {
                    continue;
                }

                // When the global mute is lifted, a sound whose kind is switched off or that still
                // has a mute reason must stay silent, so it is muted again instead of released.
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
        // A table assigned beforehand is kept. Otherwise the sources are tried from left to right,
        // and the game's own table is registered only when the first two give null.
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
        // Swaps the whole table: sounds already playing go on, but keys added at run time stay in
        // the previous table's map and are unknown here unless the new table has them too.
        soundManagerConfig = config;
        ApplyConfig();
    }

    private void ApplyConfig()
    {
        // Without a live table the catalogue keeps what it had, which at first is no keys and a
        // cap of 10.
        if (!soundManagerConfig.IsAlive())
        {
            return;
        }

        // The catalogue takes over the table's own dictionaries, so AddSound also changes the
        // table object.
        catalogue.TakeFrom(soundManagerConfig);
    }

    protected override void OnDestroy()
    {
        // A newer manager may have taken the place already. If A is created, then B, destroying A
        // must leave B as the instance.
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

        // The clip matters only for an unknown key; a key already in the table plays with its
        // existing settings and the given clip is ignored.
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
            // The drawn volume has to be read before it is set to 0, or the fade would aim at 0.
            // With a drawn 0.8 and no target given, the volume drops to 0 and rises to 0.8.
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
        // Refused before any limit is applied, so an empty key never costs a playing sound its
        // place.
        if (soundKey is null || SoundKey.IsKeyEmpty(soundKey.key))
        {
            return null;
        }

        var key = soundKey.key!;

        // Limits act first, even when the play is refused below.
        voices.MakeRoomFor(key, catalogue.MaxSoundsCount, catalogue.LimitOf(key));

        // With reports silenced, a config without clips passes here and is turned away at the clip
        // check further down.
        if (!catalogue.TryResolve(key, out var config))
        {
            return null;
        }

        var startsPaused = false;
        // During a game pause a one-shot that may not play is dropped, as it would come too late
        // afterwards, while a loop is created and held so that it can be heard once the game
        // resumes.
        if (isGamePaused && !config.CanPlayOnGamePaused)
        {
            if (!config.Loop)
            {
                return null;
            }

            startsPaused = true;
        }

        // Refuses while the key's previous sound is alive or its pause is still running down.
        if (config.UsesDelayBetweenSounds && !soundDelaysController.CanPlaySound(key))
        {
            return null;
        }

        var template = catalogue.WrapperTemplate;
        if (!template.IsAlive())
        {
            Log.Error("The sound table has no playing-sound template; sound \"" + key + "\" cannot play.", this);
            return null;
        }

        var wrapper = Instantiate(template, Transform);
        // Set after parenting, so the sound sits at the requested world position whatever the
        // manager's own position is.
        wrapper.Transform.Position = position;
        // Gives the wrapper its config, so it must come before the clip, kind and play steps
        // below.
        wrapper.Initialize(this, config, finishPlayCallback);

        // Reached for an empty clip list under silence, or for a null entry in the list. The
        // wrapper is destroyed before the voices know it, so it takes no slot of the cap.
        if (wrapper.Clip is null)
        {
            CustomDebug.LogError("SoundConfig with key \"" + key + "\" has null sound in sounds list");
            Destroy(wrapper.GameObject);
            return null;
        }

        // A sound of a switched-off kind is muted rather than refused, so it runs on and
        // ApplySwitchTo can make it audible later.
        if (!wrapper.IsKindEnabled())
        {
            wrapper.Mute();
        }

        // The three delays add up: 0.5 from the call, 0.2 from the config and 0.3 from the handle
        // start the sound after 1 second.
        wrapper.Play(additionalDelay + config.StartPlayDelay + soundKey.soundDelay, startCallback);

        // From here the sound counts against the limits and is advanced by Update; the refusals
        // above return before this point.
        voices.Add(key, wrapper);
        if (config.UsesDelayBetweenSounds)
        {
            // Blocks the key until this wrapper reports its finish, after which the controller
            // counts down the pause.
            soundDelaysController.AddSoundToCheck(key, wrapper);
        }

        if (startsPaused)
        {
            // Comes after Play so that the pause holds a sound already set going;
            // SetIsGamePaused(false) lifts it by the same reason.
            wrapper.Pause(GAME_PAUSED);
        }

        return wrapper;
    }

    // ---- frame ----

    protected override void Update()
    {
        var deltaTime = Time.DeltaTime;
        // Finish callbacks of removed sounds run inside this call, so a callback that plays
        // another sound re-enters the manager during its update.
        voices.Tick(deltaTime);
        soundDelaysController.Tick(deltaTime);
    }

    // ---- table ----

    public void AddSound(string key, AudioClip clip, bool replaceIfExists = false, int limiter = -1)
        => AddSound(key, SoundCatalogue.ConfigOf(clip), replaceIfExists, limiter);

    public void AddSound(string key, SoundConfig? config, bool replaceIfExists = false, int limiter = -1)
    {
        // A null config leaves the limit untouched too. Otherwise a limiter above 0 is applied
        // even when the key exists and its settings are not replaced; the default of -1 changes no
        // limit.
        if (config is null)
        {
            return;
        }

        catalogue.Add(key, config, replaceIfExists, limiter);
    }

    public bool ContainsSound(string key) => catalogue.Contains(key);

    /// <summary>
    /// The key "none" is invalid even if the table has a row for it.
    /// </summary>
    public bool IsValidKey(SoundKey? soundKey) => !soundKey.IsNullEmpty() && ContainsSound(soundKey!.key!);

    // ---- stopping and fades ----

    /// <summary>Queues a playing sound for removal at the next frame update; false when it is not playing here.</summary>
    public bool Stop(AudioSourceWrapper? wrapper) => voices.Stop(wrapper);

    public void StopAll()
    {
        // Stop only queues, so the list keeps its length and no sound is skipped while the index
        // moves forward.
        for (var i = 0; i < voices.All.Count; i++)
        {
            Stop(voices.All[i]);
        }
    }

    public void StopSoundWithFade(AudioSourceWrapper wrapper, float duration, Action? callbackSoundFinishFadeOut = null)
    {
        // The sound stays active and counts against the cap until the fade completes. The wrapper
        // must not be null, since its object is read at once.
        Tweens.To(() => wrapper.Volume, v => wrapper.Volume = v, 0f, duration)
            .SetUpdate(true)
            .SetLink(wrapper.GameObject)
            .OnComplete(() =>
            {
                // Queues the removal first, so the callback runs while the wrapper still exists;
                // it is removed in a later voices tick. The callback runs even if Stop returns
                // false.
                Stop(wrapper);
                callbackSoundFinishFadeOut?.Invoke();
            });
    }

    public void FadeSound(AudioSourceWrapper wrapper, float duration, float destinationVolume)
    {
        // Changes the volume and nothing else: a sound faded to 0 keeps playing silently and keeps
        // its slot until it ends or is stopped.
        Tweens.To(() => wrapper.Volume, v => wrapper.Volume = v, destinationVolume, duration)
            .SetUpdate(true)
            .SetLink(wrapper.GameObject);
    }

    // ---- reasons ----

    public void Pause(AudioSourceWrapper? wrapper, string? reason = null)
    {
        // A caller may keep a wrapper long after its sound was removed and destroyed; the check
        // turns such late calls, and null, into no action. The three methods below do the same.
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
        // Reaches the sounds active now; one started later is not paused by this call. Release it
        // with the same reason through UnpauseAll.
        for (var i = 0; i < voices.All.Count; i++)
        {
            Pause(voices.All[i], reason);
        }
    }

    public void UnpauseAll(string? reason = null)
    {
        for (var i = 0; i < voices.All.Count; i++)
        {
            Unpause(voices.All[i], reason);
        }
    }

    public void MuteAll(string? reason = null)
    {
        for (var i = 0; i < voices.All.Count; i++)
        {
            Mute(voices.All[i], reason);
        }
    }

    public void UnmuteAll(string? reason = null)
    {
        for (var i = 0; i < voices.All.Count; i++)
        {
            Unmute(voices.All[i], reason);
        }
    }

    public void SetMutedAll(bool isMuted, string? reason = null)
    {
        for (var i = 0; i < voices.All.Count; i++)
        {
            SetMuted(voices.All[i], isMuted, reason);
        }
    }

    /// <summary>Pauses the playing sounds of a kind that may not play while the game is paused.</summary>
    public void PauseAllInGameSounds(SoundType soundType, string? reason = null)
    {
        for (var i = 0; i < voices.All.Count; i++)
        {
            var wrapper = voices.All[i];
            // Sounds allowed during a game pause are passed over, here and in the matching
            // unpause, so the two calls touch the same group.
            if (wrapper.IsAlive() && wrapper.TypeOfSound == soundType && !wrapper.CanPlayOnGamePaused)
            {
                wrapper.Pause(reason);
            }
        }
    }

    public void UnpauseAllInGameSounds(SoundType soundType, string? reason = null)
    {
        for (var i = 0; i < voices.All.Count; i++)
        {
            var wrapper = voices.All[i];
            if (wrapper.IsAlive() && wrapper.TypeOfSound == soundType && !wrapper.CanPlayOnGamePaused)
            {
                wrapper.Unpause(reason);
            }
        }
    }

    public void SetBlocked(bool value, string? reason)
    {
        // The raw switches and the stored preferences stay as they are; while blocked, both
        // properties simply read false. Unblocking should pass the reason used for blocking, as
        // that is the one it lifts.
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
        // Releases the loops that PlayCore started in a paused state. Sounds paused through
        // PauseAllInGameSounds are released here only if GAME_PAUSED was their reason.
        if (!value)
        {
            UnpauseAll(GAME_PAUSED);
        }
    }

    private void ApplySwitchTo(SoundType type)
    {
        // Read through the properties, so a switch turned on during a block still gives muted.
        var isMuted = type == SoundType.Music ? !IsMusicEnabled : !IsSoundEnabled;
        for (var i = 0; i < voices.All.Count; i++)
        {
            var wrapper = voices.All[i];
            if (wrapper.IsAlive() && wrapper.TypeOfSound == type)
            {
                // Passes no reason, matching the plain mute PlayCore gives a sound of a disabled
                // kind, so turning the switch on lifts that mute.
                SetMuted(wrapper, isMuted);
            }
        }
    }
}
