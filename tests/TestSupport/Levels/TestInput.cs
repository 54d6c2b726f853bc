/*
 * Passes each scripted swipe straight to the current subscribers.
 */
using System.Numerics;
using Core.Input;

namespace TestSupport.Levels;

/// <summary>Scripted swipes.</summary>
public sealed class TestInput : IPlayerInputHandler
{
    public event Action<Vector2>? OnInput;

    public bool IsDisposed { get; private set; }

    public int SubscriberCount => OnInput?.GetInvocationList().Length ?? 0;

    public void Swipe(float x, float y) => OnInput?.Invoke(new Vector2(x, y));

    /// <summary>
    /// Only sets the flag; handlers stay attached, so SubscriberCount still shows who has not
    /// unsubscribed.
    /// </summary>
    public void Dispose() => IsDisposed = true;
}
