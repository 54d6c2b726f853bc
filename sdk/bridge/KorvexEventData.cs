namespace KorvexSdk.Bridge;

/// <summary>One analytics event as the native side receives it.</summary>
public sealed record KorvexEventData(
    string Name,
    string Tag,
    long Param1,
    long Param2,
    long Param3,
    long Param4,
    string Extra1,
    string Extra2,
    string? Context);
