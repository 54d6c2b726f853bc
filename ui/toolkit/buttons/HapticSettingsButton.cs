using DovraCommon.Managers;
using Engine;
using Engine.UI;

namespace DovraCommon.UI.Buttons;

/// <summary>The haptics on/off switch of the settings: each click flips the stored switch; its two pictures follow it.</summary>
public sealed class HapticSettingsButton : Behaviour
{
    public ChangeImageButtonComponent? changeImageButtonComponent;
    public Button? button;

    protected override void Awake()
    {
        button ??= GameObject.GetComponent<Button>();
        changeImageButtonComponent ??= GameObject.GetComponent<ChangeImageButtonComponent>();
        changeImageButtonComponent?.ChangeImage(HapticsManager.IsHapticEnable);
        button?.OnClick.AddListener(Clicked);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(Clicked);

    private void Clicked() => HapticsManager.IsHapticEnable = !HapticsManager.IsHapticEnable;
}
