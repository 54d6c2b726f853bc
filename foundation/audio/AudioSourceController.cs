/*
 * Wraps one audio source so that AudioPlayer can lend it out and get it back. Assigning AudioUnit
 * configures the source, Play starts it and its timing, and Update watches for the end of
 * playback. Stop clears the source and calls ReturnToPool unless the controller is already marked
 * as pooled. PlayCount, Index and PlaingId tie the controller to one play and one list in the
 * player.
 */
using Engine;
using Engine.Audio;

namespace DovraCommon.Audio;

/// <summary>One pooled audio source of the <see cref="AudioPlayer"/>: plays a unit and hands itself back when done.</summary>
public sealed class AudioSourceController : Behaviour
{
    public const float DELAY_BEFORE_CHECK_PLAY_STATE = 0.2f;

    [SerializeField] private AudioSource? audioSource;
    private AudioUnit? audioUnit;
    private readonly List<AudioSourceController> additionalAudioSourceControllers = new();
    private bool detectEndPlay;
    private float currentTime;
    private bool countTime;
    /// <summary>
    /// Guards against queuing the controller twice: MarkTaken clears it on lending, and Stop hands
    /// the controller back only while it is false.
    /// </summary>
    private bool isInPool;

    public float StartVolume;
    public float StartPitch;
    public object? PlaingId;
    /// <summary>
    /// Slot in the player's list for PlaingId, or minus one when the controller is in no list.
    /// </summary>
    public int Index = -1;
    public bool OnStopEvent;

    /// <summary>Counts plays, so that a late fade of an earlier play never touches a later one.</summary>
    public int PlayCount { get; private set; }

    public AudioSource? AudioSource => audioSource;

    public List<AudioSourceController> AdditionalAudioSourceControllers => additionalAudioSourceControllers;

    public bool DetectEndPlay => detectEndPlay;

    public AudioUnit? AudioUnit
    {
        get => audioUnit;
        set
        {
            audioUnit = value;
            if (value is null || !audioSource.IsAlive())
            {
                return;
            }

            var info = value.audioInfo;
            audioSource.Clip = value.clip;
            // The source starts at the minimum; AudioPlayer then ramps it up or jumps straight to
            // the maximum.
            audioSource.Volume = info.minVolume;
            audioSource.Loop = info.loop;
            audioSource.Pitch = info.isRandomPitch ? info.randomPitchValue.RandomValue() : info.pitch;
            audioSource.OutputGroup = value.audioMixerGroup;
        }
    }

    public float Volume
    {
        get => audioSource.IsAlive() ? audioSource.Volume : 0f;
        set
        {
            if (audioSource.IsAlive())
            {
                audioSource.Volume = value;
            }
        }
    }

    public AudioClip? AudioClip => audioSource.IsAlive() ? audioSource.Clip : null;

    public void SetAudioSource(AudioSource source) => audioSource = source;

    /// <summary>Design-time reset: take the audio source of this object.</summary>
    public void Reset() => audioSource = GetComponent<AudioSource>();

    public void SavePitchAndVolume()
    {
        StartVolume = Volume;
        StartPitch = audioSource.IsAlive() ? audioSource.Pitch : 1f;
    }

    internal void MarkTaken() => isInPool = false;

    internal void MarkPooled() => isInPool = true;

    public void Play()
    {
        PlayCount++;
        if (audioSource.IsAlive())
        {
            audioSource.Play();
        }

        foreach (var additional in additionalAudioSourceControllers)
        {
            additional.Play();
        }

        currentTime = 0f;
        countTime = true;
        detectEndPlay = false;
    }

    public void Stop()
    {
        if (audioSource.IsAlive())
        {
            audioSource.Stop();
            audioSource.Clip = null;
        }

        detectEndPlay = false;
        countTime = false;
        currentTime = 0f;
        if (!isInPool && AudioPlayer.Instance.IsAlive())
        {
            AudioPlayer.Instance.ReturnToPool(this);
        }

        OnStopEvent = false;
    }

    protected override void Update()
    {
        if (!countTime)
        {
            return;
        }

        // The playing state is ignored until more than 0.2 has accumulated, so a source that does
        // not yet report playback is not stopped too early. With frames of 0.125, the first is
        // skipped and the second, at 0.25, is checked.
        currentTime += Time.DeltaTime;
        if (currentTime <= DELAY_BEFORE_CHECK_PLAY_STATE)
        {
            return;
        }

        // A destroyed source counts as finished, so its controller stops as well. A looping source
        // keeps playing and stays out until something calls Stop.
        if (!audioSource.IsAlive() || !audioSource.IsPlaying)
        {
            Stop();
        }
        else
        {
            detectEndPlay = true;
        }
    }
}
