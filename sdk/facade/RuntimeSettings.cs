namespace KorvexSdk;

/// <summary>The "runtime" part of the remote configuration.</summary>
[Serializable]
public class RuntimeSettings
{
    /// <summary>The audience segment; part of the SDK version text shown by the debug tools.</summary>
    public int segment;
}
