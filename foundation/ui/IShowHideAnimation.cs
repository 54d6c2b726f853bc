namespace DovraCommon.UI.Animations;

/// <summary>
/// A component that shows and hides something with an animation. The interface toolkit's animations
/// implement it; components below the toolkit (the board's outline cells) hold one through it.
/// </summary>
public interface IShowHideAnimation
{
    void Show(bool isImmediately, Action? callback, float additionalDelay, bool isForce);

    void Hide(bool isImmediately, Action? callback, float additionalDelay, bool isForce);
}
