using KorvexSdk.Bridge;

namespace KorvexSdk.Services;

/// <summary>Where every analytics call of the SDK ends: the arguments are captured and the native call runs on the main thread.</summary>
public sealed class KXBridgeManager
{
    private readonly ThreadService threadService;

    public KXBridgeManager(ThreadService threadService)
    {
        this.threadService = threadService;
    }

    public void TrackEvent(string eventName, long param1, long param2, long param3, long param4, string? extra1, string? extra2, string? tag, string? context)
    {
        var data = new KorvexEventData(eventName, tag ?? string.Empty, param1, param2, param3, param4, extra1 ?? string.Empty, extra2 ?? string.Empty, context);
        threadService.RunOnMainThread(() => KorvexBridge.TrackEvent(data));
    }
}
