namespace DovraCommon.UI.Animations;

/// <summary>One entry of a sequence group: which animation and what to ask of it.</summary>
[Serializable]
public struct AnimationInfo
{
    public BaseAnimation? animation;
    public InvokeMethodType invokeMethodType;

    public AnimationInfo(BaseAnimation animation, InvokeMethodType invokeMethodType)
    {
        this.animation = animation;
        this.invokeMethodType = invokeMethodType;
    }
}
