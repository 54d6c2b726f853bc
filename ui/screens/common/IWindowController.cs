namespace View.Windows;

/// <summary>
/// A screen's controller as the level keeps it: it owns its window from the constructor's show until
/// <see cref="HideAndDispose"/>, which hides the window with the close reason and drops the controller's subscriptions.
/// </summary>
public interface IWindowController : IDisposable
{
    void HideAndDispose(bool isImmediate);
}
