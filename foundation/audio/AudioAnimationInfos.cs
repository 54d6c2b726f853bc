using DovraCommon.UI.Animations.Elements;

namespace DovraCommon.Audio;

/// <summary>The timing of the volume ramp up on play and down on stop.</summary>
[Serializable]
public sealed class AudioAnimationInfos
{
    public TweenAnimationInfo enableAudioAnimationInfo = new();
    public TweenAnimationInfo disableAudioAnimationInfo = new();
}
