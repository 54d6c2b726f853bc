/*
 * Plays sounds through reusable audio sources and tracks which ones are active under each
 * caller-supplied id. Awake must run first, because it builds the template and fills the queue
 * that PlayAudio draws from. PlayAudio checks the repeat timer, takes a controller, lists it under
 * the id and starts it now or after a delay. The controller comes back through ReturnToPool, which
 * its own Stop calls when playback ends or a StopAudio fade finishes. Delayed starts, ramps and
 * fades carry the id, so StopAudio can kill them together.
 */
using DovraCommon.Prefs;
using DovraCommon.UI.Animations.Elements;
using Engine;
using Engine.Audio;
using Engine.Tweening;

namespace DovraCommon.Audio;

/// <summary>
/// The older sound player: a pool of audio sources that play <see cref="AudioUnit"/>s grouped under a caller's id,
/// with a repeat lock per id, volume ramps in and out, and its own sound and music switches in the preferences.
/// One per process; later copies destroy themselves.
/// </summary>
public sealed class AudioPlayer : Behaviour
{
    public const int AUDIO_SOURCE_POOL_COUNT = 20;
    public const string IS_MUSIC_ENABLED_SAVE_KEY = CommonKeys.IS_MUSIC_ENABLED;
    public const string IS_SOUND_ENABLED_SAVE_KEY = CommonKeys.IS_SOUND_ENABLED;
    private const string TEMPLATE_NAME = "AudioSource";

    // The running game's player and switch events: a new engine runtime starts without them.
    private static readonly RuntimeStatic<AudioPlayer?> instance = new();
    private static readonly RuntimeStatic<Action<bool>?> musicEnableStateChange = new();
    private static readonly RuntimeStatic<Action<bool>?> soundEnableStateChange = new();

    public static AudioPlayer? Instance { get => instance.Value; private set => instance.Value = value; }

    public static event Action<bool>? OnMusicEnableStateChange { add => musicEnableStateChange.Value += value; remove => musicEnableStateChange.Value -= value; }
    public static event Action<bool>? OnSoundEnableStateChange { add => soundEnableStateChange.Value += value; remove => soundEnableStateChange.Value -= value; }

    public AudioAnimationInfos defaultAudioAnimationInfo = new();
    private readonly Queue<AudioSourceController> audioPool = new();
    private readonly Dictionary<object, float> currentIdToDelay = new();
    /// <summary>
    /// Holds the same ids as currentIdToDelay, so Update can walk them by position while writing
    /// the dictionary's values.
    /// </summary>
    private readonly List<object> idKyes = new();
    /// <summary>
    /// An id keeps its entry only while controllers are listed under it. ReturnToPool drops an
    /// emptied list, so ContainsKey means that something is playing or waiting to start.
    /// </summary>
    private readonly Dictionary<object, List<AudioSourceController>> playingObjects = new();
    private AudioSourceController? audioSourceControllerPrefab;

    public IReadOnlyDictionary<object, List<AudioSourceController>> PlayingObjects => playingObjects;

    public int PooledCount => audioPool.Count;

    /// <summary>
    /// Stored as 1 or 0, with a missing key read as enabled. Assigning raises the event even when
    /// the value is unchanged.
    /// </summary>
    public bool IsMusicEnabled
    {
        get => Preferences.GetInt(IS_MUSIC_ENABLED_SAVE_KEY, 1) == 1;
        set
        {
            Preferences.SetInt(IS_MUSIC_ENABLED_SAVE_KEY, value ? 1 : 0);
            musicEnableStateChange.Value?.Invoke(value);
        }
    }

    public bool IsSoundEnabled
    {
        get => Preferences.GetInt(IS_SOUND_ENABLED_SAVE_KEY, 1) == 1;
        set
        {
            Preferences.SetInt(IS_SOUND_ENABLED_SAVE_KEY, value ? 1 : 0);
            soundEnableStateChange.Value?.Invoke(value);
        }
    }

    protected override void Awake()
    {
        if (Instance.IsAlive() && !ReferenceEquals(Instance, this))
        {
            Destroy(GameObject);
            return;
        }

        Instance = this;
        var templateObject = new GameObject(TEMPLATE_NAME);
        templateObject.Transform.SetParent(Transform, false);
        var source = templateObject.AddComponent<AudioSource>();
        audioSourceControllerPrefab = templateObject.AddComponent<AudioSourceController>();
        audioSourceControllerPrefab.SetAudioSource(source);
        for (var i = 0; i < AUDIO_SOURCE_POOL_COUNT; i++)
        {
            var copy = Instantiate(audioSourceControllerPrefab, Transform);
            copy.MarkPooled();
            audioPool.Enqueue(copy);
        }

        // The template is switched off only after the copies are made, so they start out active;
        // PlayAudio has to switch on any copy made later.
        templateObject.SetActive(false);

        if (!Preferences.HasKey(IS_MUSIC_ENABLED_SAVE_KEY))
        {
            Preferences.SetInt(IS_MUSIC_ENABLED_SAVE_KEY, 1);
        }

        if (!Preferences.HasKey(IS_SOUND_ENABLED_SAVE_KEY))
        {
            Preferences.SetInt(IS_SOUND_ENABLED_SAVE_KEY, 1);
        }

        // Writing each switch back to itself keeps its state and runs the setter, which announces
        // that state to current subscribers.
        IsMusicEnabled = IsMusicEnabled;
        IsSoundEnabled = IsSoundEnabled;
        Transform.SetParent(null, true);
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void Update()
    {
        // Scaled game time: the repeat lock does not run down while the game is paused.
        var deltaTime = Time.DeltaTime;
        for (var i = 0; i < idKyes.Count; i++)
        {
            var id = idKyes[i];
            currentIdToDelay[id] += deltaTime;
        }
    }

    public AudioAnimationInfos GetAudioAnimationInfo(AudioUnit unit) =>
        unit.audioInfo.isRewriteSoundAnimationInfo ? unit.audioInfo.audioAnimationInfo : defaultAudioAnimationInfo;

    public void PlayAudio(AudioUnit? audioUnit, object id, bool force = false, bool isOnlyOneSoundLikeThis = false)
    {
        if (audioUnit?.clip is null)
        {
            return;
        }

        // The lock is evaluated (and its timer reset or started) even for a forced play.
        var isLocked = IsLockedByDelay(audioUnit, id);
        // Forcing bypasses only the repeat lock. The single-sound rule still refuses the play
        // while the id has an entry, whatever unit is playing under it.
        if ((isLocked && !force) || (isOnlyOneSoundLikeThis && playingObjects.ContainsKey(id)))
        {
            return;
        }

        if (!playingObjects.TryGetValue(id, out var playing))
        {
            playing = new List<AudioSourceController>();
            playingObjects[id] = playing;
        }

        var enableInfo = GetAudioAnimationInfo(audioUnit).enableAudioAnimationInfo;
        var info = audioUnit.audioInfo;

        // When no controller is idle the pool grows instead of dropping the sound, and the extra
        // one stays in circulation.
        if (audioPool.Count == 0)
        {
            var extra = Instantiate(audioSourceControllerPrefab!, Transform);
            extra.GameObject.SetActive(true);
            extra.MarkPooled();
            audioPool.Enqueue(extra);
        }

        var controller = audioPool.Dequeue();
        controller.MarkTaken();
        controller.AdditionalAudioSourceControllers.Clear();
        controller.AudioUnit = audioUnit;
        controller.PlaingId = id;
        // This is the slot that playing.Add fills below. The additional clips are played after
        // that Add, so they take the slots that follow.
        controller.Index = playing.Count;
        controller.OnStopEvent = true;

        void Start()
        {
            controller.Play();
            if (enableInfo.Duration > 0f)
            {
                // Captured after Play has raised the counter, so the ramp stops writing volume
                // once this controller is played again.
                var playCount = controller.PlayCount;
                var ramp = Tweens.Float(0f, 1f, enableInfo.Duration, value =>
                {
                    if (controller.PlayCount == playCount)
                    {
                        // With minVolume 0.2 and maxVolume 0.8, a ramp value of 0.5 gives 0.2 +
                        // 0.5 * 0.6 = 0.5.
                        controller.Volume = info.minVolume + Math.Clamp(value, 0f, 1f) * (info.maxVolume - info.minVolume);
                    }
                });
                enableInfo.Setup(ramp, id);
            }
            else
            {
                controller.Volume = info.maxVolume;
            }
        }

        if (info.delayToPlaySound > 0f)
        {
            // The controller is listed under the id while it waits, and tagging the call with that
            // id lets StopAudio cancel the start.
            Tweens.DelayedCall(info.delayToPlaySound, Start, ignoreTimeScale: true).SetId(id);
        }
        else
        {
            Start();
        }

        playing.Add(controller);
        foreach (var additional in audioUnit.additionalClipsToPlay)
        {
            // Additional clips share the id whose lock this play may just have started, so they
            // are forced past it. Their own additional clips follow by the same recursion.
            PlayAudio(additional, id, true, false);
        }
    }

    /// <summary>
    /// Fades out and stops everything playing for the id. Pending starts and ramps of the id are killed; a fade-out
    /// of an earlier stop that gets killed here still stops its sounds, so a looping sound never plays on.
    /// </summary>
    public void StopAudio(object id, TweenAnimationInfo? animationInfo = null)
    {
        if (!playingObjects.TryGetValue(id, out var playing))
        {
            return;
        }

        // Killing first makes an unfinished fade of an earlier stop run its StopAll before the new
        // fade takes the same id.
        Tweens.Kill(id);
        var stopping = new List<(AudioSourceController controller, int playCount)>(playing.Count);
        foreach (var controller in playing)
        {
            controller.SavePitchAndVolume();
            // Minus one keeps ReturnToPool from touching playingObjects, where the id may by then
            // belong to a newer list.
            controller.Index = -1;
            stopping.Add((controller, controller.PlayCount));
        }

        // The fade comes from the argument, else from the first listed unit, else from the
        // player's default. One fade serves all the controllers, even if their units carry
        // different settings.
        if (animationInfo is null && playing.Count > 0 && playing[0].AudioUnit is { } firstUnit)
        {
            animationInfo = GetAudioAnimationInfo(firstUnit).disableAudioAnimationInfo;
        }

        animationInfo ??= defaultAudioAnimationInfo.disableAudioAnimationInfo;
        playingObjects.Remove(id);

        var isStopped = false;
        void StopAll()
        {
            // Completion and kill both call this, so the flag lets only the first call stop the
            // controllers.
            if (isStopped)
            {
                return;
            }

            isStopped = true;
            foreach (var (controller, playCount) in stopping)
            {
                if (controller.IsAlive() && controller.PlayCount == playCount)
                {
                    controller.Stop();
                }
            }
        }

        var fade = Tweens.Float(0f, 1f, animationInfo.Duration, value =>
        {
            var factor = 1f - Math.Clamp(value, 0f, 1f);
            foreach (var (controller, playCount) in stopping)
            {
                if (controller.IsAlive() && controller.PlayCount == playCount)
                {
                    // A StartVolume of 0.8 at fade value 0.25 gives 0.8 * 0.75 = 0.6.
                    controller.Volume = controller.StartVolume * factor;
                }
            }
        });
        animationInfo.Setup(fade, id);
        fade.OnComplete(StopAll).OnKill(StopAll);
    }

    internal void ReturnToPool(AudioSourceController controller)
    {
        controller.MarkPooled();
        audioPool.Enqueue(controller);
        var id = controller.PlaingId;
        var index = controller.Index;
        controller.Index = -1;
        if (id is null || index < 0 || !playingObjects.TryGetValue(id, out var playing))
        {
            return;
        }

        if (index >= playing.Count || !ReferenceEquals(playing[index], controller))
        {
            index = playing.IndexOf(controller);
            if (index < 0)
            {
                return;
            }
        }

        playing.RemoveAt(index);
        if (playing.Count == 0)
        {
            playingObjects.Remove(id);
            return;
        }

        // Removing slot 1 of 4 moves slots 2 and 3 to 1 and 2, so the later controllers get their
        // Index lowered to match.
        for (var i = index; i < playing.Count; i++)
        {
            playing[i].Index = i;
        }
    }

    /// <summary>
    /// Checks and updates the id's timer in one call. With a delay of 0.5, the first play adds the
    /// id at 0; a request at 0.3 is locked and leaves the timer running; one at 0.6 passes and
    /// resets it to 0. Different units under one id share the timer, each measured against its own
    /// delay.
    /// </summary>
    private bool IsLockedByDelay(AudioUnit unit, object id)
    {
        if (currentIdToDelay.TryGetValue(id, out var elapsed))
        {
            if (elapsed < unit.audioInfo.delayBetweenSameSounds)
            {
                return true;
            }

            currentIdToDelay[id] = 0f;
            return false;
        }

        currentIdToDelay[id] = 0f;
        idKyes.Add(id);
        return false;
    }
}
