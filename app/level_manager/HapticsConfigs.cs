using Engine;

namespace Game;

/// <summary>Which haptic pattern plays on a win, on a failure with revive and on each number the unit collects.</summary>
public class HapticsConfigs : ConfigAsset
{
    public HapticPresetType winHaptic = HapticPresetType.Success;
    public HapticPresetType failHaptic = HapticPresetType.Failure;
    public HapticPresetType collectNumberHaptic = HapticPresetType.LightImpact;
}
