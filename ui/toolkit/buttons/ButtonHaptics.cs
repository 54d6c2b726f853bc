namespace DovraCommon.UI.Buttons;

/// <summary>Where the toolkit's controls send their haptic presets (0 selection ... 8 soft impact).</summary>
public static class ButtonHaptics
{
    public const int NONE = -1;

    /// <summary>Raised for every preset a control asks for, before it goes to the device.</summary>
    public static event Action<int>? OnHapticRequested;

    public static void Play(int preset)
    {
        if (preset == NONE)
        {
            return;
        }

        OnHapticRequested?.Invoke(preset);
    }
}
