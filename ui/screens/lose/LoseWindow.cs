/*
 * Gives the lose windows one shared event for two buttons, so a subscriber gets the same callback
 * whichever button is pressed.
 */
using DovraCommon.UI.Buttons;
using DovraCommon.UI.Windows;

namespace View.Windows;

/// <summary>A lose window: try again and exit both mean "play the level again".</summary>
public abstract class LoseWindow : BaseWindow
{
    public CustomButton? tryAgainButton;
    public CustomButton? exitButton;

    public event Action<CustomButton> OnTryAgainClicked
    {
        add => SubscribeTryAgain(value);
        remove => UnsubscribeTryAgain(value);
    }

    /// <summary>
    /// A button that is not assigned is skipped. An override that attaches the handler elsewhere
    /// needs a matching override of UnsubscribeTryAgain, or the handler stays attached.
    /// </summary>
    protected virtual void SubscribeTryAgain(Action<CustomButton> handler)
    {
        if (tryAgainButton != null) tryAgainButton.OnClick += handler;
        if (exitButton != null) exitButton.OnClick += handler;
    }

    protected virtual void UnsubscribeTryAgain(Action<CustomButton> handler)
    {
        if (tryAgainButton != null) tryAgainButton.OnClick -= handler;
        if (exitButton != null) exitButton.OnClick -= handler;
    }
}
