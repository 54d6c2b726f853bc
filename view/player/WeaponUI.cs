using Engine;
using View.Unit;

namespace View.UI.Unit;

/// <summary>
/// A weapon picture for the screens. The level view only stores and returns these templates; the
/// screens' toolkit draws them (it may derive its own picture component from this one).
/// </summary>
public class WeaponUI : Behaviour, IWeapon
{
    public WeaponType weaponType;

    public virtual WeaponType WeaponType => weaponType;

    /// <summary>Mirrors the picture on x by flipping the object's local scale.</summary>
    public virtual void MirrorByX()
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new System.Numerics.Vector3(-s.X, s.Y, s.Z);
    }
}
