namespace DovraCommon.Events;

/// <summary>An action triggered by hand.</summary>
public sealed class InvokedAction : IAction
{
    public event Action<IAction>? OnAction;

    public void Invoke() => OnAction?.Invoke(this);

    public void Dispose()
    {
    }
}
