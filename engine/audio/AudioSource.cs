namespace Engine.Audio;

/// <summary>
/// Plays a clip. The engine keeps each source's clock (real time times pitch, held while paused
/// or while the listener is paused), so <see cref="IsPlaying"/> and <see cref="Time"/> behave the
/// same with or without an audio device; the device, when there is one, only makes it heard.
/// A non-looping source stops by itself at the clip's end (time back to 0, not playing).
/// The 3D settings are kept for the game's sound settings; the desktop mix is 2D.
/// </summary>
public sealed class AudioSource : Behaviour
{
    [SerializeField] private AudioClip? clip;
    [SerializeField] private AudioGroup? outputGroup;
    [SerializeField] private bool loop;
    [SerializeField] private bool playOnAwake;
    [SerializeField] private bool mute;
    [SerializeField] private bool ignoreListenerPause;
    [SerializeField] private float volume = 1f;
    [SerializeField] private float pitch = 1f;
    [SerializeField] private float stereoPan;
    [SerializeField] private int priority = 128;
    [SerializeField] private float spatialBlend;
    [SerializeField] private float dopplerLevel = 1f;
    [SerializeField] private float spread;
    [SerializeField] private AudioRolloffMode rolloffMode = AudioRolloffMode.Logarithmic;
    [SerializeField] private float minDistance = 1f;
    [SerializeField] private float maxDistance = 500f;

    // Playback state: never copied with a template.
    private bool playing;
    private bool paused;
    private float delayRemaining;
    private double position;
    private int startFrame = -1;
    private IAudioVoice? voice;
    private AudioClip? voiceClip;
    private int voiceGeneration;
    private bool voiceSounding;
    private bool voiceHeld;
    private float mixVolume = float.NaN, mixPitch = float.NaN, mixPan = float.NaN;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
                return;
            // A new clip never continues the old one's playback.
            if (playing)
                Stop();
            clip = value;
        }
    }

    public AudioGroup? OutputGroup
    {
        get => outputGroup;
        set => outputGroup = value;
    }

    public bool Loop
    {
        get => loop;
        set => loop = value;
    }

    /// <summary>Play as soon as the source is enabled.</summary>
    public bool PlayOnAwake
    {
        get => playOnAwake;
        set => playOnAwake = value;
    }

    /// <summary>A muted source goes on playing (its time advances) without being heard.</summary>
    public bool Mute
    {
        get => mute;
        set => mute = value;
    }

    /// <summary>Keeps playing while <see cref="AudioListener.Pause"/> holds the rest (interface sounds).</summary>
    public bool IgnoreListenerPause
    {
        get => ignoreListenerPause;
        set => ignoreListenerPause = value;
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = MathUtil.Clamp01(value);
    }

    /// <summary>Playback speed factor, -3..3; the clock only runs forward, at |pitch|.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = MathUtil.Clamp(value, -3f, 3f);
    }

    /// <summary>-1 (left) .. 1 (right).</summary>
    public float StereoPan
    {
        get => stereoPan;
        set => stereoPan = MathUtil.Clamp(value, -1f, 1f);
    }

    /// <summary>0 (most important) .. 256.</summary>
    public int Priority
    {
        get => priority;
        set => priority = MathUtil.Clamp(value, 0, 256);
    }

    /// <summary>0 = 2D, 1 = 3D.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = MathUtil.Clamp01(value);
    }

    public float DopplerLevel
    {
        get => dopplerLevel;
        set => dopplerLevel = MathUtil.Clamp(value, 0f, 5f);
    }

    /// <summary>Degrees, 0..360.</summary>
    public float Spread
    {
        get => spread;
        set => spread = MathUtil.Clamp(value, 0f, 360f);
    }

    public AudioRolloffMode RolloffMode
    {
        get => rolloffMode;
        set => rolloffMode = value;
    }

    public float MinDistance
    {
        get => minDistance;
        set => minDistance = MathF.Max(0f, value);
    }

    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = MathF.Max(0f, value);
    }

    /// <summary>True from Play (including a delayed start) until the end, Stop or Pause.</summary>
    public bool IsPlaying => playing && !paused;

    /// <summary>True while paused by <see cref="Pause"/> (resumable with <see cref="UnPause"/>).</summary>
    public bool IsPaused => playing && paused;

    /// <summary>Seconds into the clip; setting it moves the clock (the device may restart the sound rather than seek).</summary>
    public float Time
    {
        get => (float)position;
        set
        {
            float length = clip?.Length ?? 0f;
            position = length > 0f ? MathUtil.Clamp(value, 0f, MathF.BitDecrement(length)) : 0f;
        }
    }

    /// <summary>Plays the clip from its start (restarting it if it was playing). Without a clip, nothing happens.</summary>
    public void Play() => PlayDelayed(0f);

    /// <summary>Starts after <paramref name="delay"/> seconds of real time; <see cref="IsPlaying"/> is true meanwhile.</summary>
    public void PlayDelayed(float delay)
    {
        ThrowIfDestroyed();
        if (clip == null || !clip.IsAlive())
            return;
        StopVoice();
        playing = true;
        paused = false;
        position = 0;
        delayRemaining = MathF.Max(0f, delay);
        // Started inside a frame: that frame's time had mostly passed already, so it does not age the sound.
        startFrame = Hosting.FrameLoop.InFrame ? Engine.Time.FrameCount : -1;
        if (delayRemaining <= 0f)
            StartVoice();
    }

    public void Pause()
    {
        if (!playing || paused)
            return;
        paused = true;
        if (voiceSounding && !voiceHeld)
            voice?.Pause();
    }

    public void UnPause()
    {
        if (!playing || !paused)
            return;
        paused = false;
        if (voiceSounding && !voiceHeld)
            voice?.Resume();
    }

    /// <summary>Stops and rewinds to 0.</summary>
    public void Stop()
    {
        playing = false;
        paused = false;
        delayRemaining = 0f;
        position = 0;
        StopVoice();
    }

    protected override void OnEnable()
    {
        if (playOnAwake && clip != null)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        Stop();
        voice?.Dispose();
        voice = null;
        voiceClip = null;
    }

    protected override void Update()
    {
        if (!playing || paused)
            return;
        bool held = AudioListener.Pause && !ignoreListenerPause;
        SyncHold(held);
        if (held)
            return;
        // The frame that starts a sound does not also age it.
        if (startFrame == Engine.Time.FrameCount)
        {
            PushMix();
            return;
        }

        float dt = Engine.Time.UnscaledDeltaTime;
        if (delayRemaining > 0f)
        {
            delayRemaining -= dt;
            if (delayRemaining > 0f)
                return;
            // The part of the frame after the delay already counts as playback.
            dt = -delayRemaining;
            delayRemaining = 0f;
            StartVoice();
        }

        var current = clip;
        if (current == null || !current.IsAlive())
        {
            Stop();
            return;
        }
        double length = current.Length;
        position += dt * MathF.Abs(pitch);
        if (position >= length)
        {
            if (!loop)
            {
                Stop();
                return;
            }
            if (length <= 0)
            {
                position = 0;
            }
            else
            {
                position %= length;
                if (voiceSounding)
                    voice?.Play();
            }
        }
        PushMix();
    }

    private void SyncHold(bool held)
    {
        if (held == voiceHeld)
            return;
        voiceHeld = held;
        if (!voiceSounding || voice == null)
            return;
        if (held)
            voice.Pause();
        else
            voice.Resume();
    }

    private void StartVoice()
    {
        var device = AudioSystem.Device;
        if (device == null || clip == null)
            return;
        if (voice != null && (!ReferenceEquals(voiceClip, clip) || voiceGeneration != AudioSystem.DeviceGeneration))
        {
            voice.Dispose();
            voice = null;
        }
        if (voice == null)
        {
            voice = device.CreateVoice(clip);
            voiceClip = clip;
            voiceGeneration = AudioSystem.DeviceGeneration;
            mixVolume = mixPitch = mixPan = float.NaN;
        }
        if (voice == null)
            return;
        voiceSounding = true;
        PushMix();
        voice.Play();
        voiceHeld = AudioListener.Pause && !ignoreListenerPause;
        if (voiceHeld)
            voice.Pause();
    }

    private void StopVoice()
    {
        if (voiceSounding)
            voice?.Stop();
        voiceSounding = false;
        voiceHeld = false;
    }

    private void PushMix()
    {
        if (voice == null || !voiceSounding)
            return;
        float heard = mute ? 0f : volume * (outputGroup.IsAlive() ? outputGroup.EffectiveVolume : 1f) * AudioListener.Volume;
        float speed = MathF.Abs(pitch);
        if (heard == mixVolume && speed == mixPitch && stereoPan == mixPan)
            return;
        mixVolume = heard;
        mixPitch = speed;
        mixPan = stereoPan;
        voice.SetMix(heard, speed, stereoPan);
    }
}
