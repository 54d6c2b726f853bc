/*
 * Gives a label a colour and font material together for each lock state; Lock and Unlock both go
 * through Apply and differ only in the values they pass.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace DovraCommon.UI.Buttons;

/// <summary>A label with a locked colour and font material and a normal pair.</summary>
public sealed class LockableText : Behaviour, ILockable
{
    public event Action<bool>? OnLockStateChanged;

    public Text? text;
    public Color normalColor = Color.White;
    public Color lockedColor = Color.Gray;
    public Material? lockedMaterial;
    public Material? normalMaterial;

    public void Lock() => Apply(true, lockedColor, lockedMaterial);

    public void Unlock() => Apply(false, normalColor, normalMaterial);

    private void Apply(bool isLocked, Color color, Material? material)
    {
        if (text.IsAlive())
        {
            text!.Color = color;
            text.FontSharedMaterial = material;
        }

        // Outside the check, so listeners hear of the change even without a live label.
        OnLockStateChanged?.Invoke(isLocked);
    }
}
