namespace DovraCommon.UI.Windows;

/// <summary>A window shown with a record of callbacks, which it calls after its own events.</summary>
public abstract class BaseWindowWithInfo<T> : BaseWindow where T : BaseWindowInfo
{
    private T? currentWindowInfo;

    public T? WindowInfo => currentWindowInfo;

    public virtual void ShowWithInfo(T windowInfo, string shownWindowPlacement)
    {
        currentWindowInfo = windowInfo;
        Show(shownWindowPlacement);
    }

    protected override void WindowShowed()
    {
        base.WindowShowed();
        currentWindowInfo?.onShowed?.Invoke(this);
    }

    protected override void WindowHided(string reason)
    {
        base.WindowHided(reason);
        currentWindowInfo?.onHided?.Invoke(this, true);
    }
}
