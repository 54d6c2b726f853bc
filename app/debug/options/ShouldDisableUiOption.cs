using Engine;
using Engine.UI;

namespace Game.Debug;

/// <summary>A toggle whose owner decides what switching the interface off means; it only reports the new value.</summary>
public class ShouldDisableUiOption : Behaviour
{
    public Toggle? toggle;

    public void Initialize(bool shouldDisableUi, Action<bool>? onClicked)
    {
        if (!toggle.IsAlive())
        {
            return;
        }

        toggle!.SetIsOnWithoutNotify(shouldDisableUi);
        toggle.OnValueChanged.AddListener(isOn => onClicked?.Invoke(isOn));
    }
}
