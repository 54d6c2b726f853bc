using Engine;
using View.UI.Unit;

namespace View.Unit;

/// <summary>
/// The weapon-by-number table shared by the board and the screens: the first row whose level is at
/// least the number wins, a number above every row takes the last row.
/// </summary>
public class WeaponsConfig : ConfigAsset, IInGameWeaponsConfig, IWeaponsUIConfig
{
    public List<WeaponByLevel> weaponsByLevel = new();

    public WeaponByLevel GetWeaponByLevel(int level)
    {
        if (weaponsByLevel.Count == 0)
        {
            throw new InvalidOperationException($"{nameof(WeaponsConfig)} '{Name}' has an empty weapons list: no weapon can be shown.");
        }

        for (var i = 0; i < weaponsByLevel.Count; i++)
        {
            if (weaponsByLevel[i].level >= level) return weaponsByLevel[i];
        }

        return weaponsByLevel[^1];
    }

    public InGameWeapon GetInGameWeaponByLevel(int level) =>
        GetWeaponByLevel(level).inGameWeapon
        ?? throw new InvalidOperationException($"{nameof(WeaponsConfig)} '{Name}': the row for number {level} has no board weapon.");

    public WeaponUI GetWeaponUIByLevel(int level) =>
        GetWeaponByLevel(level).weaponUI
        ?? throw new InvalidOperationException($"{nameof(WeaponsConfig)} '{Name}': the row for number {level} has no screen weapon.");

    /// <summary>Logs what would stop a weapon from showing, once, when the table is built or loaded.</summary>
    public bool Validate()
    {
        if (weaponsByLevel.Count == 0)
        {
            Log.Error($"{nameof(WeaponsConfig)} '{Name}' has an empty weapons list: no weapon can be shown.", this);
            return false;
        }

        return true;
    }
}
