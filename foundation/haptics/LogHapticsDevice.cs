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

    // The log line of each known preset, written once: a haptic plays on every booster and enemy.
    private static readonly string[] PresetLines = Array.ConvertAll(Enumerable.Range(0, PresetNames.Length).ToArray(), p => "Haptic " + p + " (" + PresetNames[p] + ")");

    // The record keeps the latest presets only, so a long session does not grow it without end.
    private const int MAX_PLAYED = 1024;

    /// <summary>The presets played so far (the latest 1024 at most), oldest first.</summary>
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
        if (Played.Count == MAX_PLAYED)
        {
            Played.RemoveRange(0, MAX_PLAYED / 2);
        }

        Played.Add(preset);
        Log.Info(preset >= 0 && preset < PresetLines.Length ? PresetLines[preset] : "Haptic " + preset + " (unknown)");
    }
}
