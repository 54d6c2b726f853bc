using DOVRACommon.SoundManager;

namespace View.Windows;

/// <summary>The sounds of a booster button's popup and apply clicks.</summary>
[Serializable]
public sealed class BoosterButtonSoundsConfig
{
    public SoundKey showPopupClickSoundKey = new("button", 0f);
    public SoundKey applyClickSoundKey = new("button", 0f);
}
