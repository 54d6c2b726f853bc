using Engine;

namespace View.Unit;

/// <summary>Holds the weapon a unit shows; the board's holder and the screens' holder derive from it.</summary>
public abstract class BaseWeaponHolder : Behaviour
{
    public abstract IWeapon? CurrentWeapon { get; }

    public void MirrorByX() => CurrentWeapon?.MirrorByX();
}
