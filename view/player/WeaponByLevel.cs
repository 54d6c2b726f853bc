using View.UI.Unit;

namespace View.Unit;

/// <summary>One row of the weapon table: numbers up to <see cref="level"/> use these pictures.</summary>
[Serializable]
public class WeaponByLevel
{
    public int level;
    public InGameWeapon? inGameWeapon;
    public WeaponUI? weaponUI;
}
