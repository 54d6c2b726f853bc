/*
 * Holds one sound's clips and playback settings, and turns its ranges into single values for a
 * play. The public fields store the data, and the properties read or write those same fields, so a
 * change through either is seen by both. The Random properties draw when they are read.
 * SoundCatalogue keeps these objects under their keys, and SoundManager.PlayCore consults one to
 * decide whether a play may start, then hands it to the new wrapper.
 */
using System.Numerics;
using DovraCommon.CustomTypes.MinMaxType;
using DovraCommon.SoundManager;
using Engine;
using Engine.Audio;

namespace DOVRACommon.SoundManager.Configs;

/// <summary>One sound's clips and playback settings; a clip is picked at random for every play.</summary>
public sealed class SoundConfig : ConfigAsset
{
    public List<AudioClip> clips = new();
    public SoundType soundType = SoundType.Common;
    public AudioGroup? outputGroup;
    public bool loop;
    public bool shouldChangeSoundsWhileLooping;
    public MinMaxValue firstLoopSoundsInterval = new(0f, 0f);
    public MinMaxValue loopSoundsInterval = new(0f, 0f);
    public int priority = 128;
    /// <summary>
    /// Both ranges start at 0 to 0, which gives silence and a pitch that never advances, so a
    /// config built in code must set them, as SoundCatalogue.ConfigOf does with 1 to 1.
    /// </summary>
    public Vector2 volumeRange = new(0f, 0f);
    public Vector2 pitchRange = new(0f, 0f);
    public float stereoPan;
    public float spatialBlend;
    public float dopplerLevel = 1f;
    public int spread;
    public AudioRolloffMode rolloffMode = AudioRolloffMode.Logarithmic;
    public float minDistance = 1f;
    public float maxDistance = 500f;
    public float startPlayDelay;
    /// <summary>
    /// A maximum above 0 switches the per-key pause on; with the default of 0 to 0 the key may
    /// overlap itself.
    /// </summary>
    public MinMaxValue delayBetweenSounds = new(0f, 0f);
    public bool canPlayOnGamePaused = true;
    /// <summary>
    /// Spares the sound from being stopped for the overall cap, though it still counts towards that
    /// cap and can still be stopped by its key's own limit.
    /// </summary>
    public bool shouldIgnoreLimit;

    /// <summary>A uniformly chosen clip; null when the list is empty.</summary>
    public AudioClip? RandomClip => clips.Count == 0 ? null : clips[GameRandom.Range(0, clips.Count)];

    public float RandomLoopSoundsInterval => loopSoundsInterval.RandomValue();

    public float FirstRandomLoopSoundsInterval => firstLoopSoundsInterval.RandomValue();

    public float RandomDelayBetweenSounds => delayBetweenSounds.RandomValue();

    /// <summary>
    /// Draws on reading, X being the lower end and Y the upper; keep the result if the same volume
    /// is needed twice.
    /// </summary>
    public float RandomVolume => GameRandom.Range(volumeRange.X, volumeRange.Y);

    public float RandomPitch => GameRandom.Range(pitchRange.X, pitchRange.Y);

    /// <summary>
    /// Hands out the list itself, not a copy, so edits by a caller change what RandomClip can pick.
    /// </summary>
    public List<AudioClip> AudioClips => clips;

    public MinMaxValue DelayBetweenSounds => delayBetweenSounds;

    /// <summary>Whether this key keeps a pause between its plays.</summary>
    public bool UsesDelayBetweenSounds => delayBetweenSounds.maxValue > 0f;

    public float StartPlayDelay => startPlayDelay;

    public bool CanPlayOnGamePaused => canPlayOnGamePaused;

    public bool ShouldIgnoreLimit => shouldIgnoreLimit;

    public SoundType TypeOfSound
    {
        get => soundType;
        set => soundType = value;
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

    public bool ShouldChangeSoundsWhileLooping
    {
        get => shouldChangeSoundsWhileLooping;
        set => shouldChangeSoundsWhileLooping = value;
    }

    public int Priority
    {
        get => priority;
        set => priority = value;
    }

    public float StereoPan
    {
        get => stereoPan;
        set => stereoPan = value;
    }

    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = value;
    }

    public float DopplerLevel
    {
        get => dopplerLevel;
        set => dopplerLevel = value;
    }

    public int Spread
    {
        get => spread;
        set => spread = value;
    }

    public AudioRolloffMode RolloffMode
    {
        get => rolloffMode;
        set => rolloffMode = value;
    }

    public float MinDistance
    {
        get => minDistance;
        set => minDistance = value;
    }

    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = value;
    }

    /// <summary>Replaces the clip list (sounds added at run time start from the defaults with these clips).</summary>
    public void Initialize(IEnumerable<AudioClip> newClips)
    {
        // Copies the sequence, so later changes to the caller's collection don't reach this
        // config.
        clips = new List<AudioClip>(newClips);
    }
}
