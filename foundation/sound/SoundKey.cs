namespace DOVRACommon.SoundManager;

/// <summary>A sound by its key in the sound table, with an extra delay for every play through this handle.</summary>
[Serializable]
public sealed class SoundKey : ICloneable
{
    public const string NONE_KEY = "none";

    public string? key;
    public float soundDelay;

    public SoundKey()
    {
    }

    public SoundKey(string? key, float soundDelay = 0f)
    {
        this.key = key;
        this.soundDelay = soundDelay;
    }

    /// <summary>True for "none" (exactly), an empty text or no text.</summary>
    public static bool IsKeyEmpty(string? key) => string.IsNullOrEmpty(key) || key == NONE_KEY;

    public bool IsKeyEmpty() => IsKeyEmpty(key);

    public SoundKey Clone() => (SoundKey)MemberwiseClone();

    object ICloneable.Clone() => Clone();

    public override string ToString() => key ?? "null";
}
