namespace DovraCommon.Managers;

/// <summary>
/// The device's haptics facility. Presets: 0 selection, 1 success, 2 warning, 3 failure, 4 light impact,
/// 5 medium impact, 6 heavy impact, 7 rigid impact, 8 soft impact.
/// </summary>
public interface IHapticsDevice
{
    void Initialize();

    void Release();

    void SetEnabled(bool isEnabled);

    void Stop();

    void Play(int preset);
}
