/*
 * Swaps a graphic's colour between two stored values on lock and unlock, then reports the new
 * state through OnLockStateChanged, even when there is no live graphic.
 */
using Engine;
using Engine.UI;

namespace DovraCommon.UI.Buttons;

/// <summary>A graphic tinted one colour while locked and another while unlocked.</summary>
public sealed class LockableGraphic : Behaviour, ILockable
{
    public event Action<bool>? OnLockStateChanged;

    public Graphic? graphic;
    public Color normalColor = Color.White;
    public Color lockedColor = Color.Gray;

    public void FillDesignDefaults()
    {
        graphic = GameObject.GetComponent<Graphic>();
        // Keeps the current tint as the unlocked colour; run while locked, it would store the
        // locked one.
        if (graphic is not null) normalColor = graphic.Color;
    }

    public void Lock()
    {
        if (graphic.IsAlive()) graphic!.Color = lockedColor;
        OnLockStateChanged?.Invoke(true);
    }

    public void Unlock()
    {
        if (graphic.IsAlive()) graphic!.Color = normalColor;
        OnLockStateChanged?.Invoke(false);
    }
}
