using DOVRACommon.Api;
using Engine;
using Engine.UI;

namespace Game.Debug;

/// <summary>Turns the SDK's ads on or off for debugging; off also hides the banner.</summary>
public class IsAdsEnabledOption : Behaviour
{
    public Toggle? toggle;

    protected override void Awake()
    {
        if (!toggle.IsAlive())
        {
            return;
        }

        toggle!.SetIsOnWithoutNotify(ApiService.Instance?.IsAdsEnabledInDebug ?? true);
        toggle.OnValueChanged.AddListener(isOn =>
        {
            if (ApiService.Instance is { } api)
            {
                api.IsAdsEnabledInDebug = isOn;
            }
        });
    }
}
