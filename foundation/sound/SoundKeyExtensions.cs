namespace DOVRACommon.SoundManager;

public static class SoundKeyExtensions
{
    /// <summary>True for a missing handle or an empty key.</summary>
    public static bool IsNullEmpty(this SoundKey? soundKey) => soundKey is null || soundKey.IsKeyEmpty();
}
