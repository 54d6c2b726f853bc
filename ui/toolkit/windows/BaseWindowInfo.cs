namespace DovraCommon.UI.Windows;

/// <summary>Callbacks handed to a window together with its show.</summary>
public class BaseWindowInfo
{
    public Action<BaseWindow, bool>? onHided;
    public Action<BaseWindow>? onShowed;

    public BaseWindowInfo()
    {
    }

    public BaseWindowInfo(Action<BaseWindow, bool>? onHided, Action<BaseWindow>? onShowed)
    {
        this.onHided = onHided;
        this.onShowed = onShowed;
    }
}
