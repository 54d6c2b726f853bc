/*
 * Tags an AudioUnit as sound or background, with explicitly numbered values.
 */
namespace DovraCommon.Audio;

public enum InGameAudioType
{
    Sound = 0,
    Background = 1,
}
