namespace Engine;

/// <summary>Yield one from a coroutine to wait while <see cref="KeepWaiting"/> is true (asked once per frame).</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool KeepWaiting { get; }
}
