namespace DOVRACommon.Conditions;

/// <summary>A condition set by hand; every <see cref="SetPassed"/> raises, also when nothing changed.</summary>
public sealed class InvokedCondition : ICondition
{
    private bool isPassed;

    public event Action<ICondition>? OnPassed;

    public event Action<ICondition>? OnUnPassed;

    public bool IsPassed() => isPassed;

    public void SetPassed(bool isPassed)
    {
        this.isPassed = isPassed;
        if (isPassed)
        {
            OnPassed?.Invoke(this);
        }
        else
        {
            OnUnPassed?.Invoke(this);
        }
    }

    public void Dispose()
    {
    }
}
