namespace KorvexSdk;

/// <summary>The SDK's start-up stage. The native side reports it as 1 to 7 (None to Done).</summary>
public enum EInitState
{
    None = 0,
    Platform = 1,
    RemoteConfig = 2,
    Consent = 3,
    IDFA = 4,
    Gdpr = 5,
    Done = 6,
}
