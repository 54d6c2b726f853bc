/*
 * Carries one sound from its config to the point where its owner can discard it. Initialize copies
 * the config onto the source and must come before Play, which starts the source at once, after a
 * delay, or again and again through a timed sequence. While it sounds, the owner has to call
 * CustomUpdate, because IsDone depends on the start noticed there. Pause and Unpause act on the
 * delayed start while one is waiting, otherwise on the source. Nothing here calls the finish
 * callback: it is built in Initialize and handed out through FinishPlayCallback.
 */
using DOVRACommon.SoundManager.Configs;
using Engine;
using Engine.Audio;
using Engine.Tweening;

namespace DovraCommon.SoundManager;

/// <summary>
/// One playing sound around one audio source, made from a template for every play and destroyed by the manager
/// when the sound is done or stopped. Pauses and mutes are counted by named reasons.
/// </summary>
public sealed class AudioSourceWrapper : Behaviour
{
    public event Action<AudioSourceWrapper>? OnFinished;

    [SerializeField] private AudioSource? source;
    private Action<AudioSourceWrapper>? startPlayingCallback;
    private Action<AudioSourceWrapper>? finishPlayCallback;
    private bool didStart;
    /// <summary>
    /// A reason may be listed twice, but one release removes every copy: after Mute("ad") twice, a
    /// single Unmute("ad") clears both. The paused reasons follow the same rule.
    /// </summary>
    private readonly List<string> mutedReasons = new();
    private readonly List<string> pausedReasons = new();
    private SoundManager? soundManager;
    private float delayBetweenSounds;
    private float startPlayDelay;
    private bool shouldChangeSoundsWhileLooping;
    private SoundConfig? soundConfig;
    private Sequence? loopSoundsSequence;
    private Tween? delayedPlaySoundTween;
    private float startVolume;

    public SoundType TypeOfSound { get; set; }

    /// <summary>The audio source this wrapper plays (part of the template).</summary>
    public AudioSource? Source
    {
        get => source;
        set => source = value;
    }

    public bool IsValid => source.IsAlive();

    /// <summary>
    /// Both parts are needed, since Initialize turns the source's own loop off when clips change
    /// between repeats.
    /// </summary>
    public bool IsLoop => source.IsAlive() && (source.Loop || shouldChangeSoundsWhileLooping);

    /// <summary>Played, came back to the start, and not looping: the manager removes it.</summary>
    public bool IsDone => !IsLoop && didStart && source.IsAlive() && source.Time <= 0f;

    /// <summary>Paused for at least one reason (a pause without a reason is not counted).</summary>
    public bool IsPaused => pausedReasons.Count > 0;

    public bool IsMuted => source.IsAlive() && source.Mute;

    public float Time => source.IsAlive() ? source.Time : 0f;

    public float Volume
    {
        get => source.IsAlive() ? source.Volume : 0f;
        set
        {
            if (source.IsAlive())
            {
                source.Volume = value;
            }
        }
    }

    public AudioClip? Clip => source.IsAlive() ? source.Clip : null;

    /// <summary>
    /// The volume set by Initialize; later changes through Volume do not touch it.
    /// </summary>
    public float StartVolume => startVolume;

    public float DelayBetweenSounds => delayBetweenSounds;

    public float StartPlayDelay => startPlayDelay;

    public Action<AudioSourceWrapper>? FinishPlayCallback => finishPlayCallback;

    public bool CanPlayOnGamePaused => soundConfig?.CanPlayOnGamePaused ?? true;

    public bool ShouldIgnoreLimit => soundConfig?.ShouldIgnoreLimit ?? false;

    public SoundConfig? SoundConfig => soundConfig;

    /// <summary>True while a delayed start is still waiting.</summary>
    public bool IsWaitingToStart => delayedPlaySoundTween is { IsActive: true };

    protected override void Awake()
    {
        if (!source.IsAlive())
        {
            source = GetComponent<AudioSource>();
        }
    }

    public void Initialize(SoundManager manager, SoundConfig config, Action<AudioSourceWrapper>? finishCallback = null)
    {
        soundManager = manager;
        soundConfig = config;
        TypeOfSound = config.TypeOfSound;
        shouldChangeSoundsWhileLooping = config.ShouldChangeSoundsWhileLooping;
        if (source.IsAlive())
        {
            source.Clip = config.RandomClip;
            if (config.OutputGroup is not null)
            {
                source.OutputGroup = config.OutputGroup;
            }

            // A source looping by itself would stay playing, and ReplayWhenQuiet would then skip
            // every turn. With both config flags true, source.Loop is false while IsLoop is still
            // true.
            source.Loop = config.Loop && !config.ShouldChangeSoundsWhileLooping;
            source.Priority = config.Priority;
            source.Volume = config.RandomVolume;
            source.Pitch = config.RandomPitch;
            source.StereoPan = config.StereoPan;
            source.SpatialBlend = config.SpatialBlend;
            source.DopplerLevel = config.DopplerLevel;
            source.Spread = config.Spread;
            source.RolloffMode = config.RolloffMode;
            source.MinDistance = config.MinDistance;
            source.MaxDistance = config.MaxDistance;
            // Read back from the source instead of asking the config again, which could draw a
            // different random value.
            startVolume = source.Volume;
        }

        delayBetweenSounds = config.RandomDelayBetweenSounds;
        startPlayDelay = config.StartPlayDelay;
        // The caller's callback runs before the OnFinished listeners. The event is read when the
        // delegate runs, so listeners added after Initialize are heard too.
        finishPlayCallback = wrapper =>
        {
            finishCallback?.Invoke(wrapper);
            OnFinished?.Invoke(wrapper);
        };
    }

    /// <summary>Starts after <paramref name="delay"/> seconds of real time (at once for 0 or less).</summary>
    public void Play(float delay, Action<AudioSourceWrapper>? startCallback = null)
    {
        startPlayingCallback = startCallback;
        if (delay > 0f)
        {
            delayedPlaySoundTween?.Kill();
            // Clearing the field on completion sends later Pause and Unpause calls to the source.
            delayedPlaySoundTween = Tweens.DelayedCall(delay, Play, ignoreTimeScale: true)
                .SetLink(GameObject)
                .OnComplete(() => delayedPlaySoundTween = null);
            return;
        }

        Play();
    }

    public void Play()
    {
        if (!source.IsAlive())
        {
            return;
        }

        if (!shouldChangeSoundsWhileLooping)
        {
            // A call while the clip is sounding neither restarts it nor uses up the start
            // callback.
            if (!source.IsPlaying)
            {
                RunStartCallback();
                source.Play();
            }

            return;
        }

        // Looping by replaying a fresh random clip on a timer, in game time; nothing sounds before the first wait.
        loopSoundsSequence?.Kill();
        // Drawn once per Play and reused for every repeat. With a first wait of 2 s and an
        // interval of 5 s, turns come at 2, 7 and 12 s; a 6 s clip started at 2 is still sounding
        // at 7, so the next one starts at 12.
        var interval = soundConfig!.RandomLoopSoundsInterval;
        loopSoundsSequence = Tweens.Sequence()
            .AppendInterval(soundConfig.FirstRandomLoopSoundsInterval)
            .AppendCallback(() =>
            {
                // The repeating sequence takes over the field so that another Play can kill it.
                loopSoundsSequence = Tweens.Sequence()
                    .AppendCallback(ReplayWhenQuiet)
                    .AppendInterval(interval)
                    .SetLoops(-1)
                    .SetLink(GameObject);
            })
            .SetLink(GameObject);
    }

    private void ReplayWhenQuiet()
    {
        // A paused source is not playing either, so without the pause checks a new clip would
        // replace the paused one. A skipped turn is not made up; the next try comes one interval
        // later.
        if (!source.IsAlive() || source.IsPlaying || source.IsPaused || IsPaused)
        {
            return;
        }

        RunStartCallback();
        source.Clip = soundConfig!.RandomClip;
        source.Play();
    }

    private void RunStartCallback()
    {
        // Emptied before the call, so the callback runs once per request, even if it calls Play
        // itself or the clips keep repeating.
        var callback = startPlayingCallback;
        startPlayingCallback = null;
        callback?.Invoke(this);
    }

    public void Pause(string? reason = null)
    {
        if (!string.IsNullOrEmpty(reason))
        {
            pausedReasons.Add(reason);
        }

        if (delayedPlaySoundTween is { IsActive: true })
        {
            delayedPlaySoundTween.Pause();
        }
        else if (source.IsAlive())
        {
            source.Pause();
        }
    }

    public void Unpause(string? reason = null)
    {
        if (!string.IsNullOrEmpty(reason))
        {
            pausedReasons.RemoveAll(r => r == reason);
        }

        // Any remaining reason keeps the sound paused, even when the call names none.
        if (pausedReasons.Count > 0)
        {
            return;
        }

        if (delayedPlaySoundTween is { IsActive: true })
        {
            delayedPlaySoundTween.Play();
        }
        else if (source.IsAlive())
        {
            source.UnPause();
        }
    }

    public void Mute(string? reason = null)
    {
        if (!string.IsNullOrEmpty(reason))
        {
            mutedReasons.Add(reason);
        }

        if (source.IsAlive())
        {
            source.Mute = true;
        }
    }

    public void Unmute(string? reason = null)
    {
        if (!string.IsNullOrEmpty(reason))
        {
            mutedReasons.RemoveAll(r => r == reason);
        }

        if (mutedReasons.Count > 0 || !source.IsAlive())
        {
            return;
        }

        // The last release hands the choice back to the manager's switches: music stays muted
        // while IsMusicEnabled is false.
        source.Mute = !IsKindEnabled();
    }

    /// <summary>Muted reasons left after the switches are applied again (the global unmute).</summary>
    public bool HasMuteReasons => mutedReasons.Count > 0;

    internal bool IsKindEnabled()
    {
        if (!soundManager.IsAlive())
        {
            return true;
        }

        // Every type other than Music follows the sound switch.
        return TypeOfSound == SoundType.Music ? soundManager.IsMusicEnabled : soundManager.IsSoundEnabled;
    }

    public void CustomUpdate(float deltaTime)
    {
        // Time is 0 both before the start and after the end, so the start has to be remembered.
        // Readings of 0, 0.4 and 0 give not started, started, then done for a sound that does not
        // loop.
        if (!didStart && source.IsAlive() && source.Time > 0f)
        {
            didStart = true;
        }
    }

    public override string ToString()
    {
        var clipName = source.IsAlive() && source.Clip is not null ? source.Clip.Name : "null";
        var isPlaying = source.IsAlive() && source.IsPlaying;
        // Shows the source's own flag, so a sound that changes clips between repeats prints False
        // here although IsLoop is true.
        var isLoop = source.IsAlive() && source.Loop;
        return "[AudioSourceWrapper] clip = " + clipName + "; isPlaying = " + isPlaying + "; loop = " + isLoop;
    }
}
