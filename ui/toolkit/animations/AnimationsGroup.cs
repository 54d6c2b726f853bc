namespace DovraCommon.UI.Animations;

/// <summary>A step of a sequence: a delay (unscaled seconds) and the animations started together after it.</summary>
[Serializable]
public struct AnimationsGroup
{
    public float delay;
    public List<AnimationInfo> animations;

    public AnimationsGroup(float delay, List<AnimationInfo> animations)
    {
        this.delay = delay;
        this.animations = animations;
    }
}
