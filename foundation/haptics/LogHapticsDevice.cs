using Engine;

namespace DovraCommon.Managers;

/// <summary>The desktop's haptics: a desktop cannot vibrate, so each played preset is a line in the log.</summary>
public sealed class LogHapticsDevice : IHapticsDevice
{
    private static readonly string[] PresetNames =
    {
        "selection", "success", "warning", "failure", "light impact", "medium impact", "heavy impact", "rigid impact", "soft impact",
    };

    public bool IsInitialized { get; private set; }

    public bool IsEnabled { get; private set; } = true;

    /// <summary>The presets played so far, oldest first.</summary>
    public List<int> Played { get; } = new();

    public static string NameOf(int preset) =>
        preset >= 0 && preset < PresetNames.Length ? PresetNames[preset] : "unknown";

    public void Initialize() => IsInitialized = true;

    public void Release() => IsInitialized = false;

    public void SetEnabled(bool isEnabled) => IsEnabled = isEnabled;

    public void Stop()
    {
    }

    public void Play(int preset)
    {
        Played.Add(preset);
        Log.Info("Haptic " + preset + " (" + NameOf(preset) + ")");
    }
}
