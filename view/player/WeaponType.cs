/*
 * Names the weapon kinds that WeaponHolder compares before replacing a weapon.
 */
namespace View.Unit;

public enum WeaponType
{
    None = 0,
    Bat = 1,
    SpikedBat = 2,
    BrassKnuckles = 3,
    Dagger = 4,
    Spear = 5,
    Sword = 6,
}
