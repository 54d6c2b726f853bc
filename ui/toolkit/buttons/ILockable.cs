namespace DovraCommon.UI.Buttons;

/// <summary>A look that locks and unlocks together with a control.</summary>
public interface ILockable
{
    /// <summary>True on lock, false on unlock; raised after the look changed.</summary>
    event Action<bool>? OnLockStateChanged;

    void Lock();

    void Unlock();
}
