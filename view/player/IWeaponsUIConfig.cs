namespace View.UI.Unit;

/// <summary>The weapon table as the screens see it.</summary>
public interface IWeaponsUIConfig
{
    WeaponUI GetWeaponUIByLevel(int level);
}
