using Engine;
using Engine.Json;

namespace DovraCommon.UI.Buttons;

/// <summary>The press-scale settings every custom button shares, read once from their stored text.</summary>
public static class Utilities
{
    // Press: a quick dip; release: a springier return. Both follow their own three-key curves (ease 37).
    private const string DEFAULT_PRESSED_BUTTON_ANIMATION_JSON = """
        {
          "pressedDownScale": 0.85,
          "shouldDisable": false,
          "pressedAnimationInfo": {
            "isRandomDelay": false, "minMaxDelay": { "minValue": 0, "maxValue": 0 }, "delay": 0, "duration": 0.07, "ease": 37,
            "curve": { "keys": [
              { "Time": 0, "Value": 0, "InTangent": -0.1198089, "OutTangent": -0.1198089 },
              { "Time": 0.500674, "Value": 0.4980049, "InTangent": 2.4478285, "OutTangent": 2.4478285 },
              { "Time": 1, "Value": 1, "InTangent": -0.018152, "OutTangent": -0.018152 } ] },
            "isNeedIgnoreTimeScale": false
          },
          "unpressedAnimationInfo": {
            "isRandomDelay": false, "minMaxDelay": { "minValue": 0, "maxValue": 0 }, "delay": 0, "duration": 0.1, "ease": 37,
            "curve": { "keys": [
              { "Time": 0, "Value": 0, "InTangent": -0.1198089, "OutTangent": -0.1198089 },
              { "Time": 0.4567897, "Value": 0.7963753, "InTangent": 2.9061503, "OutTangent": 2.9061503 },
              { "Time": 1, "Value": 1, "InTangent": -0.018152, "OutTangent": -0.018152 } ] },
            "isNeedIgnoreTimeScale": false
          }
        }
        """;

    private static readonly RuntimeStatic<PressedButtonAnimationConfig?> sharedConfig = new();

    /// <summary>The one shared record, the same object for every button; read on first use.</summary>
    public static PressedButtonAnimationConfig defaultPressedButtonAnimationConfig =>
        sharedConfig.Value ??= JsonUtility.FromJson<PressedButtonAnimationConfig>(DEFAULT_PRESSED_BUTTON_ANIMATION_JSON) ?? new PressedButtonAnimationConfig();
}
