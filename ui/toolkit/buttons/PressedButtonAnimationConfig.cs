using DovraCommon.UI.Animations.Elements;

namespace DovraCommon.UI.Buttons;

/// <summary>How far a pressed button shrinks and how it goes down and comes back.</summary>
[Serializable]
public sealed class PressedButtonAnimationConfig
{
    public float pressedDownScale = 0.85f;
    public TweenAnimationInfo pressedAnimationInfo = new();
    public TweenAnimationInfo unpressedAnimationInfo = new();
}
