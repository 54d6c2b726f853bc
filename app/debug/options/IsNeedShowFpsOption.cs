using DovraCommon.Prefs;
using Engine;
using Engine.UI;

namespace Game.Debug;

/// <summary>Shows or hides the frame-rate display; set up by its group.</summary>
public class IsNeedShowFpsOption : Behaviour
{
    public Toggle? toggle;

    public void Initialize()
    {
        if (!toggle.IsAlive())
        {
            return;
        }

        toggle!.SetIsOnWithoutNotify(CommonPlayerPrefs.IsNeedShowFps);
        toggle.OnValueChanged.AddListener(isOn => CommonPlayerPrefs.IsNeedShowFps = isOn);
    }
}
