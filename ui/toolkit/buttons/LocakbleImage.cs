using Engine;
using Engine.Rendering;
using Engine.UI;

namespace DovraCommon.UI.Buttons;

/// <summary>An image that shows one sprite while locked and another while unlocked.</summary>
public sealed class LocakbleImage : Behaviour, ILockable
{
    public event Action<bool>? OnLockStateChanged;

    public Image? image;
    public Sprite? lockedSprite;
    public Sprite? unlockedSprite;

    /// <summary>What adding it in the editor fills in: the image on its object and its current sprite.</summary>
    public void FillDesignDefaults()
    {
        image = GameObject.GetComponent<Image>();
        unlockedSprite = image?.Sprite;
    }

    public void Lock()
    {
        if (image.IsAlive()) image!.Sprite = lockedSprite;
        OnLockStateChanged?.Invoke(true);
    }

    public void Unlock()
    {
        if (image.IsAlive()) image!.Sprite = unlockedSprite;
        OnLockStateChanged?.Invoke(false);
    }
}
