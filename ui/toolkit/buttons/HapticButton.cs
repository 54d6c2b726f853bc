using DovraCommon.Managers;
using Engine;
using Engine.UI;

namespace DovraCommon.UI.Buttons;

/// <summary>Asks for a haptic preset on every click of the engine button on its object.</summary>
public sealed class HapticButton : Behaviour
{
    public int hapticType;

    private Button? button;

    protected override void Awake()
    {
        button = GameObject.GetComponent<Button>();
        button?.OnClick.AddListener(Clicked);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(Clicked);

    private void Clicked()
    {
        if (hapticType != CustomButton.NO_HAPTIC) HapticsManager.Haptic(hapticType);
    }
}
