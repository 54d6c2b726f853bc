namespace DovraCommon.UI.Fly;

/// <summary>What a coin run tells its caller; every action is optional.</summary>
public class CoinAnimationCallbacks
{
    /// <summary>A coin starts its flight (its value).</summary>
    public Action<int>? onStartFly;

    /// <summary>A coin has been made (its value, the coin).</summary>
    public Action<int, ValueItem>? onInitialized;

    /// <summary>The run is over: after the last coin's arrival and the closing delay, or at once when there was nothing to fly.</summary>
    public Action? animationEnded;

    /// <summary>A coin has landed (its value).</summary>
    public Action<int>? onEndFly;

    public CoinAnimationCallbacks()
    {
    }

    public CoinAnimationCallbacks(Action<int>? onStartFly, Action<int, ValueItem>? onInitialized, Action? animationEnded, Action<int>? onEndFly)
    {
        this.onStartFly = onStartFly;
        this.onInitialized = onInitialized;
        this.animationEnded = animationEnded;
        this.onEndFly = onEndFly;
    }
}
