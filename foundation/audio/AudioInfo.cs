using DovraCommon.CustomTypes.MinMaxType;

namespace DovraCommon.Audio;

/// <summary>How one audio unit plays: repeat lock, start delay, pitch, volume range, looping and its own ramps.</summary>
[Serializable]
public sealed class AudioInfo
{
    public float delayBetweenSameSounds;
    public float delayToPlaySound;
    public float pitch = 1f;

    /// <summary>Kept for designers; not applied to the source.</summary>
    public int priority = 128;

    public float minVolume;
    public float maxVolume;
    public bool isRandomPitch;
    public MinMaxValue randomPitchValue = new();
    public bool loop;
    public bool isRewriteSoundAnimationInfo;
    public AudioAnimationInfos audioAnimationInfo = new();
}
