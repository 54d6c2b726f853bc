/*
 * Bundles what AudioPlayer needs to play one sound; a unit with no clip is skipped along with its
 * additional clips.
 */
using Engine.Audio;

namespace DovraCommon.Audio;

/// <summary>A sound to play: its clip, the clips played with it, its group and its settings.</summary>
[Serializable]
public sealed class AudioUnit
{
    public InGameAudioType inGameAudioType;
    public string clipPath = string.Empty;
    public AudioClip? clip;
    public AudioUnit[] additionalClipsToPlay = Array.Empty<AudioUnit>();
    public AudioGroup? audioMixerGroup;
    public AudioInfo audioInfo = new();

    public AudioUnit()
    {
    }

    public AudioUnit(InGameAudioType inGameAudioType, string clipPath, AudioClip? clip, AudioUnit[] additionalClipsToPlay,
        AudioGroup? audioMixerGroup, AudioInfo audioInfo)
    {
        this.inGameAudioType = inGameAudioType;
        this.clipPath = clipPath;
        this.clip = clip;
        this.additionalClipsToPlay = additionalClipsToPlay;
        this.audioMixerGroup = audioMixerGroup;
        this.audioInfo = audioInfo;
    }

    /// <summary>
    /// Copies references only: the new unit shares the audioInfo object and the additional clips
    /// array with other, so changing a field of that audioInfo shows in both units.
    /// </summary>
    public AudioUnit(AudioUnit other)
        : this(other.inGameAudioType, other.clipPath, other.clip, other.additionalClipsToPlay, other.audioMixerGroup, other.audioInfo)
    {
    }
}
