using Engine;
using View.UI.Unit;
using View.Unit;

namespace View.UI.Weapons;

/// <summary>Shows the weapon picture that belongs to a number, mirrored for the enemy side when asked.</summary>
public sealed class WeaponUIHolder : BaseWeaponHolder
{
    public IWeaponsUIConfig? weaponsConfig;
    public View.UI.Unit.WeaponUI? currentWeapon;

    public override IWeapon? CurrentWeapon => currentWeapon;

    public void Initialize(IWeaponsUIConfig config) => weaponsConfig = config;

    public void CreateWeaponByLevel(int level, bool shouldMirror)
    {
        if (weaponsConfig == null)
        {
            Log.Warning($"{nameof(WeaponUIHolder)} '{GameObject.Name}' has no weapons config: no picture for number {level}.", this);
            return;
        }

        var template = weaponsConfig.GetWeaponUIByLevel(level);
        // The board's weapon table may hold world-sprite pictures, which a screen cannot draw: those are shown with the
        // interface picture of the same weapon.
        if (template is not WeaponUI)
        {
            template = View.Windows.Templates.WeaponPictureTemplates.For(template.WeaponType);
        }

        currentWeapon = Instantiate(template, Transform, false);
        if (shouldMirror)
        {
            MirrorByX();
        }
    }
}
