namespace KorvexSdk.Bridge;

/// <summary>
/// What the native SDK reports back. Calls may arrive on any thread; the SDK core re-posts
/// each one to the main thread before the game sees it.
/// </summary>
#pragma warning disable IDE1006 // the native SDK names its callback interface this way
public interface KorvexBridgeCallback
{
    /// <summary>A start-up stage (1 to 7) with its progress; other numbers only carry progress.</summary>
    void OnInitStage(int stage, float progress);

    /// <summary>A new remote configuration, as JSON text.</summary>
    void OnRemoteConfigUpdated(string remoteConfigJson);

    void OnInterstitialClosed();

    void OnRewardedClosed(bool isEarned);
}
