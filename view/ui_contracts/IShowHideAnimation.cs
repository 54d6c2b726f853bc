namespace DovraCommon.UI.Animations;

/// <summary>
/// What the board's outline cells need of a show-hide animation component. The interface toolkit's
/// animation base implements it; the level view cannot see the toolkit, so it asks for no more.
/// </summary>
public interface IShowHideAnimation
{
    void Show(bool isImmediately, Action? callback, float additionalDelay, bool isForce);

    void Hide(bool isImmediately, Action? callback, float additionalDelay, bool isForce);
}
