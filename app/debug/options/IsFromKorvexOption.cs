using DOVRACommon.Api;
using Engine;
using Engine.UI;

namespace Game.Debug;

/// <summary>Sets whether the player came from the publisher; the shared log file reports it.</summary>
public class IsFromKorvexOption : Behaviour
{
    public Toggle? toggle;

    protected override void Awake()
    {
        if (!toggle.IsAlive())
        {
            return;
        }

        toggle!.SetIsOnWithoutNotify(ApiService.Instance?.IsFromKorvex ?? true);
        toggle.OnValueChanged.AddListener(isOn =>
        {
            if (ApiService.Instance is { } api)
            {
                api.IsFromKorvex = isOn;
            }
        });
    }
}
